/*
 * Checks the order in which a camera's draws are listed, how like draws are joined into batches,
 * and how long a mesh drawn by hand stays listed. Order is read from DrawList.Collect without a
 * device, through the material names. Batches and colour wipes are counted by CountingDevice,
 * which has to be set as Graphics.Device before the frame is drawn.
 */
namespace Krin.Engine.Rendering.Tests;

public sealed class OrderTests : EngineTest
{
    [Fact]
    public void Draws_go_by_opacity_layer_order_queue_and_distance()
    {
        SortingLayers.Define("Back", "Default", "Front");
        var camera = new SceneObject().AddComponent<Camera>();
        // The extreme orders of -30,000 here and 30,000 on the back layer show that the layer is
        // compared before the order.
        Add("front layer", RenderQueue.Transparent, layer: "Front", order: -30_000);
        // The order outweighs the queue, so this draw comes after "later queue", although both lie
        // at z = 50.
        Add("higher order", RenderQueue.Transparent, order: 1, z: 50);
        Add("later queue", RenderQueue.Overlay, z: 50);
        Add("near", RenderQueue.Transparent, z: 5);
        Add("far, made first", RenderQueue.Transparent, z: 20);
        // Destroying a renderer between two equally distant ones must not upset their order, which
        // is the order they were made in.
        Add("removed", RenderQueue.Transparent, z: 20).DestroyNow();
        Add("far, made second", RenderQueue.Transparent, z: 20);
        Add("back layer", RenderQueue.Transparent, layer: "Back", order: 30_000);
        // Opaque draws come before transparent ones even from the front layer.
        Add("opaque", RenderQueue.Opaque, layer: "Front");
        Add("behind the camera", RenderQueue.Opaque, z: -5);

        var list = new DrawList().Collect(camera);
        Assert.Equal(
            [
                "opaque",
                "back layer",
                "far, made first",
                "far, made second",
                "near",
                "later queue",
                "higher order",
                "front layer",
            ],
            Enumerable.Range(0, list.Count).Select(i => list[i].Material!.Name)
        );

        // Names the material after the case, so that the sorted list can be read back as text. Its
        // defaults put a quad in the middle layer, with order 0, at z = 10.
        static Renderer Add(string name, int queue, string layer = "Default", int order = 0, float z = 10)
        {
            var quad = Primitives.Create(Primitives.Quad, new Material { Name = name, RenderQueue = queue });
            (quad.SortingLayerName, quad.SortingOrder, quad.Transform.Position) = (layer, order, new Vector3(0, 0, z));
            return quad;
        }
    }

    [Fact]
    public void Like_draws_are_joined_and_a_frame_of_them_allocates_nothing()
    {
        var device = new CountingDevice();
        Graphics.Device = device;
        new SceneObject().AddComponent(new Camera { ClearMode = ClearMode.Color });
        Material[] materials = [Material.Lit(Color.Red), Material.Lit(Color.Blue)];
        for (var i = 0; i < 100; i++)
        {
            // The cubes alternate between two materials, and each has its own tint; the tint must
            // travel with the instance and not split a batch.
            var cube = Primitives.Create(Primitives.Cube, materials[i % 2]);
            (cube.Transform.Position, cube.Tint) = (new Vector3(0, -1, 5 + i / 4f), Color.FromHsv(i / 100f, 1, 1));
        }

        Graphics.DrawFrame(Screen.Width, Screen.Height);
        // The shadow map joins all 100 cubes because their materials do not separate them there.
        Assert.Equal([100, 50, 50], device.Batches); // the shadow map, then each material

        device.Batches.Clear();
        // One frame has already been drawn, so memory taken once for set-up is not counted.
        Assert.Equal(0, Allocation.LeastOf(() => Graphics.DrawFrame(Screen.Width, Screen.Height)));
    }

    [Fact]
    public void A_floor_is_drawn_after_what_stands_on_it_and_the_picture_is_wiped_once()
    {
        var device = new CountingDevice();
        Graphics.Device = device;
        var camera = new SceneObject().AddComponent(new Camera { ClearMode = ClearMode.Color });
        camera.Transform.SetPositionAndRotation(new Vector3(0, 5, -10), Quaternion.Euler(30, 0, 0));
        var floor = Primitives.Create(Primitives.Cube, new Material { Name = "floor" }).Transform;
        (floor.Position, floor.LocalScale) = (new Vector3(0, -0.5f, 10), new Vector3(20, 1, 40));
        Primitives.Create(Primitives.Cube, new Material { Name = "box" }).Transform.Position = new Vector3(0, 0.5f, 5);

        var list = new DrawList().Collect(camera);
        Assert.Equal(["box", "floor"], Enumerable.Range(0, list.Count).Select(i => list[i].Material!.Name));
        Graphics.DrawFrame(Screen.Width, Screen.Height);
        Assert.Equal(1, device.Wipes);
    }

    [Fact]
    public void A_mesh_drawn_by_hand_lasts_one_frame()
    {
        var camera = new SceneObject().AddComponent<Camera>();
        Graphics.DrawMesh(new Draw(Primitives.Cube, Material.Default, Matrix4x4.CreateTranslation(0, 0, 5)));
        Assert.Equal(1, new DrawList().Collect(camera).Count);
        // The step ends the frame, and with it the draw that was asked for by hand.
        Step();
        Assert.Equal(0, new DrawList().Collect(camera).Count);
    }

    private sealed class CountingDevice : IGraphicsDevice
    {
        public List<int> Batches { get; } = [];

        /// <summary>
        /// Stores the instance count of each draw call, so one entry stands for one batch.
        /// </summary>
        public void Draw(in DrawCommand command, ReadOnlySpan<Instance> instances) => Batches.Add(instances.Length);

        /// <summary>How often a picture's colour was wiped.</summary>
        public int Wipes { get; private set; }

        /// <summary>
        /// A null clear colour leaves the picture's colour alone, so such a pass does not count as
        /// a wipe.
        /// </summary>
        public void Begin(RenderTexture target, Rect area, Color? clearColor, bool clearDepth) =>
            Wipes += clearColor is null ? 0 : 1;

        public void Copy(RenderTexture source, RenderTexture destination) { }

        public void Read(RenderTexture source, Span<byte> pixels) { }
    }
}
