namespace Krin.Engine.Rendering.Tests;

public sealed class OutlineTests : EngineTest
{
    /// <summary>
    /// A silhouette shows through what stands in front, as a flat fill and a rim drawn over everything; the plain
    /// outline is a rim that nearer things hide. The renderer's own material stays first, and nothing is left behind.
    /// </summary>
    [Fact]
    public void The_modes_add_their_materials_after_the_renderers_own_and_take_them_away_again()
    {
        var own = Material.Lit(Color.White);
        var renderer = new SceneObject().AddComponent(new MeshRenderer(Primitives.Cube, own));
        var outline = renderer.Owner.AddComponent<Outline>();
        (outline.Mode, outline.OutlineColor, outline.OutlineWidth) = (OutlineMode.OutlineAndSilhouette, Color.Red, 3);

        var silhouette = renderer.SharedMaterials;
        Assert.Same(own, silhouette[0]);
        Assert.Equal(3, silhouette.Length);
        Assert.All(silhouette[1..], material => Assert.Equal(DepthMode.Ignore, material!.State.Depth));
        Assert.All(silhouette[1..], material => Assert.Equal(Color.Red.WithAlpha(material!.Color.A), material.Color));
        Assert.Equal(Shader.Outline, silhouette[2]!.Shader);

        outline.Mode = OutlineMode.OutlineAll;
        var rim = Assert.Single(renderer.SharedMaterials[1..]);
        Assert.Equal(Shader.Outline, rim!.Shader);
        Assert.NotEqual(DepthMode.Ignore, rim.State.Depth);

        outline.Enabled = false;
        Assert.Equal([own], renderer.SharedMaterials);
    }
}
