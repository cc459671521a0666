namespace ZuvazIvez;

/// <summary>
/// A car of the traffic, which moves while its stage is in play: back and forth between its two first children, or
/// round a circle. A player car that hits it sends it flying.
/// </summary>
public sealed class ZuvazIvezEnemyCar : Component, IDriftPart
{
    /// <summary>The legs of the early levels' traffic are slower.</summary>
    public const int SlowTrafficLevels = 8;

    public const float SlowLeg = 3;
    public const float FastLeg = 2.5f;
    public const string TrainName = "Train";

    private const float TrailGap = 0.1f;
    private const float BlastForce = 1000;
    private const float BlastRadius = 5;
    private const float BlastLift = 5;

    public ECarType CarType;
    public float DelayTime;
    public int levelID = 1;
    public Transform? circleModel;
    public int changeAngle = 30;
    public float r = 5;
    public float RotateSpeed = 3;
    public int OffsetIndex;
    public int count;
    public float angle;
    public Transform? m_Point01;
    public Transform? m_Point02;
    public float MoveTime = 5;
    public LoopKind loopType = LoopKind.BackAndForth;
    public bool IsNONTurnRound;
    public Vector3[] points = [];
    public List<SceneObject?> trailPs = [];
    public bool Direction;
    public Transform? theTrs;
    public Body? rb;

    [NotSaved]
    private DriftLot? lot;

    /// <summary>Takes the lot, whose stages tell it when its own is in play.</summary>
    public void Join(DriftLot lot) => this.lot = lot;

    /// <summary>The ends of its line, as its last start on the line read them.</summary>
    public (Vector3 From, Vector3 To) Line { get; private set; }

    protected override void OnCreate()
    {
        theTrs = Transform;
        rb = GetComponent<Body>();
        if (Transform.ChildCount >= 2)
            (m_Point01, m_Point02) = (Transform.GetChild(0), Transform.GetChild(1));
        lot?.Levels?.ChangeLevel.Add(Move);
    }

    protected override void OnFirstFrame()
    {
        if (CarType == ECarType.Straight && !Owner.Name.Contains(TrainName, StringComparison.Ordinal))
            MoveTime = (lot?.Entry.currentLevelId ?? 1) <= SlowTrafficLevels ? SlowLeg : FastLeg;
    }

    protected override void OnDestroy() => lot?.Levels?.ChangeLevel.Remove(Move);

    /// <summary>Starts moving after its delay when its stage comes into play, and stands still otherwise.</summary>
    public void Move()
    {
        if (levelID == (lot?.Levels?.GetLevelIndex ?? 0) + 1)
            this.NewDelay(DelayTime, DelayMove);
        else
        {
            StopPS();
            Tweens.Kill(Transform);
        }
    }

    public void DelayMove()
    {
        PlayPS();
        if (CarType == ECarType.Straight)
            DriveLine();
        else
            DriveCircle();
    }

    /// <summary>The points of its circle from where it starts, ending where it began.</summary>
    public Vector3[] CirclePoints()
    {
        count = 360 / changeAngle;
        var centre = circleModel?.Position ?? Vector3.Zero;
        float height = Transform.Position.Y;
        var made = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float radians = angle * Maths.DegreesToRadians;
            made[i] = new Vector3(centre.X + r * MathF.Cos(radians), height, centre.Z + r * MathF.Sin(radians));
            angle += changeAngle;
        }
        int start = Math.Clamp(OffsetIndex, 0, count - 1);
        Transform.Position = made[start];
        var path = new Vector3[count];
        int index = start;
        for (int i = 0; i < count; i++)
        {
            path[i] = made[index];
            index = index + 1 >= count - 1 ? 0 : index + 1;
        }
        OffsetIndex = index;
        return path;
    }

    public void CarExplosion(Vector3 point)
    {
        Tweens.Kill(Transform);
        if (rb is not null)
        {
            rb.Freeze = Freeze.None;
            rb.AddExplosionForce(BlastForce, point, BlastRadius, BlastLift);
        }
        StopPS();
    }

    public void PlayPS() => ShowTrails(true);

    public void StopPS() => ShowTrails(false);

    private void DriveLine()
    {
        if (m_Point01 is null || m_Point02 is null)
            return;
        var (from, to) = Line = (m_Point01.Position, m_Point02.Position);
        Transform.Position = from;
        Tweens
            .To(() => Transform.Position, at => Transform.Position = at, to, MoveTime)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Endless, loopType)
            .WithTarget(Transform)
            .OnLoop(LegEnded);
    }

    private void LegEnded()
    {
        if (loopType == LoopKind.BackAndForth && !IsNONTurnRound)
        {
            Direction = !Direction;
            Transform.Rotate(new Vector3(0, Direction ? 180 : -180, 0), Space.World);
        }
        StopPS();
        this.NewDelay(TrailGap, PlayPS);
    }

    private void DriveCircle()
    {
        if (changeAngle == 0)
        {
            Log.Error($"{Owner.Name} has no angle between the points of its circle");
            return;
        }
        points = CirclePoints();
        var centre = circleModel?.Position ?? Vector3.Zero;
        Transform
            .FollowPath(points, RotateSpeed)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Endless, LoopKind.Restart)
            .OnUpdate(() => Transform.LookAt(centre));
    }

    private void ShowTrails(bool shown)
    {
        foreach (var trail in trailPs)
            trail?.SetActive(shown);
    }
}
