namespace Krin.Desktop.Tests;

/// <summary>An engine with a real window on a virtual display, which all tests of this process share.</summary>
public abstract class WindowTest : EngineTest
{
    protected const string Title = "Krin test";

    private const float Tolerance = 0.03f;

    private static readonly Lazy<VirtualDisplay> SharedDisplay = new(StartDisplay);

    protected WindowTest(bool repeatable = true)
        : base(options => options with { IsRepeatable = repeatable })
    {
        _ = Display;
        Runtime.Host = Host = new WindowHost(Title);
    }

    protected static VirtualDisplay Display => SharedDisplay.Value;

    protected WindowHost Host { get; }

    /// <summary>A camera on black to which a unit is a hundred pixels, with the origin in the middle of the screen.</summary>
    protected static Camera FlatCamera()
    {
        var camera = new SceneObject("Camera").AddComponent(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = Screen.Height / 200f,
                ClearMode = ClearMode.Color,
                BackgroundColor = Color.Black,
            }
        );
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    protected static MeshRenderer Quad(Material material, float x = 0, float y = 0, float z = 0, float size = 1)
    {
        var quad = Primitives.Create(Primitives.Quad, material);
        (quad.Transform.Position, quad.Transform.LocalScale) = (new Vector3(x, y, z), new Vector3(size));
        return quad;
    }

    /// <summary>The pixel that shows a place of a <see cref="FlatCamera"/>'s world.</summary>
    protected static Color At(Texture picture, float x, float y) =>
        picture.GetPixel((int)(picture.Width / 2 + x * 100), (int)(picture.Height / 2 + y * 100));

    protected static void AssertColor(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected, actual) < Tolerance, $"Expected {expected}, found {actual}");

    /// <summary>Reads the screen and checks places of a <see cref="FlatCamera"/>'s world.</summary>
    protected static void AssertScreen(params (float X, float Y, Color Expected)[] places)
    {
        var picture = Graphics.Read();
        Assert.All(places, place => AssertColor(place.Expected, At(picture, place.X, place.Y)));
    }

    private static VirtualDisplay StartDisplay()
    {
        var display = new VirtualDisplay();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
        NativeEnvironment.Set("DISPLAY", display.Name);
        return display;
    }
}
