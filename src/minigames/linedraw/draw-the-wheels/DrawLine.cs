namespace RadiVoduz;

/// <summary>
/// The drawing area: takes the player's strokes on the vertical plane of the cart's left wheel holder, samples them
/// every half unit against the ink, connects them to the axles they pass, and at the race's start turns them into
/// capsule pieces in both wheel holders.
/// </summary>
public sealed partial class DrawLine : Component, IWheelsPart
{
    public const float CAR_ITEM_LENGTH = 0.3f;
    public const float DIAMETER = 0.5f;
    private const float BoxInset = 0.05f;
    private const float GroundRay = 10;
    private const float AxleReach = 0.3f;
    private const float ReleaseGap = 0.02f;

    /// <summary>
    /// Fewer kept points than this cannot go round an axle: the stroke is kept only every half unit, so a wheel drawn
    /// well inside the ring becomes a stick or a few corners. A traced ring keeps a dozen.
    /// </summary>
    public const int RoundWheelPoints = 8;

    /// <summary>The race button; in the first two levels the guide shows it once every axle holds a stroke.</summary>
    [NotSaved]
    public Button? Btn;

    public float lineWidth = 0.1f;
    public Material? material;
    public Template? carItem;

    [NotSaved]
    public Template? item;

    [NotSaved]
    public Transform? carLParent;

    [NotSaved]
    public Transform? carRParent;

    [NotSaved]
    public List<Line> lineList = [];

    [NotSaved]
    public SceneObject? lineGo;

    [NotSaved]
    public LineRenderer? line;

    [NotSaved]
    public int count;

    [NotSaved]
    public Vector3 curLinePos;

    [NotSaved]
    public bool mouseDown;

    [NotSaved]
    public bool drawing;

    [NotSaved]
    public bool DRAW_LOCK = true;

    [NotSaved]
    public float lockTimer;

    public float lockTime = 1;

    [NotSaved]
    public Vector3 MinLimit;

    [NotSaved]
    public Vector3 MaxLimit;

    /// <summary>The note that shows while the last wheel drawn is too small to come out round.</summary>
    public SceneObject? smallWheelNote;

    /// <summary>The marks that invite a stroke; they show once the lock at the drawing's start lets strokes begin.</summary>
    public SceneObject? openMarks;

    private WheelsRace? race;

    private PlayerCtrl? Player => race?.Manager.charactor;

    private Button? RaceButton => Btn ??= FindRaceButton();

    protected override void OnCreate() => Btn = FindRaceButton();

    private Button? FindRaceButton() => Transform.Find("BUTTON Race")?.Owner.GetComponent<Button>();

    public void Join(WheelsRace race)
    {
        this.race = race;
        if (race.Level is 1 or 2)
            RaceButton?.Owner.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        item = carItem;
        (carLParent, carRParent) = (Player?.carL, Player?.carR);
        FindBox();
    }

    protected override void OnFrame()
    {
        if (race is not { IsDrawing: true })
            return;
        lockTimer += Time.Delta;
        if (lockTimer > lockTime && DRAW_LOCK)
        {
            DRAW_LOCK = false;
            openMarks?.SetActive(true);
        }
        if (item is null || drawing || DRAW_LOCK || race.Manager.CarCount < 1)
            return;
        if (Input.PointerPressed)
        {
            if (EventSystem.IsPointerOverObject())
                return;
            StartDraw();
        }
        if (Input.PointerHeld && mouseDown)
            Drawing();
        if (Input.PointerReleased && mouseDown)
            EndDraw();
    }

    public void StartDraw()
    {
        Log.Info(nameof(StartDraw));
        (line, count, mouseDown) = (null, 0, true);
        lineGo = new SceneObject("Line", Player?.Transform ?? Transform);
        lineList.Add(lineGo.AddComponent<Line>());
    }

    public void Drawing()
    {
        var point = StrokePoint();
        var stroke = lineList[^1];
        if (stroke.posList.Count == 0 && IsInside(point))
            BeginLine(stroke, point);
        if (line is null)
            return;
        if (ConnectAxle(stroke, point))
            return;
        if (!IsInside(point))
            return;
        AddPoint(point);
        float dist = Vector3.Distance(curLinePos, point);
        if (dist > DIAMETER)
        {
            race!.Manager.CarCount -= (int)MathF.Floor(dist / DIAMETER);
            stroke.posList.Add(point);
            curLinePos = point;
        }
    }

    public void EndDraw()
    {
        Log.Info(nameof(EndDraw));
        var stroke = lineList[^1];
        if (line is null)
        {
            lineList.Remove(stroke);
            lineGo?.DestroyNow();
            // The stroke is gone, so no stroke is in progress any more.
            (lineGo, mouseDown) = (null, false);
            return;
        }
        var point = StrokePoint();
        if (IsInside(point))
        {
            AddPoint(point);
            stroke.posList.Add(point);
            if (stroke.posList.Count > 1 && Vector3.Distance(stroke.posList[^1], stroke.posList[^2]) > ReleaseGap)
                race!.Manager.CarCount -= 1;
        }
        (line, mouseDown) = (null, false);
        JudgeWheel(stroke);
    }

    /// <summary>
    /// A stroke that took an axle but is too small to come out round says so as the finger lets go. The wheel stays too small
    /// whatever is drawn after it, so the note stays until the level starts again.
    /// </summary>
    private void JudgeWheel(Line stroke)
    {
        if (stroke.axisList.Count > 0 && stroke.posList.Count < RoundWheelPoints)
            smallWheelNote?.SetActive(true);
    }

    /// <summary>Turns the strokes into pieces and removes them.</summary>
    public void StartRace()
    {
        AddBalls();
        foreach (var stroke in lineList)
            stroke.Owner.DestroyNow();
        lineList.Clear();
    }

    /// <summary>Whether a point lies strictly within the drawing box.</summary>
    public bool IsInside(Vector3 point) =>
        MinLimit.Y < point.Y && point.Y < MaxLimit.Y && MinLimit.Z < point.Z && point.Z < MaxLimit.Z;

    /// <summary>The finger's point on the stroke plane.</summary>
    public Vector3 StrokePoint() => StrokePoint(Input.MousePosition);

    public Vector3 StrokePoint(Vector2 pixel)
    {
        if (Camera.Main is not { } camera || carLParent is null)
            return default;
        var world = camera.ScreenToWorldPoint(new Vector3(pixel.X, pixel.Y, Depth));
        return new Vector3(carLParent.Position.X, world.Y, world.Z);
    }

    private float Depth =>
        (race?.Cameras?.MainCamera?.Position.X ?? Camera.Main?.Transform.Position.X ?? 0)
        - (carLParent?.Position.X ?? 0);

    private void FindBox()
    {
        if (Camera.Main is not { } camera || carLParent is null)
            return;
        var d = Depth;
        var corner = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, camera.PixelHeight, d));
        var origin = camera.ScreenToWorldPoint(new Vector3(0, 0, d));
        // The camera looks along -x, so the screen's right is +z and both corners hold the box's extremes.
        MaxLimit = Vector3.Max(corner, origin) - Vector3.One * BoxInset;
        MinLimit = Vector3.Min(corner, origin) + Vector3.One * BoxInset;
        if (World3D.Raycast(new Ray(carLParent.Position, Vector3.Down), out var hit, GroundRay, mask: 1))
            MinLimit = MinLimit.WithY(hit.Point.Y + BoxInset);
    }

    private void BeginLine(Line stroke, Vector3 point)
    {
        line = stroke.Owner.AddComponent(
            new LineRenderer
            {
                StartWidth = lineWidth,
                EndWidth = lineWidth,
                UseWorldSpace = false,
                Rounded = true,
            }
        );
        if (material is not null)
            line.Material = material;
        stroke.line = line;
        AddPoint(point);
        stroke.posList.Add(point);
        curLinePos = point;
    }

    /// <summary>Connects the stroke to an unconnected axle within reach; that frame charges no ink.</summary>
    private bool ConnectAxle(Line stroke, Vector3 point)
    {
        foreach (var axle in Player?.axises ?? [])
        {
            if (axle.Owner.GetComponent<Axis>() is not { connected: false } axis)
                continue;
            if (Vector3.Distance(axle.Position, point) >= AxleReach)
                continue;
            axis.ConnectEffect();
            AddPoint(point);
            stroke.posList.Add(point);
            stroke.axisList.Add([new Vector3(point.X, axle.Position.Y, axle.Position.Z), point]);
            return true;
        }
        return false;
    }

    private void AddPoint(Vector3 point)
    {
        if (line is null)
            return;
        count++;
        line.PositionCount = count;
        line.SetPosition(count - 1, line.Transform.InverseTransformPoint(point));
    }
}

/// <summary>One kept stroke: its sampled points and its axle connections.</summary>
public sealed class Line : Component, ITriggerEnter
{
    [NotSaved]
    public List<Vector3> posList = [];

    [NotSaved]
    public List<Vector3[]> axisList = [];

    [NotSaved]
    public LineRenderer? line;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Name == "Axis")
            Log.Info("Axis");
    }
}
