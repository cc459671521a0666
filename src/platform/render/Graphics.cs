namespace Krin.Engine.Rendering;

/// <summary>The way into the renderer for what is not a component. Without a device, whatever would draw does nothing.</summary>
public static class Graphics
{
    public static LightingSettings Lighting
    {
        get => RenderScene.Instance.Lighting;
        set => RenderScene.Instance.Lighting = value;
    }

    public static QualitySettings Quality
    {
        get => RenderScene.Instance.Quality;
        set => RenderScene.Instance.Quality = value;
    }

    /// <summary>Set by the host that has a window; null when headless.</summary>
    public static IGraphicsDevice? Device
    {
        get => RenderPipeline.Instance.Device;
        set => RenderPipeline.Instance.Device = value;
    }

    /// <summary>Has every camera ask a source for draws.</summary>
    public static void AddSource(IDrawSource source) => RenderScene.Instance.Sources.Add(source);

    public static void RemoveSource(IDrawSource source) => RenderScene.Instance.Sources.Remove(source);

    /// <summary>Has a source asked once after all cameras, for draws whose coordinates are screen pixels.</summary>
    public static void AddOverlay(IDrawSource source) => RenderScene.Instance.Overlays.Add(source);

    public static void RemoveOverlay(IDrawSource source) => RenderScene.Instance.Overlays.Remove(source);

    /// <summary>Draws a mesh in this frame only.</summary>
    public static void DrawMesh(in Draw draw, int layer = 0) => FrameDraws.Instance.Add(draw, layer);

    /// <summary>Draws a mesh in this frame with one camera only, such as the one that <see cref="Camera.Rendering"/> names.</summary>
    public static void DrawMesh(in Draw draw, Camera camera, int layer = 0) =>
        FrameDraws.Instance.Add(draw, layer, camera);

    /// <summary>Fills a render texture now, with a material that gets the source as "_MainTex", or with a plain copy.</summary>
    /// <param name="pass">One of the material's passes, or -1 for each in turn.</param>
    public static void Blit(Texture? source, RenderTexture destination, Material? material = null, int pass = -1) =>
        RenderPipeline.Instance.Painter?.Blit(source, destination, material, pass);

    /// <summary>Wipes the colour and depth of a render texture now.</summary>
    public static void Clear(RenderTexture target, Color color) =>
        RenderPipeline.Instance.Painter?.Begin(target, null, color, clearDepth: true);

    /// <summary>A new readable copy of a render texture, or of the screen as the scene now stands when there is none.</summary>
    public static Texture Read(RenderTexture? source = null) => RenderPipeline.Instance.Read(source);

    /// <summary>Draws every camera and the overlay at a size in pixels, and returns the picture. For hosts.</summary>
    /// <param name="multisample">False where several samples to a pixel cost too much; a filter then smooths the edges.</param>
    public static RenderTexture DrawFrame(int width, int height, bool multisample = true) =>
        RenderPipeline.Instance.DrawFrame(width, height, multisample);
}
