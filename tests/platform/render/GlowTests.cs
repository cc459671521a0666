namespace Krin.Engine.Rendering.Tests;

public sealed class GlowTests : EngineTest
{
    [Theory]
    [InlineData(3, 1, new[] { 1f, 2, 3 })]
    [InlineData(2, 0.5f, new[] { 1f, 1.5f })]
    [InlineData(0, 1, new float[0])]
    public void Each_pass_reaches_further_than_the_one_before(int passes, float spread, float[] offsets) =>
        Assert.Equal(offsets, new GlowSettings { Passes = passes, Spread = spread }.Offsets);

    /// <summary>
    /// Only the meshes that are running reach the buffer, through a second camera under the camera that sees nothing else, and
    /// the second camera goes when the glow does.
    /// </summary>
    [Fact]
    public void The_submitted_meshes_that_run_are_drawn_by_a_follower_that_sees_only_them()
    {
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        var shown = Primitives.Create(Primitives.Cube, Material.Lit(Color.White));
        var hidden = Primitives.Create(Primitives.Cube, Material.Lit(Color.White));
        shown.Transform.Position = hidden.Transform.Position = new Vector3(0, 0, 5);
        hidden.Enabled = false;
        var glow = new Glow(camera);

        glow.Submit([new GlowMesh(shown, Color.Red, 2), new GlowMesh(hidden, Color.Blue)]);

        Assert.Equal(1, glow.Drawn);
        var follower = Assert.Single(camera.Owner.GetComponentsInChildren<Camera>(), c => c != camera);
        Assert.Equal((LayerMask.Of(Glow.Layer), glow.Buffer), (follower.CullingMask, follower.Target));
        var seen = new DrawList().Collect(follower);
        Assert.Contains(Enumerable.Range(0, seen.Count), i => seen[i].Tint == Color.Red);
        Assert.DoesNotContain(Enumerable.Range(0, seen.Count), i => seen[i].Tint == Color.Blue);
        var main = new DrawList().Collect(camera);
        Assert.DoesNotContain(Enumerable.Range(0, main.Count), i => main[i].Tint == Color.Red);

        glow.Dispose();
        Assert.Single(camera.Owner.GetComponentsInChildren<Camera>());
    }

    /// <summary>
    /// The blur passes fill every pixel of the buffer several times over, which on a software device cost more than the
    /// rest of the frame; a glow is soft, and a buffer with a fraction of the camera's pixels loses nothing to the eye.
    /// </summary>
    [Fact]
    public void The_buffer_has_at_most_a_quarter_of_the_cameras_pixels_in_its_shape()
    {
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        var glow = new Glow(camera);

        glow.Submit([]);

        var (width, height) = (glow.Buffer!.Width, glow.Buffer.Height);
        Assert.InRange(width * height, 1, camera.PixelWidth * camera.PixelHeight / 4);
        Assert.Equal(camera.PixelWidth / (float)camera.PixelHeight, width / (float)height, 2);
        glow.Dispose();
    }
}
