/*
 * Checks how a camera maps between world and screen, which camera counts as the main one, and when
 * an object is told that it came into view or left it. The expected pixels follow from a screen
 * 720 wide and 1280 high, with the origin at the bottom left. Points are compared through
 * Near.Equal, which allows a small distance between them.
 */
namespace Krin.Engine.Rendering.Tests;

public sealed class CameraTests : EngineTest
{
    /// <summary>
    /// At depth 4 a view of 90 degrees reaches 4 up and 4 * 720 / 1280 = 2.25 sideways, so (0.5625,
    /// 1) is a quarter of the way out: 360 + 90 = 450 and 640 + 160 = 800. With an orthographic
    /// size of 8 the reaches are 8 and 4.5, an eighth of the way: 405 and 720.
    /// </summary>
    [Theory]
    [InlineData(false, 450, 800, 720, 1280)]
    [InlineData(true, 405, 720, 540, 960)]
    public void The_screen_runs_right_and_up_from_its_bottom_left(
        bool orthographic,
        float x,
        float y,
        float nearX,
        float nearY
    )
    {
        var camera = new SceneObject().AddComponent(
            new Camera
            {
                Orthographic = orthographic,
                FieldOfView = 90,
                OrthographicSize = 8,
            }
        );
        Near.Equal(new Vector3(x, y, 4), camera.WorldToScreenPoint(new Vector3(0.5625f, 1, 4)));
        Near.Equal(new Vector3(nearX, nearY, 4), camera.WorldToScreenPoint(new Vector3(2.25f, 4, 4)));
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -3)).Z < 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Points_and_rays_lead_back_to_the_world(bool orthographic)
    {
        var camera = new SceneObject().AddComponent(
            new Camera
            {
                Orthographic = orthographic,
                Viewport = new Rect(0.5f, 0.25f, 0.5f, 0.5f),
                FarClip = 50_000,
            }
        );
        camera.Transform.SetPositionAndRotation(new Vector3(3, 20, -9), Quaternion.Euler(55, -20, 5));
        // The camera's scale must not affect the mapping; an object's scale would otherwise leak
        // into its view matrix.
        camera.Transform.LocalScale = new Vector3(3);
        var world = new Vector3(1, 0.5f, 2);

        var screen = camera.WorldToScreenPoint(world);
        Near.Equal(world, camera.ScreenToWorldPoint(screen));
        var ray = camera.ScreenPointToRay(screen.AsVector2());
        // Walking the plain distance along the ray reaches the point only if the direction has
        // length 1 and the ray passes through it.
        Near.Equal(world, ray.Origin + ray.Direction * Vector3.Distance(ray.Origin, world));
    }

    [Fact]
    public void A_box_in_view_has_a_screen_box_and_one_behind_has_none()
    {
        var camera = new SceneObject().AddComponent(new Camera { Orthographic = true, OrthographicSize = 8 });
        // The box reaches 1 to each side of the centre, which is 640 / 8 = 80 pixels: 360 - 80 =
        // 280 to 440 across and 640 - 80 = 560 to 720 up.
        var box = camera.ScreenBox(new Bounds(new Vector3(0, 0, 4), new Vector3(2)));
        Assert.NotNull(box);
        Near.Equal(new Vector3(280, 560, 0), new Vector3(box.Value.Min, 0));
        Near.Equal(new Vector3(440, 720, 0), new Vector3(box.Value.Max, 0));
        Assert.Null(camera.ScreenBox(new Bounds(new Vector3(0, 0, -3), new Vector3(2))));
    }

    [Fact]
    public void The_main_camera_is_the_running_one_with_the_tag()
    {
        new SceneObject().AddComponent<Camera>();
        var main = new SceneObject { Tag = Camera.MainTag }.AddComponent<Camera>();
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        // The untagged camera is still running, but it does not take over.
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Visibility_is_reported_without_a_window()
    {
        var camera = new SceneObject().AddComponent<Camera>();
        var cube = Primitives.Create(Primitives.Cube);
        var seen = cube.Owner.AddComponent<Spotter>().Changes;

        // The first place is behind the camera and reports nothing, since the cube was not visible
        // before. The two places to the right must give one false between them, because only
        // changes are reported.
        foreach (var place in new Vector3[] { new(0, 0, -5), new(0, 0, 5), new(2, 0, 5), new(3, 0, 5), new(0, 0, 5) })
        {
            cube.Transform.Position = place;
            Step();
        }
        Assert.Equal([true, false, true], seen);

        // The cube has not moved, so losing its layer from the mask has to count as leaving the
        // view.
        camera.CullingMask = LayerMask.Of(3);
        Step();
        Assert.Equal([true, false, true, false], seen);
    }

    [Requires(typeof(VisibilityWatcher))]
    private sealed class Spotter : Component, IVisibilityHandler
    {
        public List<bool> Changes { get; } = [];

        public void OnBecameVisible() => Changes.Add(true);

        public void OnBecameInvisible() => Changes.Add(false);
    }
}
