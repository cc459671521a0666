namespace ZuvazIvez;

/// <summary>
/// Turns a drag into a curved preview line and a turn of the car; a release runs the car along the curve, swinging it
/// round, and kicks it sideways at the end to slide on under physics. One car is held at a time.
/// </summary>
public sealed partial class ZuvazIvezControllerCar : Component, IDriftPart
{
    /// <summary>Seconds after the start during which a release waits.</summary>
    public const float PrepareTime = 0.5f;

    /// <summary>How far the finger must move from where it pressed before the aim counts.</summary>
    public const float DragThreshold = 0.1f;

    private const float TimerLimit = 9;

    public LineRenderer? lineRenderer;

    /// <summary>
    /// Draws on from the curve's end the way that the kick slides the car until it stops, shown and hidden with the
    /// curve: the bay that a car parks in lies on this slide, not at the curve's end. A bay holds the car as soon as
    /// its body is in, so a slide that takes it into a bay ends there, in <see cref="ParkingGradient"/>.
    /// </summary>
    public LineRenderer? slideRenderer;

    /// <summary>The slide's colours when it ends where a bay takes the car; its own colours otherwise.</summary>
    public Gradient? ParkingGradient;

    /// <summary>Whether the slide drawn now takes the car into a free bay, where it ends.</summary>
    public bool SlideParks { get; private set; }

    [NotSaved]
    private Gradient? slideGradient;

    [NotSaved]
    private Vector3 slideEnd;

    /// <summary>
    /// Draws under the curve and the slide the band that the car's body sweeps as it runs and slides, shown and hidden
    /// with the curve: the curve and the slide are the way of the car's middle, and the body reaches further, most
    /// where the car swings sideways.
    /// </summary>
    public LineRenderer? bodyRenderer;
    public Camera? TheCamera;
    public ZuvazIvezCamera? carCamera;
    public LayoutRect? HandTrans;
    public Transform? CourseTestTrans;
    public Transform? Course05TestTrans;
    public int resolution = 30;
    public float m_RotateOffset = 16;
    public float LineLegthOffset = 2;
    public float BHeightPoint = 4;
    public float EndZClampL = 8;
    public float EndZClampR = 5;

    public ZuvazIvezCar? CurrentCar;
    public Body? CarRb;
    public Transform? CarTrans;
    public Transform? StartTrans;
    public ZuvazIvezCar? LastCar;
    public Body? LastCarRb;
    public Transform? LastCarTrans;
    public bool IsUp;
    public float CarUpHeight;
    public float CarEndHeight;
    public Vector3[] path = [];
    public Vector3[] LastPath = [];
    public Tween? courseTween;
    public Quaternion carOriginAngle = Quaternion.Identity;
    public Vector3 endPos;
    public Vector3 lastPos;
    public EControllerCarState EccState;
    public Gradient? LrGradient;
    public float moveMouseDiff;
    public float moveTime;
    public Vector3 carRotEuler;
    public float carRotY;
    public float endZ;
    public bool IsLeft;
    public float timer;
    public Vector3 ClickPoint;

    private bool hasCurve;

    [NotSaved]
    private DriftLot? lot;

    public static ZuvazIvezControllerCar? Ins =>
        ZuvazIvezEnter.Instance.CurrentOpening.Singletons.Current<ZuvazIvezControllerCar>();

    private bool IsLevelOne => lot?.Entry.LevelOne ?? false;

    /// <summary>Takes the lot: the level it aims on, the screen that takes the presses, the stages and the sounds.</summary>
    public void Join(DriftLot lot) => this.lot = lot;

    public CurveShape Shape => new(m_RotateOffset, LineLegthOffset, BHeightPoint, EndZClampL, EndZClampR);

    /// <summary>Where the curve starts for the car held now.</summary>
    public Vector3 CurveStart => StartTrans != null ? StartTrans.Position : ZuvazIvezAim.DefaultStart;

    /// <summary>The height of the curve for the car held now.</summary>
    public float CurveHeight => CarTrans != null ? CarTrans.Position.Y : ZuvazIvezAim.DefaultHeight;

    public void SetControllerCar(Transform carTrans, Transform startTrans)
    {
        (CarTrans, StartTrans) = (carTrans, startTrans);
        CarRb = carTrans.GetComponent<Body>();
        CurrentCar = carTrans.GetComponent<ZuvazIvezCar>();
        carOriginAngle = carTrans.Rotation;
    }

    public void InitParamer()
    {
        (endPos, lastPos) = (Vector3.Zero, Vector3.Zero);
        if (IsLevelOne && CarTrans != null)
            CarTrans.Rotation = carOriginAngle;
        (moveMouseDiff, moveTime, carRotEuler, carRotY, endZ) = (0, 0, Vector3.Zero, 0, 0);
    }

    /// <summary>Draws the curve for an aim and returns it; an aim whose x has not moved keeps the last one.</summary>
    public Vector3[] CreateParabola(Vector3 point)
    {
        if (MathF.Abs(endPos.X - lastPos.X) < 0.01f && lastPos != Vector3.Zero)
            return LastPath;
        lastPos = endPos;
        ZuvazIvezAim.Fill(path, point.X, IsLevelOne, Shape, CurveStart, endZ, CurveHeight);
        ShowWay(path);
        LastPath = path;
        hasCurve = true;
        return path;
    }

    /// <summary>Turns the held car by the drag.</summary>
    public void ControllerCarR()
    {
        if (CarTrans is null)
            return;
        float limit = IsLevelOne ? 0.5f : 2.5f;
        moveMouseDiff = Maths.Clamp(endPos.X, -limit, limit);
        CarTrans.Rotation = Quaternion.AngleAxis(moveMouseDiff * m_RotateOffset, Vector3.Up);
        carRotEuler = CarTrans.EulerAngles;
        carRotY = ZuvazIvezAim.Yaw(endPos.X, IsLevelOne, m_RotateOffset);
        endZ = ZuvazIvezAim.EndZ(carRotY, Shape);
    }

    /// <summary>Kept for callers that turn by a value; the turn follows the aim alone.</summary>
    public void ControllerCarR(float value) { }

    public void CameraShake() => carCamera?.Enabled = true;

    public void InKacheKuang(Transform parent, float height)
    {
        LastCarTrans?.SetParent(parent);
        CarEndHeight = height;
    }

    public void SetCarEndH(float height) => CarEndHeight = height;

    public void HideCurrentCarTrail() => CurrentCar?.HideTrail();

    public void HideCourseFive()
    {
        lot?.Ui?.HideAllUI();
        if (Course05TestTrans != null)
            Tweens.Kill(Course05TestTrans);
    }

    public void DelayGameEnd() => lot?.Game?.GameEnd();

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.First);
        path = new Vector3[Math.Max(1, resolution)];
        LastPath = path;
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.First);

    protected override void OnFirstFrame()
    {
        timer = 0;
        InitParamer();
        LrGradient = lineRenderer?.ColorGradient;
        Course();
    }

    protected override void OnFrame()
    {
        if (timer <= TimerLimit)
            timer += Time.Delta;
        switch (EccState)
        {
            case EControllerCarState.Prepare:
                PrepareStep();
                break;
            case EControllerCarState.UseCar:
                UseCarStep();
                break;
            case EControllerCarState.Change:
                ChangeStep();
                break;
        }
        slideRenderer?.Enabled = lineRenderer?.Enabled ?? false;
        bodyRenderer?.Enabled = lineRenderer?.Enabled ?? false;
    }

    private void PrepareStep()
    {
        if (CarTrans is null)
            return;
        ClickPoint = Vector3.Zero;
        lineRenderer?.Enabled = true;
        CreateParabola(Vector3.Zero);
        if (!Input.PointerPressed || !OnPlayArea())
            return;
        lot?.Ui?.HideAllUI();
        if (lot?.Entry.ShowsCourse == true)
            StopCourse();
        if (AimAtPointer() is { } hit)
            (endPos, ClickPoint) = (hit, hit);
        EccState = EControllerCarState.UseCar;
    }

    private void UseCarStep()
    {
        bool held = false;
        // The frame of the lift aims too: the finger may have moved on in it, and the car goes where it let go.
        if ((Input.PointerHeld || Input.PointerReleased) && OnPlayArea())
        {
            if (AimAtPointer() is { } hit)
                endPos = hit;
            if (Vector3.Distance(endPos, ClickPoint) > DragThreshold)
            {
                // The turn comes first: the curve's start and end depth follow the turn of this aim, not of the last
                // one, which a fast finger or a slow frame leaves far behind and a finger held still would keep.
                ControllerCarR();
                CreateParabola(endPos);
                lineRenderer?.Enabled = true;
            }
            held = Input.PointerHeld;
        }
        bool still = Vector3.Distance(endPos, ClickPoint) <= DragThreshold;
        if (Input.PointerReleased && OnPlayArea() && still)
        {
            EccState = EControllerCarState.Prepare;
            return;
        }
        if (still || timer <= PrepareTime || held)
            return;
        Release();
    }

    private void ChangeStep()
    {
        if (CurrentCar is not { IsCarEnd: true })
            return;
        EccState = EControllerCarState.Over;
        if (lot?.Levels is not { } levels)
            return;
        levels.ControllerCar = () => EccState = EControllerCarState.Prepare;
        if (levels.IndexAdd())
            InitParamer();
    }

    private bool OnPlayArea() => lot?.Ui?.IsClickObj(Input.MousePosition) ?? false;

    private Vector3? AimAtPointer()
    {
        if (TheCamera is null)
            return null;
        return World3D.Raycast(TheCamera.ScreenPointToRay(Input.MousePosition), out var hit) ? hit.Point : null;
    }

    /// <summary>Where the car held now would come to rest after a run to this end of its curve, if nothing stops it.</summary>
    public Vector3 SlideRest(Vector3 curveEnd)
    {
        var run = ZuvazIvezAim.Release(carRotY);
        float reach = ZuvazIvezAim.SlideLength(Kick, CarRb?.Drag ?? 0);
        return curveEnd + ZuvazIvezAim.SlideDirection(run) * reach;
    }

    /// <summary>
    /// Where a bay takes the car on its way: the point, how far along the way from the car, the share of the run along
    /// its curve done there (1 on the slide), the car's heading there and the bay.
    /// </summary>
    public readonly record struct WayPark(
        Vector3 At,
        float Along,
        float RunShare,
        Quaternion Heading,
        ZuvazIvezKuang Bay
    );

    /// <summary>Where the way drawn now has a bay take the car while it still runs its curve, if one does.</summary>
    [NotSaved]
    private WayPark? curveTake;

    /// <summary>How far apart the way is looked at for the first point where a bay would take the car.</summary>
    private const float WayProbeStep = 0.1f;

    /// <summary>
    /// How much of the curve before the point where a bay takes the car still on its curve is drawn in the slide's
    /// parking colours, so that the green ends where the car stops as it does on a slide.
    /// </summary>
    private const float ParkingStretch = 1.5f;

    /// <summary>
    /// Where a free bay of the stage first takes the car on the way that it will drive: its curve, from where it stands,
    /// swinging round as it runs, then the slide from the curve's end to its rest at the run's yaw. A bay holds a car the
    /// moment most of its body is within the lines, on its curve as on its slide, so that is where the car stops. Gives
    /// the point, how far along the way from the car it lies, the car's heading there and the bay; nothing when no bay
    /// takes it.
    /// </summary>
    public WayPark? ParkedOnWay(Vector3 start, ReadOnlySpan<Vector3> curve, Vector3 rest)
    {
        if (lot?.Levels?.Stage is not { } stage || CurrentCar is not { } car || curve.Length == 0)
            return null;
        var bays = stage
            .Owner.GetComponentsInChildren<ZuvazIvezKuang>()
            .Where(bay => bay.IsIn && bay.Outline != Vector2.Zero)
            .ToList();
        if (bays.Count == 0)
            return null;
        float runYaw = ZuvazIvezAim.Release(carRotY).Yaw;
        Vector3[] run = [start, .. curve];
        float runLength = 0;
        for (int i = 1; i < run.Length; i++)
            runLength += Flat(run[i] - run[i - 1]).Length();
        float along = 0;
        for (int i = 1; i < run.Length; i++)
        {
            float leg = Flat(run[i] - run[i - 1]).Length();
            int steps = Math.Max(1, (int)MathF.Ceiling(leg / WayProbeStep));
            for (int step = 1; step <= steps; step++)
            {
                float share = (float)step / steps;
                float done = along + leg * share;
                // The car runs its curve at an even pace and swings round over the same time.
                float turn = ZuvazIvezAim.TurnEase.Evaluate(runLength > 0 ? done / runLength : 1);
                var heading = Quaternion.Euler(0, runYaw * turn, 0);
                var at = Vector3.Lerp(run[i - 1], run[i], share);
                if (done > car.Footprint.Y && StrikesAt(at, heading, car))
                    return null;
                if (bays.Find(bay => bay.IsMostlyIn(at, heading, car.Footprint)) is { } bay)
                    return new WayPark(at, done, runLength > 0 ? done / runLength : 1, heading, bay);
            }
            along += leg;
        }
        var slideHeading = Quaternion.Euler(0, runYaw, 0);
        float slide = Flat(rest - curve[^1]).Length();
        int slideSteps = Math.Max(1, (int)MathF.Ceiling(slide / WayProbeStep));
        for (int step = 0; step <= slideSteps; step++)
        {
            var at = Vector3.Lerp(curve[^1], rest, (float)step / slideSteps);
            if (StrikesAt(at, slideHeading, car))
                return null;
            if (bays.Find(bay => bay.IsMostlyIn(at, slideHeading, car.Footprint)) is { } bay)
                return new WayPark(at, along + slide * step / slideSteps, 1, slideHeading, bay);
        }
        return null;
    }

    /// <summary>
    /// How much beyond its own outline the car's body is taken to strike, as the physics meets a body a little before it
    /// touches: a way that only just clears a wall is not drawn green.
    /// </summary>
    private const float StrikeMargin = 0.1f;

    /// <summary>
    /// Whether the car's body, standing so, strikes something that stops it: a wall, a parked car, a truck's cab. The ground,
    /// ramps and the kerbs and cones that it glances off do not, nor the traffic, which will have moved on by then.
    /// </summary>
    private static bool StrikesAt(Vector3 at, Quaternion heading, ZuvazIvezCar car)
    {
        if (car.GetComponent<BoxCollider>() is not { } box)
            return false;
        var half = box.Size / 2 + new Vector3(StrikeMargin, 0, StrikeMargin);
        var centre = at + heading * box.Center;
        return World3D.OverlapBox(centre, half, heading, triggers: false).Any(other => Stops(other, car));
    }

    private static bool Stops(Collider other, ZuvazIvezCar car)
    {
        var owner = other.Body?.Owner ?? other.Owner;
        if (
            owner.GetComponentInParent<ZuvazIvezCar>() == car
            || other.Owner.GetComponentInParent<ZuvazIvezCar>() == car
        )
            return false;
        return !IsPassedOver(other.Owner.Tag) && !IsPassedOver(owner.Tag);
    }

    private static bool IsPassedOver(string tag) =>
        tag is ZuvazIvezTags.Ignored or ZuvazIvezTags.Ramp or ZuvazIvezTags.Soft or ZuvazIvezTags.Traffic;

    /// <summary>Where the car held now stands as its run starts, at the curve's height.</summary>
    private Vector3 RunStart => CarTrans != null ? CarTrans.Position with { Y = CurveHeight } : CurveStart;

    /// <summary>
    /// Draws the curve, the slide and the body's band for the way the car will drive, each up to where a bay takes the car
    /// if one does: a bay that takes it on its curve ends the curve there, with its last stretch in the parking colours.
    /// </summary>
    private void ShowWay(Vector3[] curve)
    {
        var start = RunStart;
        var rest = SlideRest(curve[^1]);
        var parked = ParkedOnWay(start, curve, rest);
        bool onCurve = parked is { RunShare: < 1 };
        SlideParks = parked is not null;
        slideEnd = parked?.At ?? rest;
        curveTake = onCurve ? parked : null;
        if (onCurve)
        {
            var (at, along) = (parked!.Value.At, parked.Value.Along);
            var (drawn, stretchFrom) = CurveUpTo([start, .. curve], MathF.Max(0, along - ParkingStretch));
            ShowLine([.. drawn.Skip(1)]);
            ShowSlideLine(stretchFrom, at);
            ShowBody(start, curve, rest, along);
        }
        else
        {
            ShowLine(curve);
            ShowSlideLine(curve[^1], slideEnd);
            ShowBody(start, curve, slideEnd, float.PositiveInfinity);
        }
    }

    private void ShowSlideLine(Vector3 from, Vector3 to)
    {
        if (slideRenderer is null)
            return;
        slideGradient ??= slideRenderer.ColorGradient;
        slideRenderer.ColorGradient = SlideParks && ParkingGradient is not null ? ParkingGradient : slideGradient;
        slideRenderer.PositionCount = 0;
        slideRenderer.PositionCount = 2;
        slideRenderer.SetPositions([from, to]);
    }

    /// <summary>The points of a way up to a length along it, ending on the point that lies there, and that point.</summary>
    private static (List<Vector3> Points, Vector3 End) CurveUpTo(ReadOnlySpan<Vector3> way, float length)
    {
        var kept = new List<Vector3> { way[0] };
        float along = 0;
        for (int i = 1; i < way.Length; i++)
        {
            float leg = Flat(way[i] - way[i - 1]).Length();
            if (along + leg >= length)
            {
                var end = Vector3.Lerp(way[i - 1], way[i], leg > 0 ? (length - along) / leg : 0);
                kept.Add(end);
                return (kept, end);
            }
            kept.Add(way[i]);
            along += leg;
        }
        return (kept, way[^1]);
    }

    private static float WayLength(ReadOnlySpan<Vector3> way)
    {
        float length = 0;
        for (int i = 1; i < way.Length; i++)
            length += Flat(way[i] - way[i - 1]).Length();
        return length;
    }

    /// <summary>
    /// Draws the band of the car's body along its way to <paramref name="rest"/>, cut off where the body passes no further
    /// than the car taken at <paramref name="takenAlong"/> reaches: half the body's diagonal beyond it.
    /// </summary>
    private void ShowBody(Vector3 start, Vector3[] curve, Vector3 rest, float takenAlong)
    {
        if (bodyRenderer is null)
            return;
        var run = ZuvazIvezAim.Release(carRotY);
        var footprint = CurrentCar?.Footprint ?? Vector2.Zero;
        var (way, reach) = ZuvazIvezAim.BodyBand(
            start,
            curve,
            rest,
            run.Yaw,
            ZuvazIvezAim.SlideDirection(run),
            footprint
        );
        // The band starts half the car's length behind where it stands.
        (way, reach) = ZuvazIvezAim.CutBand(way, reach, footprint.Y / 2 + takenAlong + footprint.Length() / 2);
        var keys = new List<(float Time, float Value)>(way.Length);
        float total = WayLength(way);
        float along = 0;
        for (int i = 0; i < way.Length; i++)
        {
            if (i > 0)
                along += Flat(way[i] - way[i - 1]).Length();
            keys.Add((total > 0 ? along / total : 0, 2 * reach[i]));
        }
        bodyRenderer.WidthCurve = Curve.Linear([.. keys]);
        bodyRenderer.WidthMultiplier = 1;
        bodyRenderer.PositionCount = 0;
        bodyRenderer.PositionCount = way.Length;
        bodyRenderer.SetPositions(way);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private void ShowLine(Vector3[] points)
    {
        if (lineRenderer is null)
            return;
        if (lineRenderer.PositionCount == points.Length)
            lineRenderer.PositionCount = 0;
        lineRenderer.PositionCount = points.Length;
        lineRenderer.SetPositions(points);
    }
}
