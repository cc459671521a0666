namespace Krin.Engine.Rendering;

/// <summary>Draws the scene as seen along its transform's forward axis. A disabled camera draws only when told to.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private float? aspect;
    private Matrix4x4? projection;

    /// <summary>The first running camera whose object has the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main => RenderScene.Instance.Cameras.Find(static camera => camera.Owner.Tag == MainTag);

    /// <summary>
    /// Raised before each camera draws the scene, also without a device. What a handler hands to
    /// <see cref="Graphics.DrawMesh(in Draw, Camera, int)"/> for that camera is drawn with its scene.
    /// </summary>
    public static event Action<Camera>? Rendering
    {
        add => RenderScene.Instance.CameraRendering += value;
        remove => RenderScene.Instance.CameraRendering -= value;
    }

    /// <summary>
    /// Raised after each camera has drawn the scene, also where there is no device to draw on, so that values
    /// set for the next camera are the same with a window and without.
    /// </summary>
    public static event Action<Camera>? Rendered
    {
        add => RenderScene.Instance.CameraRendered += value;
        remove => RenderScene.Instance.CameraRendered -= value;
    }

    /// <summary>The running cameras.</summary>
    public static IReadOnlyList<Camera> All => RenderScene.Instance.Cameras;

    /// <summary>Cameras are drawn from the lowest depth to the highest.</summary>
    public float Depth { get; set; }
    public LayerMask CullingMask { get; set; } = LayerMask.All;
    public ClearMode ClearMode { get; set; }
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1);
    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000;

    /// <summary>The share of the target that is drawn to, from (0, 0) to (1, 1).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where the picture goes; the screen when there is none.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>With any flag set, image effects can sample "_CameraDepthTexture".</summary>
    public DepthTextures DepthTextures { get; set; }

    public Rect PixelRect => PixelRectIn(Target != null ? Target.Size : Screen.Size);
    public int PixelWidth => (int)PixelRect.Width;
    public int PixelHeight => (int)PixelRect.Height;

    /// <summary>Width over height: that of <see cref="PixelRect"/> unless set.</summary>
    public float Aspect
    {
        get => aspect ?? PixelRect.Width / Math.Max(PixelRect.Height, 1);
        set => aspect = value;
    }

    /// <summary>From the world to a space with the camera at the origin, looking along z. Scale plays no part.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From view space to the cube from -1 to 1. Follows the camera's settings unless set.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get =>
            projection
            ?? (
                Orthographic
                    ? Projection.Orthographic(
                        new Vector3(-OrthographicSize * Aspect, -OrthographicSize, NearClip),
                        new Vector3(OrthographicSize * Aspect, OrthographicSize, FarClip)
                    )
                    : Projection.Perspective(FieldOfView, Aspect, NearClip, FarClip)
            );
        set => projection = value;
    }

    public Frustum Frustum => new(ViewMatrix * ProjectionMatrix);

    public void ResetAspect() => aspect = null;

    public void ResetProjectionMatrix() => projection = null;

    public bool SeesLayer(int layer) => CullingMask.Contains(layer);

    /// <summary>Draws the camera's picture into its target now.</summary>
    public void Render() => RenderPipeline.Instance.Render(this);

    /// <summary>x and y run from 0 to 1 across the view; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(view, ProjectionMatrix);
        var place = clip.W == 0 ? Vector2.Zero : clip.AsVector2() / clip.W;
        return new Vector3((place + Vector2.One) / 2, view.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        Transform.Position + Transform.Rotation * ViewportToView(point);

    /// <summary>x and y are pixels from the bottom left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The screen box round these points, in pixels from the bottom left; none when any lies behind the camera.</summary>
    public Rect? ScreenBox(IEnumerable<Vector3> points)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var screen = WorldToScreenPoint(point);
            if (screen.Z <= 0)
                return null;
            (low, high) = (Vector2.Min(low, screen.XY), Vector2.Max(high, screen.XY));
        }
        return low.X > high.X ? null : Rect.FromMinMax(low, high);
    }

    /// <summary>The screen box round a box in the world; none when any of its corners lies behind the camera.</summary>
    public Rect? ScreenBox(Bounds bounds) => ScreenBox(bounds.Corners());

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector2 point, float distance = 0) =>
        ScreenToWorldPoint(new Vector3(point, distance));

    public Vector3 ViewportToScreenPoint(Vector3 point) =>
        new(PixelRect.Min + point.AsVector2() * PixelRect.Size, point.Z);

    public Vector3 ScreenToViewportPoint(Vector3 point) =>
        new((point.AsVector2() - PixelRect.Min) / PixelRect.Size, point.Z);

    /// <summary>The ray that starts on the near plane and runs through a point of the view.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var near = ViewportToView(new Vector3(point, NearClip));
        var direction = ViewportToView(new Vector3(point, NearClip + 1)) - near;
        return new Ray(Transform.Position + Transform.Rotation * near, Transform.Rotation * direction.Normalized);
    }

    public Ray ScreenPointToRay(Vector2 point) => ScreenPointToRay(new Vector3(point, 0));

    public Ray ScreenPointToRay(Vector3 point) => ViewportPointToRay(ScreenToViewportPoint(point).AsVector2());

    internal Rect PixelRectIn(Vector2 size) =>
        new(
            MathF.Round(Viewport.X * size.X),
            MathF.Round(Viewport.Y * size.Y),
            MathF.Round(Viewport.Width * size.X),
            MathF.Round(Viewport.Height * size.Y)
        );

    protected override void OnEnable() => RenderScene.Instance.Cameras.Add(this);

    protected override void OnDisable() => RenderScene.Instance.Cameras.Remove(this);

    // Solved from the projection's own terms: inverting the matrix loses too much when the far plane is distant.
    private Vector3 ViewportToView(Vector3 point)
    {
        var m = ProjectionMatrix;
        var clip = (point.AsVector2() * 2 - Vector2.One) * (point.Z * m.M34 + m.M44);
        return new Vector3(
            (clip.X - point.Z * m.M31 - m.M41) / m.M11,
            (clip.Y - point.Z * m.M32 - m.M42) / m.M22,
            point.Z
        );
    }
}
