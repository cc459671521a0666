/*
 * Turns the scene into pictures through one Painter, which exists only while a graphics device is
 * set. DrawFrame sizes the screen texture, renders the sorted cameras and paints the overlay last,
 * while Read first draws what it is about to copy out. Both go through Render, which surrounds the
 * drawing with callbacks. The first DrawFrame makes the screen texture, so a camera without a
 * target has nowhere to draw before that.
 */
namespace Krin.Engine.Rendering;

/// <summary>Draws frames: every running camera in order, then the overlay.</summary>
internal sealed class RenderPipeline : EngineModule<RenderPipeline>
{
    private readonly List<Camera> cameras = [];
    private readonly Stack<CameraRenderer> idleRenderers = [];
    private readonly DrawList overlay = new();
    private readonly PropertyBlock overlayView = new();
    private RenderTexture? screen;

    public Painter? Painter { get; private set; }

    public DrawLaps Laps { get; } = new();

    public IGraphicsDevice? Device
    {
        get => Painter?.Device;
        // A null device drops the Painter, after which DrawFrame returns the screen unpainted and
        // Render only raises its callbacks.
        set => Painter = value is null ? null : new Painter(value);
    }

    public RenderTexture DrawFrame(int width, int height, bool multisample = true)
    {
        var target = screen ??= new RenderTexture(width, height) { Name = "Screen" };
        if ((target.Width, target.Height) != (width, height))
            target.Resize(width, height);
        if (Painter is null)
            return target;

        Laps.BeginFrame();
        target.Samples = multisample ? Math.Max(Graphics.Quality.AntiAliasing, 1) : 1;
        var cameras = CamerasInOrder();
        // The screen needs this wipe unless the first camera covers it. A camera with its own
        // target sorts first and leaves the screen untouched, so its presence also leads here.
        if (cameras.Count == 0 || !WipesAll(cameras[0], target))
            Painter.Begin(target, null, Color.Black, clearDepth: true);
        Laps.Ended(DrawPart.Opaque, Device);
        foreach (var camera in cameras)
            Render(camera);
        DrawOverlay(Painter, target);
        Laps.Ended(DrawPart.Overlay, Device);
        return target;
    }

    public void Render(Camera camera)
    {
        RenderScene.Instance.CameraRendering?.Invoke(camera);
        CameraHandlers.BeforeRendering(camera);
        if (Painter is not null && (camera.Target != null ? camera.Target : screen) is { } target)
        {
            // An image effect or a draw source may itself render another camera.
            var renderer = idleRenderers.TryPop(out var idle) ? idle : new CameraRenderer();
            renderer.Render(camera, target, Painter);
            // Returned only after drawing, so a nested Render takes another renderer and the stack
            // grows to the deepest nesting.
            idleRenderers.Push(renderer);
        }
        CameraHandlers.AfterRendering(camera);
        RenderScene.Instance.CameraRendered?.Invoke(camera);
    }

    public Texture Read(RenderTexture? source)
    {
        if (source == null)
            source = DrawFrame(Screen.Width, Screen.Height);
        else
            CatchUp(source);
        var picture = new Texture(
            source.Width,
            source.Height,
            ReferenceEquals(source, screen) ? TextureFormat.Rgb : TextureFormat.Rgba
        );
        Device?.Read(source, picture.Bytes);
        return picture;
    }

    /// <summary>A host may skip the frames that nobody looks at, so a texture's cameras draw before it is read.</summary>
    private void CatchUp(RenderTexture target)
    {
        // OrderBy buffers the cameras before the first is drawn, so a callback that adds or
        // removes one does not disturb this loop.
        foreach (var camera in Camera.All.Where(camera => camera.Target == target).OrderBy(camera => camera.Depth))
            Render(camera);
    }

    /// <summary>Cameras that fill textures go first, so that the others show this frame's picture.</summary>
    private List<Camera> CamerasInOrder()
    {
        cameras.Clear();
        cameras.AddRange(RenderScene.Instance.Cameras);
        // False sorts before true, so a texture camera at depth 5 precedes a screen camera at
        // depth -1. Id settles ties, as List.Sort is not stable.
        cameras.Sort(static (a, b) => (a.Target == null, a.Depth, a.Id).CompareTo((b.Target == null, b.Depth, b.Id)));
        return cameras;
    }

    /// <summary>Whether a camera clears every pixel of the picture, so that wiping it before would fill pixels for nothing.</summary>
    private static bool WipesAll(Camera camera, RenderTexture screen) =>
        camera.Target == null
        && camera.ClearMode is ClearMode.Sky or ClearMode.Color
        && camera.PixelRectIn(screen.Size) == new Rect(Vector2.Zero, screen.Size);

    private void DrawOverlay(Painter painter, RenderTexture target)
    {
        if (overlay.Collect(null).Count == 0)
            return;
        ViewProperties.SetOverlay(overlayView, target.Size);
        // Clearing depth keeps the scene from hiding the overlay; no colour is passed, so the
        // cameras' picture stays beneath.
        painter.Begin(target, null, clearDepth: true);
        painter.UseView(overlayView, ShaderFeatures.None);
        painter.Paint(overlay, 0, overlay.Count);
    }
}
