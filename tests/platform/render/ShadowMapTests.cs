/*
 * Checks when the shadow map is drawn again and when the one from an earlier frame is kept. Each
 * test installs a counting graphics device, builds a small scene with a sun, a box and a ground,
 * and then draws whole frames through Frames, which gives the number of map draws in each. The
 * device is set on the shared Graphics class, so it has to be in place before the first frame is
 * drawn.
 */
namespace Krin.Engine.Rendering.Tests;

public sealed class ShadowMapTests : EngineTest
{
    /// <summary>
    /// The first three names pick an action in the test's switch. The cutout falls to its default,
    /// which changes nothing between frames, and yet the map is expected anew in each.
    /// </summary>
    public static TheoryData<string> Changes => ["a caster moves", "the sun turns", "a mesh changes shape", "a cutout"];

    [Fact]
    public void A_still_scene_keeps_its_shadow_map_from_frame_to_frame()
    {
        var device = UseDevice();
        Scene();
        Assert.Equal([1, 0, 0], Frames(device, 3));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_shadow_map_is_drawn_again_in_each_frame_that_changes_what_it_holds(string change)
    {
        var device = UseDevice();
        var (sun, box, ground) = Scene();
        var bent = new Mesh { Vertices = [.. Primitives.Cube.Vertices], Triangles = [.. Primitives.Cube.Triangles] };
        Action alter = change switch
        {
            "a caster moves" => () => box.Transform.Position += new Vector3(0.1f, 0, 0),
            "the sun turns" => () => sun.Transform.Rotation *= Quaternion.Euler(0, 1, 0),
            "a mesh changes shape" => () => bent.SetVertices([.. bent.Vertices.Select(v => v * 1.01f)]),
            _ => () => { },
        };
        // The box gets its own copy of the cube's vertices, so reshaping it leaves the shared
        // primitive, which the ground uses, as it was.
        box.Mesh = bent;
        if (change == "a cutout")
            ground.Material.SetFloat("_Cutoff", 0.5f);

        Assert.Equal(1, Frames(device, 1)[0]);
        // The change is made twice, because a map that is compared only with its first state, and
        // not with the latest one, could pass after a single change.
        alter();
        Assert.Equal(1, Frames(device, 1)[0]);
        alter();
        Assert.Equal(1, Frames(device, 1)[0]);
    }

    [Fact]
    public void A_map_that_another_has_borrowed_meanwhile_is_drawn_again()
    {
        var device = UseDevice();
        Scene();
        Frames(device, 1);
        // The borrowed depth texture is returned before the next frame. The map must be drawn
        // again even so, since another user may have written over it, and is then kept once more
        // in the second frame.
        var other = RenderTexture.Borrow(1024, 1024, hasDepth: true, TextureFormat.Depth);
        other.Return();
        Assert.Equal([1, 0], Frames(device, 2));
    }

    private static MapCountingDevice UseDevice()
    {
        var device = new MapCountingDevice();
        Graphics.Device = device;
        return device;
    }

    private static (Light Sun, MeshRenderer Box, MeshRenderer Ground) Scene()
    {
        var camera = new SceneObject().AddComponent(new Camera { ClearMode = ClearMode.Color });
        camera.Transform.SetPositionAndRotation(new Vector3(0, 5, -10), Quaternion.Euler(30, 0, 0));
        var sun = new SceneObject().AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        // The ground is 1 high and centred at -0.5, so its top lies at 0, and the box centred at
        // 0.5 stands on it.
        var ground = Primitives.Create(Primitives.Cube);
        (ground.Transform.Position, ground.Transform.LocalScale) = (new Vector3(0, -0.5f, 5), new Vector3(20, 1, 20));
        var box = Primitives.Create(Primitives.Cube);
        box.Transform.Position = new Vector3(0, 0.5f, 5);
        return (sun, box, ground);
    }

    /// <summary>How often the shadow map was drawn in each of a number of frames.</summary>
    private static int[] Frames(MapCountingDevice device, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                {
                    // The count starts from zero in each frame. Select runs lazily, but the spread
                    // into the array walks it at once, so the frames are drawn in order before the
                    // method returns.
                    device.MapsDrawn = 0;
                    Graphics.DrawFrame(Screen.Width, Screen.Height);
                    return device.MapsDrawn;
                }),
        ];

    private sealed class MapCountingDevice : IGraphicsDevice
    {
        public int MapsDrawn { get; set; }

        /// <summary>
        /// A map draw is recognised by its start: a pass into a target of depth format that also
        /// clears the depth. Passes into colour targets add nothing.
        /// </summary>
        public void Begin(RenderTexture target, Rect area, Color? clearColor, bool clearDepth) =>
            MapsDrawn += target.Format == TextureFormat.Depth && clearDepth ? 1 : 0;

        public void Draw(in DrawCommand command, ReadOnlySpan<Instance> instances) { }

        public void Copy(RenderTexture source, RenderTexture destination) { }

        public void Read(RenderTexture source, Span<byte> pixels) { }
    }
}
