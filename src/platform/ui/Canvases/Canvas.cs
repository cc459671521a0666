namespace Krin.Engine.UI;

/// <summary>
/// Draws the graphics at and below its object in hierarchy order. Inside another canvas it takes that one's mode and
/// camera, and is simply part of it unless it overrides sorting.
/// </summary>
public sealed class Canvas : UIComponent, IDrawSource
{
    public const float DefaultPixelsPerUnit = 100;

    private readonly CanvasWalk walk;
    private readonly CanvasBatches batches = new();
    private bool batchesStale;
    private int atlasVersion;

    public Canvas() => walk = new CanvasWalk(this);

    public CanvasMode Mode
    {
        get;
        set
        {
            field = value;
            FitToScreen();
        }
    }

    /// <summary>The camera that a camera canvas fills, or that pointers see a world canvas through.</summary>
    public Camera? WorldCamera
    {
        get;
        set
        {
            field = value;
            FitToScreen();
        }
    }

    /// <summary>How far before its camera a camera canvas stands.</summary>
    public float PlaneDistance { get; set; } = 100;
    public bool OverrideSorting { get; set; }

    /// <summary>A world canvas drawn over what stands nearer the camera, for a label that must stay readable.</summary>
    public bool OverWorld { get; set; }
    public string SortingLayerName { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }
    public VertexChannels Channels
    {
        get;
        set => batchesStale |= Change(ref field, value);
    }

    public int SortingLayerId
    {
        get => SortingLayers.IdOf(SortingLayerName);
        set => SortingLayerName = SortingLayers.NameOf(value);
    }

    /// <summary>The outermost canvas around it, or itself.</summary>
    public Canvas Root => Nearest(Transform.Parent)?.Root ?? this;

    public bool IsOverlay =>
        Root is { Mode: not CanvasMode.World } root && (root.Mode == CanvasMode.Overlay || root.WorldCamera == null);

    /// <summary>The camera through which screen points reach it; none for an overlay.</summary>
    public Camera? EventCamera =>
        IsOverlay ? null
        : Root.WorldCamera is { IsAlive: true } camera ? camera
        : Camera.Main;

    /// <summary>Among canvases of one sorting order, the greater is drawn later.</summary>
    public int RenderOrder => (int)Id;

    /// <summary>Screen pixels to one canvas unit.</summary>
    public float ScaleFactor =>
        Root is { Mode: not CanvasMode.World } root ? root.Scaler?.ScaleFor(root.ScreenSize) ?? 1 : 1;

    public float ReferencePixelsPerUnit => Root.Scaler?.ReferencePixelsPerUnit ?? DefaultPixelsPerUnit;

    /// <summary>The graphics that it drew last, in order.</summary>
    public IReadOnlyList<Graphic> Graphics => walk.Graphics;

    private CanvasScaler? Scaler => Owner.FindRunning<CanvasScaler>();

    private bool DrawsItself => OverrideSorting || Nearest(Transform.Parent) == null;

    private Vector2 ScreenSize => !IsOverlay && WorldCamera != null ? WorldCamera.PixelRect.Size : Screen.Size;

    /// <summary>Brings every layout and mesh up to date now instead of at the end of the frame.</summary>
    public static void RefreshAll() => CanvasModule.Instance.Refresh();

    /// <summary>The nearest canvas at or above an object.</summary>
    public static Canvas? Nearest(Transform? start)
    {
        for (var at = start; at != null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { } canvas)
                return canvas;
        }
        return null;
    }

    void IDrawSource.Submit(DrawList list)
    {
        var root = Root;
        bool isSeen = IsOverlay
            ? list.Camera is null
            : list.Camera is not null
                && list.Sees(Owner.Layer)
                && (root.Mode == CanvasMode.World || list.Camera == root.WorldCamera);
        if (!isSeen || walk.Entries.IsEmpty)
            return;
        // Text measured since the last refresh may have made the atlas grow.
        if (atlasVersion != GlyphAtlas.Instance.Version)
            RefreshGraphics();
        if (batchesStale)
            batches.Rebuild(walk.Entries, Channels | root.Channels);
        batchesStale = false;
        GlyphAtlas.Instance.Paint();
        list.Begin(
            new Placement(
                new Bounds(Transform.Position, Vector3.Zero),
                SortingLayerId,
                SortingOrder,
                Id,
                RenderQueue.Transparent
            )
        );
        batches.Submit(list, Transform.LocalToWorld, IsOverlay || root.OverWorld ? DepthMode.Ignore : DepthMode.Test);
    }

    /// <summary>Gives a screen canvas the size, place and scale at which it covers the screen.</summary>
    internal void FitToScreen()
    {
        if (!IsRunning || Mode == CanvasMode.World || Root != this)
            return;
        var screen = ScreenSize;
        float scale = ScaleFactor;
        LayoutRect.Pivot = new Vector2(0.5f);
        LayoutRect.Size = screen / scale;
        if (IsOverlay || WorldCamera is not { } camera)
        {
            Pose(new Vector3(screen / 2, 0), Quaternion.Identity, scale);
            return;
        }
        float halfHeight = camera.Orthographic
            ? camera.OrthographicSize
            : PlaneDistance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        Pose(
            camera.Transform.Position + camera.Transform.Forward * PlaneDistance,
            camera.Transform.Rotation,
            scale * 2 * halfHeight / screen.Y
        );
    }

    internal void RefreshGraphics()
    {
        atlasVersion = GlyphAtlas.Instance.Version;
        batchesStale |= walk.Run(DrawsItself && Root.Enabled);
    }

    protected override void OnEnable()
    {
        CanvasModule.Instance.Canvases.Add(this);
        Rendering.Graphics.AddSource(this);
        Rendering.Graphics.AddOverlay(this);
        FitToScreen();
    }

    protected override void OnDisable()
    {
        CanvasModule.Instance.Canvases.Remove(this);
        Rendering.Graphics.RemoveSource(this);
        Rendering.Graphics.RemoveOverlay(this);
    }

    protected override void OnDestroy() => batches.Release();

    private void Pose(Vector3 position, Quaternion rotation, float scale)
    {
        if (Transform.Position != position)
            Transform.Position = position;
        if (Transform.Rotation != rotation)
            Transform.Rotation = rotation;
        if (Transform.LocalScale != new Vector3(scale))
            Transform.LocalScale = new Vector3(scale);
    }
}
