/*
 * Records the order in which drawing a frame calls the static rendering event, the camera's own
 * hooks and the hooks of objects in view. Watcher components and the event handler write to one
 * static Journal, which must be cleared before the frame is drawn. The device does nothing, so the
 * entries come from the hooks alone.
 */
namespace Krin.Engine.Rendering.Tests;

public sealed class CameraHookTests : EngineTest
{
    private static readonly List<string> Journal = [];

    private sealed class Watcher : Component, ICameraRenderHandler, IWillRenderHandler
    {
        public void OnPreRender() => Journal.Add($"{Owner.Name} before");

        public void OnPostRender() => Journal.Add($"{Owner.Name} after");

        public void OnWillRenderObject(Camera camera) => Journal.Add($"{Owner.Name} seen by {camera.Owner.Name}");
    }

    [Fact]
    public void A_camera_tells_its_object_and_the_objects_in_view_and_draws_what_was_asked_of_it_alone()
    {
        Journal.Clear();
        Graphics.Device = new NullDevice();
        var near = new SceneObject("near").AddComponent(new Camera { Depth = 0 });
        // This camera has no Watcher, so the journal holds no "far before" or "far after". Its
        // greater Depth makes it draw second.
        new SceneObject("far").AddComponent(new Camera { Depth = 1 });
        near.Owner.AddComponent<Watcher>();
        var cube = Primitives.Create(Primitives.Cube, Material.Default);
        cube.Transform.Position = new Vector3(0, 0, 5);
        cube.Owner.Name = "cube";
        cube.Owner.AddComponent<Watcher>();
        Camera.Rendering += camera =>
        {
            Journal.Add($"{camera.Owner.Name} rendering");
            if (camera == near)
                Graphics.DrawMesh(
                    new Draw(Primitives.Quad, Material.Default, Matrix4x4.CreateTranslation(0, 0, 4)),
                    near
                );
        };

        Graphics.DrawFrame(Screen.Width, Screen.Height);
        Assert.Equal(
            ["near rendering", "near before", "cube seen by near", "near after", "far rendering", "cube seen by far"],
            Journal
        );
        // The near camera collects the cube and the quad drawn by hand, the far one just the cube.
        // No Step has run since the frame, so the quad is still listed.
        Assert.Equal(2, new DrawList().Collect(near).Count);
        Assert.Equal(1, new DrawList().Collect(Camera.All.Single(camera => camera != near)).Count);
    }

    private sealed class NullDevice : IGraphicsDevice
    {
        public void Draw(in DrawCommand command, ReadOnlySpan<Instance> instances) { }

        public void Begin(RenderTexture target, Rect area, Color? clearColor, bool clearDepth) { }

        public void Copy(RenderTexture source, RenderTexture destination) { }

        public void Read(RenderTexture source, Span<byte> pixels) { }
    }
}
