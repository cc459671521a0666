/*
 * Checks shadows, fog, surface effects and edge smoothing by reading pixels back from drawn
 * frames. The shadow tests build a camera, a sun and simple solids, and either look up ground
 * points through WorldToScreenPoint or compare whole pictures taken with shadows off and on. The
 * remaining tests use the flat camera and expected colours or a count of blended pixels. Local
 * functions take the pictures, and some change the sun's shadow setting as they do so.
 */
namespace Krin.Desktop.Tests;

public sealed class LightingTests : WindowTest
{
    /// <summary>
    /// The cases vary projection, ground size and the device's fill flag, and the same bounds must
    /// hold for them all.
    /// </summary>
    [Theory]
    [InlineData(false, 10, true)]
    [InlineData(false, 10, false)]
    [InlineData(false, 500, true)]
    [InlineData(true, 500, true)]
    [InlineData(true, 500, false)]
    public void A_shadow_falls_exactly_where_the_sun_throws_it_even_from_out_of_view(
        bool orthographic,
        float groundSize,
        bool fillsSlowly
    )
    {
        Host.Device.FillsSlowly = fillsSlowly;
        var camera = new SceneObject().AddComponent(new Camera { Orthographic = orthographic });
        camera.Transform.SetPositionAndRotation(new Vector3(0, 5, -7), Quaternion.Euler(30, 0, 0));
        var sun = new SceneObject().AddComponent<Light>();
        sun.Transform.LookAt(new Vector3(-1, -1, 0));
        // The plane is 10 units wide at scale 1, so the wanted size is divided by 10.
        Primitives.Create(Primitives.Plane).Transform.LocalScale = new Vector3(groundSize / 10);
        // The light runs along (-1, -1, 0), so from (20, 20, 0) the slab's shadow lands round the
        // origin, reaching 0.5 each way. The places at 0.4 are thus inside, and those at 0.62 are
        // outside with some room for a soft edge.
        var caster = Primitives.Create(Primitives.Cube);
        (caster.Transform.Position, caster.Transform.LocalScale) = (new Vector3(20, 20, 0), new Vector3(1, 0.01f, 1));
        Assert.False(caster.IsVisible);

        var picture = Graphics.Read();
        var lit = Brightness(-2, 1);
        // The lower bound matters as well: shaded ground keeps part of its light and must not go
        // black.
        Assert.All(
            [Brightness(0.4f, 0.4f), Brightness(-0.4f, -0.4f)],
            inside => Assert.InRange(inside, 0.4f * lit, 0.8f * lit)
        );
        Assert.All(
            [
                Brightness(0.62f, 0),
                Brightness(-0.62f, 0),
                Brightness(0, 0.62f),
                Brightness(0, -0.62f),
                Brightness(1, 4),
            ],
            outside => Assert.Equal(lit, outside, 0.03f)
        );

        sun.Shadows = ShadowQuality.None;
        // Brightness reads whatever this variable holds, so a new picture has to be taken after
        // the sun changes.
        picture = Graphics.Read();
        Assert.Equal(lit, Brightness(0, 0), 0.03f);

        float Brightness(float x, float z)
        {
            var pixel = camera.WorldToScreenPoint(new Vector3(x, 0, z));
            return picture.GetPixel((int)pixel.X, (int)pixel.Y).Luminance;
        }
    }

    [Fact]
    public void A_shadow_map_kept_from_the_last_frame_follows_the_caster_and_the_sun()
    {
        var camera = new SceneObject().AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(new Vector3(0, 5, -7), Quaternion.Euler(30, 0, 0));
        var sun = new SceneObject().AddComponent<Light>();
        sun.Transform.LookAt(Vector3.Down);
        Primitives.Create(Primitives.Plane).Transform.LocalScale = Vector3.One;
        var caster = Primitives.Create(Primitives.Cube);
        (caster.Transform.Position, caster.Transform.LocalScale) = (new Vector3(-1, 1, 0), new Vector3(1, 0.01f, 1));

        var (left, right, lit) = (new Vector3(-1, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 0, 3));
        Assert.True(IsShaded(left) && !IsShaded(right));
        // The same check again with nothing moved: a map kept from the frame before must still
        // give the right shadow.
        Assert.True(IsShaded(left) && !IsShaded(right));
        caster.Transform.Position = new Vector3(1, 1, 0);
        Assert.True(!IsShaded(left) && IsShaded(right));
        // The light now runs along (0, -1, -1), so the caster at height 1 throws its shadow one
        // unit towards negative z, onto (1, 0, -1), and leaves the place right below it lit. Only
        // the sun has moved since the last check.
        sun.Transform.LookAt(new Vector3(0, -1, -1));
        Assert.True(!IsShaded(right) && IsShaded(new Vector3(1, 0, -1)));

        // Draws a new picture per call and compares the place with ground at z = 3 that no shadow
        // reaches in this test, so the result does not depend on the sun's absolute brightness.
        bool IsShaded(Vector3 place)
        {
            var picture = Graphics.Read();
            Color Pixel(Vector3 at) =>
                picture.GetPixel((int)camera.WorldToScreenPoint(at).X, (int)camera.WorldToScreenPoint(at).Y);
            return Pixel(place).Luminance < 0.8f * Pixel(lit).Luminance;
        }
    }

    [Fact]
    public void Open_ground_never_shades_itself()
    {
        Graphics.Quality.AntiAliasing = 0;
        var (camera, sun) = (new SceneObject().AddComponent<Camera>(), new SceneObject().AddComponent<Light>());
        // The top of this box lies at y = 0, and nothing else stands in the scene, so any
        // darkening once shadows are on is the ground shading itself.
        var ground = Primitives.Create(Primitives.Cube).Transform;
        (ground.Position, ground.LocalScale) = (new Vector3(0, -1, 0), new Vector3(300, 2, 300));

        foreach (var cameraPitch in new[] { 15, 50, 90 })
        foreach (var (sunPitch, sunYaw) in new[] { (15, 100), (25, 180), (25, 0), (50, -35), (90, 0) })
        {
            camera.Transform.SetPositionAndRotation(new Vector3(0, 6, 0), Quaternion.Euler(cameraPitch, 0, 0));
            sun.Transform.EulerAngles = new Vector3(sunPitch, sunYaw, 0);
            // The difference keeps its sign, so the largest value tells how much any pixel got
            // darker; the picture without shadows must come first.
            var difference = Picture(ShadowQuality.None)
                .Zip(Picture(ShadowQuality.Soft), (lit, shaded) => lit.G - shaded.G)
                .Max();
            Assert.True(
                difference < 0.01f,
                $"Camera at {cameraPitch}, sun at {sunPitch} and {sunYaw}: darker by {difference}"
            );
        }

        Color[] Picture(ShadowQuality shadows)
        {
            sun.Shadows = shadows;
            return Graphics.Read(Graphics.DrawFrame(Screen.Width / 4, Screen.Height / 4)).GetPixels();
        }
    }

    /// <summary>
    /// A room seen across its floor: the shadow map tapers along the floor, and a wall and boxes that face the sun far
    /// from the floor's near end must not shade themselves either.
    /// </summary>
    [Fact]
    public void Walls_and_boxes_across_a_floor_never_shade_themselves()
    {
        Graphics.Quality.AntiAliasing = 0;
        var camera = new SceneObject().AddComponent(new Camera { FieldOfView = 45 });
        camera.Transform.Position = new Vector3(0, 2.6f, -12);
        camera.Transform.LookAt(new Vector3(0, 2.8f, 4.5f));
        var sun = new SceneObject().AddComponent(new Light { ShadowResolution = ShadowResolution.VeryHigh });
        sun.Transform.EulerAngles = new Vector3(12, -14, 0);
        var wall = Primitives.Create(Primitives.Quad).Transform;
        (wall.Position, wall.LocalScale) = (new Vector3(0, 7.5f, 4.5f), new Vector3(16, 18, 1));
        var floor = Primitives.Create(Primitives.Plane).Transform;
        (floor.Position, floor.LocalScale) = (new Vector3(0, -1.5f, -2.5f), new Vector3(1.6f, 1, 1.4f));
        // The skirting touches the wall and the floor. The sun shines towards the wall and
        // downwards, so the skirting's true shadow falls on the wall behind it, out of sight, and
        // any darkening seen is false.
        var skirting = Primitives.Create(Primitives.Cube).Transform;
        (skirting.Position, skirting.LocalScale) = (new Vector3(0, -1.3f, 4.44f), new Vector3(16, 0.4f, 0.12f));

        var difference = Picture(ShadowQuality.None)
            .Zip(Picture(ShadowQuality.Soft), (lit, shaded) => lit.G - shaded.G)
            .Max();
        Assert.True(difference < 0.01f, $"Darker by {difference}");

        Color[] Picture(ShadowQuality shadows)
        {
            sun.Shadows = shadows;
            return Graphics.Read(Graphics.DrawFrame(Screen.Width / 2, Screen.Height / 2)).GetPixels();
        }
    }

    [Fact]
    public void Fog_grey_dissolve_and_outline_change_a_surface()
    {
        FlatCamera();
        // The flat camera is 10 units in front of z = 0, so the quad at z = 20 is 30 away, halfway
        // between start and end, and mixes red and blue evenly. The other shapes lie nearer than
        // the start and take no fog.
        Graphics.Lighting = new LightingSettings
        {
            Fog = true,
            FogColor = Color.Blue,
            FogStart = 20,
            FogEnd = 40,
        };
        Quad(Material.Unlit(Color.Red), y: 4, z: 20);
        Quad(Material.Unlit(Color.Red), y: 2).Material.SetFloat("_Grayness", 1);
        Quad(Material.Unlit(Color.Red)).Material.SetFloat("_SliceAmount", 1);
        // The cube ends at 0.5, so 0.49 still shows its own red. Green at 0.505 and black at 0.55
        // hold the outline's width between those two distances.
        var outlined = Primitives.Create(Primitives.Cube);
        outlined.SharedMaterials = [Material.Unlit(Color.Red), new Material(Shader.Outline) { Color = Color.Green }];
        outlined.Transform.Position = new Vector3(0, -2, 0);

        AssertScreen(
            (0, 4, new Color(0.5f, 0, 0.5f)),
            (0, 2, new Color(0.3f, 0.3f, 0.3f)),
            (0, 0, Color.Black),
            (0.49f, -2, Color.Red),
            (0.505f, -2, Color.Green),
            (0.55f, -2, Color.Black)
        );
    }

    [Theory]
    [InlineData(FogMode.Exponential, 0.0231049f)] // ln 2 / 30: half hidden at the quad's distance
    [InlineData(FogMode.ExponentialSquared, 0.0277518f)] // √(ln 2) / 30
    public void Exponential_fogs_thicken_by_density_and_ignore_the_linear_range(FogMode mode, float density)
    {
        FlatCamera();
        // The quad is 30 away, well short of the linear start at 100, so it would stay pure red if
        // that range still counted.
        Graphics.Lighting = new LightingSettings
        {
            Fog = true,
            FogMode = mode,
            FogDensity = density,
            FogColor = Color.Blue,
            FogStart = 100,
            FogEnd = 200,
        };
        Quad(Material.Unlit(Color.Red), y: 4, z: 20);

        AssertScreen((0, 4, new Color(0.5f, 0, 0.5f)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Slanted_edges_are_smoothed_by_samples_or_by_the_filter(bool multisample)
    {
        FlatCamera();
        Quad(Material.Unlit(Color.White)).Transform.EulerAngles = new Vector3(0, 0, 20);

        // The quad's sides are about 100 pixels long, so the range asks for some blending along
        // the edges and rules out a blur across the whole shape.
        Assert.InRange(BlendedPixels(), 100, 1200);
        Graphics.Quality.AntiAliasing = 0;
        Assert.Equal(0, BlendedPixels());

        // White on black gives in-between values only where an edge is blended, so these count the
        // smoothed pixels.
        int BlendedPixels() =>
            Graphics
                .Read(Graphics.DrawFrame(Screen.Width, Screen.Height, multisample))
                .GetPixels()
                .Count(pixel => pixel.R is > 0.1f and < 0.9f);
    }
}
