/*
 * Checks that warming up a set of shader variants prepares the same variant that a later draw
 * uses. A recording device notes shader name, features and keyword text for both calls in the same
 * tuple shape, so the two can be compared by value. The second test warms up a set without
 * installing a device.
 */
namespace Krin.Engine.Rendering.Tests;

public sealed class WarmUpTests : EngineTest
{
    [Fact]
    public void A_warmed_up_variant_is_the_one_that_the_draw_then_asks_for()
    {
        var device = new PreparingDevice();
        Graphics.Device = device;
        new SceneObject().AddComponent(new Camera { ClearMode = ClearMode.Color });
        var material = Material.Lit(Color.Red, Texture.White);
        // The keywords are not enabled in alphabetical order, and the expected text keeps the
        // order of enabling, with a space after each name.
        material.EnableKeyword("GLOW_ON");
        material.EnableKeyword("DISSOLVE_ON");
        // The cube lies in front of the camera at the origin, so the frame really draws the
        // material.
        Primitives.Create(Primitives.Cube, material).Transform.Position = new Vector3(0, 0, 5);
        // The second variant is empty and names no shader. Warming up has to pass over it without
        // failing, which leaves a single prepared entry.
        var set = new ShaderVariantCollection
        {
            Name = "map",
            Variants =
            [
                ShaderVariant.Of(material, ShaderFeatures.Texture | ShaderFeatures.Shadows),
                new ShaderVariant(),
            ],
        };

        Assert.False(set.IsWarmedUp);
        set.WarmUp();
        Assert.True(set.IsWarmedUp);
        Graphics.DrawFrame(Screen.Width, Screen.Height);
        // The check comes after the frame, so it also shows that drawing did not prepare the
        // variant a second time.
        var lit = Assert.Single(device.Prepared);
        Assert.Equal(("Lit", ShaderFeatures.Texture | ShaderFeatures.Shadows, "GLOW_ON DISSOLVE_ON "), lit);
        Assert.Contains(lit, device.Drawn);
    }

    [Fact]
    public void Without_a_device_warming_up_only_marks_the_set()
    {
        var set = new ShaderVariantCollection { Variants = [ShaderVariant.Of(Material.Default)] };
        set.WarmUp();
        Assert.True(set.IsWarmedUp);
    }

    private sealed class PreparingDevice : IGraphicsDevice
    {
        public List<(string, ShaderFeatures, string)> Prepared { get; } = [];
        public List<(string, ShaderFeatures, string)> Drawn { get; } = [];

        public void Prepare(ShaderPass pass, ShaderFeatures features, string keywords, string shaderName) =>
            Prepared.Add((shaderName, features, keywords));

        public void Draw(in DrawCommand command, ReadOnlySpan<Instance> instances) =>
            Drawn.Add((command.Material.Shader!.Name, command.Features, command.Material.KeywordText));

        public void Begin(RenderTexture target, Rect area, Color? clearColor, bool clearDepth) { }

        public void Copy(RenderTexture source, RenderTexture destination) { }

        public void Read(RenderTexture source, Span<byte> pixels) { }
    }
}
