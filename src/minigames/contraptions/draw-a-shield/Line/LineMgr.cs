using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>
/// The player's one stroke an attempt. While the finger moves, samples are taken in the plane of this object and
/// shown as a band of boxes; a sample inside a collider, behind one, or too close to the last is dropped, so the line
/// never passes through anything solid. When the finger lifts, the samples become a falling body of capsules along
/// the stroke, as heavy as the stroke is long, and the hazards are released.
/// </summary>
public sealed class LineMgr : RuvMonoSingleton<LineMgr>
{
    public const float EdgeRadius = 0.12f;
    private const float GravityScale = 3;
    private const float StartMass = 100;

    public Material? mat;

    /// <summary>The line object's template; it carries the <see cref="Line"/> and the look.</summary>
    public Template? linePrefab;
    public float width = 0.3f;
    public float widthY = 0.3f;

    [NotSaved]
    public SaveAllMgr? mgr;

    [NotSaved]
    public SceneObject? lineObject;

    [NotSaved]
    public Mesh? mesh;

    [NotSaved]
    public EdgeCollider2D? edge;

    [NotSaved]
    public PolygonCollider2D? polygon;

    [NotSaved]
    public Body2D? body;

    [NotSaved]
    public List<Vector3> points = [];

    [NotSaved]
    public List<Vector2> collPoints = [];

    [NotSaved]
    public bool isCanTouch;

    [NotSaved]
    private readonly LineBand band = new();

    public bool IsCanTouch => isCanTouch;

    public void StartGame() { }

    public void Fail() { }

    public void Success() { }

    /// <summary>Clears the line for a new attempt: no samples, no mesh, a motionless body that nothing meets.</summary>
    public void ResetGame()
    {
        points.Clear();
        collPoints.Clear();
        band.Clear();
        isCanTouch = false;
        if (lineObject == null)
            return;
        edge!.Points = [];
        polygon!.Enabled = false;
        (body!.Kind, body.Simulated) = (BodyKind.Static, false);
        mesh!.Clear();
        lineObject.Transform.LocalPosition = Vector3.Zero;
        lineObject.Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnFirstFrame() => this.WhenGameStarted(OnInited);

    private void OnInited()
    {
        BuildLine();
        mgr = Game?.Mgr<SaveAllMgr>();
        if (Game?.Mgr<ShieldDrawInputMgr>() is { } input)
        {
            input.onPointerDown += OnPointerDown;
            input.onPointerUp += OnPointerUp;
            input.onDrag += OnDrag;
        }
    }

    private void BuildLine()
    {
        if (lineObject != null)
            return;
        lineObject = linePrefab is null ? new SceneObject("Line") : linePrefab.Instantiate(Transform);
        lineObject.Transform.Parent = Transform;
        lineObject.Transform.LocalPosition = Vector3.Zero;
        lineObject.Layer = LayerUtily.LineLayer;
        mesh = new Mesh("mine");
        var look = lineObject.GetOrAddComponent<MeshRenderer>();
        (look.Mesh, look.SharedMaterial) = (mesh, mat ?? look.SharedMaterial);
        lineObject.GetOrAddComponent<Line>();
        body = lineObject.AddComponent<Body2D>();
        (body.Simulated, body.AngularDrag, body.Drag, body.GravityScale, body.Mass) = (
            false,
            1,
            1,
            GravityScale,
            StartMass
        );
        edge = lineObject.AddComponent<EdgeCollider2D>();
        edge.Radius = EdgeRadius;
        polygon = lineObject.AddComponent<PolygonCollider2D>();
        polygon.Enabled = false;
    }

    private bool CanDraw => mgr is { IsGaming: true, IsShowing: false };

    private void OnPointerDown()
    {
        if (!CanDraw)
            return;
        int hits = CollidersAt(InputToWorldPos());
        Log.Info($"colliders at the press : {hits}");
        if (hits > 0)
            return;
        isCanTouch = true;
        mgr!.EndGuide();
        Haptic(HapticType.SoftImpact);
    }

    private void OnDrag(Vector2 delta)
    {
        if (!CanDraw || !isCanTouch)
            return;
        var point = InputToWorldPos();
        if (CollidersAt(point) == 0)
            Draw(point);
    }

    private void OnPointerUp()
    {
        if (!CanDraw || !isCanTouch)
            return;
        Game?.Mgr<ProgressMgr>()?.FireBeginRun();
        isCanTouch = false;
        DrawFinish();
    }

    private void Draw(Vector3 point)
    {
        points.Add(point);
        if (points.Count < 2)
            return;
        var (lastPoint, curPoint) = (points[^2], point);
        if (IsBlocked(lastPoint, curPoint) || Vector3.Distance(curPoint, lastPoint) < width * 0.5f)
        {
            points.RemoveAt(points.Count - 1);
            return;
        }
        band.Add(lastPoint, curPoint, width, widthY);
        Haptic(HapticType.LightImpact);
        band.WriteTo(mesh!);
    }

    private static bool IsBlocked(Vector3 from, Vector3 to)
    {
        var way = (to - from).AsVector2();
        return World2D.Raycast(from.AsVector2(), Vector2.Normalize(way), out _, Vector3.Distance(from, to));
    }

    private void DrawFinish()
    {
        if (points.Count <= 1)
        {
            points.Clear();
            return;
        }
        collPoints.AddRange(points.Select(point => point.AsVector2()));
        edge!.Points = [.. collPoints];
        var middle = collPoints[collPoints.Count / 2];
        var (halfX, halfY) = (width / 2, widthY / 2);
        polygon!.Points =
        [
            middle + new Vector2(-halfX, -halfY),
            middle + new Vector2(-halfX, halfY),
            middle + new Vector2(halfX, halfY),
            middle + new Vector2(halfX, -halfY),
        ];
        polygon.Enabled = true;
        (body!.Kind, body.Simulated, body.GravityScale) = (BodyKind.Dynamic, true, GravityScale);
        body.Mass = StrokeLength(points);
        Haptic(HapticType.SoftImpact);
        mgr!.StartShowing();
    }

    /// <summary>The sum of the distances between consecutive samples.</summary>
    public static float StrokeLength(IReadOnlyList<Vector3> samples) =>
        samples.Zip(samples.Skip(1), Vector3.Distance).Sum();

    private static int CollidersAt(Vector3 point) => World2D.OverlapPoint(point.AsVector2()).Length;

    /// <summary>The pointer's screen point, taken to the depth at which the camera sees this object.</summary>
    private Vector3 InputToWorldPos()
    {
        var camera = Game?.mainCam;
        var input = Game?.Mgr<ShieldDrawInputMgr>();
        if (camera is null || input?.ped is not { } pointer)
            return Transform.Position;
        float depth = camera.WorldToScreenPoint(Transform.Position).Z;
        return camera.ScreenToWorldPoint(new Vector3(pointer.Position, depth));
    }

    private void Haptic(HapticType type) => this.Mgr<VibrationMgr>()?.PlayPreset(type);
}
