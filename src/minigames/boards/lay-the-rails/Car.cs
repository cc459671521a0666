using Krin.Engine.Physics;

namespace ZoveRerar;

/// <summary>
/// A numbered car. In run mode it drives along the rails from piece to piece and through tunnels; it couples when it
/// reaches the locomotive or a car that has coupled, and crashes into one that has not. Out of track, it backs off
/// and the level goes back to edit mode.
/// </summary>
public sealed class Car : Component, ITriggerEnter, IRailLevelPart
{
    public const string Badges = "Id";
    private const float MostFrameSeconds = 100;
    private const float RailReach = 0.3f;
    private const float RearOffset = 0.5f;
    private const float BackOffDistance = 0.2f;
    private const float BackOffSeconds = 0.5f;
    private const float FarAway = 9999;
    private const int MostNumber = 4;
    private const string NumberSign = "Number";

    /// <summary>Flat, with its top toward the far side of the board and its left at the left.</summary>
    private static readonly Quaternion UprightNumber = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    public float mSpeed = 3;

    /// <summary>Said when two cars have met and stand still: the run can go no further.</summary>
    public static string CrashText(int one, int other) =>
        $"Cars {Math.Min(one, other)} and {Math.Max(one, other)} crashed. Press Stop to lay the rails again.";

    /// <summary>Said when a car has come back from the end of its track.</summary>
    public static string OutOfTrackText(int car) =>
        $"Car {car} ran out of rails. Lay rails all the way to the train, then press Go again.";

    /// <summary>Said when the end of its track came after a switch, which may have sent it the wrong way.</summary>
    public static string PastSwitchText(int car) =>
        $"Car {car} ran out of rails after a switch: tap the switch to turn it toward the train, or lay more rails, then press Go again.";

    [NotSaved]
    public List<Transform>? curPath;

    [NotSaved]
    public int curPathIndex;

    [NotSaved]
    public Vector3 startPos;

    [NotSaved]
    public Vector3 targetPos;

    [NotSaved]
    public float tarDis;

    [NotSaved]
    public float curDis;

    [NotSaved]
    public List<RailBase> mRailTiles = [];

    [NotSaved]
    public RailBase? curRailTile;

    [NotSaved]
    public bool isConnect;

    [NotSaved]
    public bool isNoPath;

    /// <summary>This run has taken the car through a switch.</summary>
    [NotSaved]
    public bool passedSwitch;

    [NotSaved]
    public bool isReadyJump;

    [NotSaved]
    public int ConnectIndex;

    [NotSaved]
    public Vector3 carReSetPoint;

    [NotSaved]
    public Vector3 carReSetRotation;

    private RailLevel? level;

    private LevelEnter? Level => level?.Board;

    public void Join(RailLevel level) => this.level = level;

    /// <summary>Whether the car may drive this frame.</summary>
    public bool IsDriving => Level is { curSate: GameState.Run } && !isConnect && !isNoPath && curPath is not null;

    public void SetConnectIndex(int index)
    {
        ConnectIndex = index;
        if (Transform.Find(Badges) is not { } badges)
            return;
        for (int number = 1; number <= MostNumber; number++)
            badges.Find($"{number}")?.Owner.SetActive(number == index);
    }

    public void FirstInit() => (carReSetPoint, carReSetRotation) = (Transform.Position, Transform.EulerAngles);

    public void Reset()
    {
        Tweens.Kill(Transform);
        if (Level is { } board)
            Transform.SetParent(board.Transform);
        Transform.Position = carReSetPoint;
        Transform.EulerAngles = carReSetRotation;
        SetUp();
    }

    public void ReStart()
    {
        if (Level is not { } board)
            return;
        board.curSate = GameState.Edit;
        board.ReStart();
        board.mBattleView?.UpdateSate();
    }

    protected override void OnFrame()
    {
        Drive();
        KeepNumberUpright();
    }

    /// <summary>
    /// The number lies flat on the roof and reads upright on the screen whichever way the car faces, so that a car
    /// heading up or down the board is as easy to read as one heading across it.
    /// </summary>
    private void KeepNumberUpright()
    {
        if (Transform.Find(Badges) is not { } badges)
            return;
        foreach (var badge in badges.Children)
            if (badge.Find(NumberSign) is { } sign)
                sign.Rotation = UprightNumber;
    }

    private void Drive()
    {
        if (!IsDriving)
            return;
        curDis += MathF.Min(Time.Delta, MostFrameSeconds) * mSpeed;
        if (curDis > tarDis)
        {
            float driven = tarDis;
            curPathIndex++;
            updateTarGetPos();
            if (isNoPath)
                return;
            curDis -= driven;
            tarDis = Vector3.Distance(startPos, targetPos);
        }
        float share = tarDis > 0 ? Math.Clamp(curDis / tarDis, 0, 1) : 1;
        Transform.Position = Vector3.Lerp(startPos, targetPos, share);
        if (Vector3.Distance(targetPos, Transform.Position) > 0)
            Transform.LookAt(targetPos, Vector3.Up);
    }

    /// <summary>Takes the next segment: on along this piece, onto the next one, or out of the paired tunnel.</summary>
    public void updateTarGetPos()
    {
        CollectRails();
        if (curPath is null || curRailTile is null)
            return;
        if (isReadyJump && curRailTile.isTunnel && curPathIndex >= curPath.Count - 2)
            JumpThroughTunnel(curRailTile);
        else if (curPathIndex >= curPath.Count - 1)
            DriveOntoNextRail(curPath[^1].Position);
        else
            (startPos, targetPos) = (curPath[curPathIndex].Position, curPath[curPathIndex + 1].Position);
    }

    public void OnTriggerEnter(Collider other)
    {
        string name = other.Owner.Name;
        Log.Info("遇上" + name);
        if (isConnect)
            return;
        if (name.Contains(Names.Locomotive))
        {
            Log.Info("遇上LocomotiveTile");
            isConnect = true;
            other.Owner.GetComponentInParent<LocomotiveTile>()?.AddCar(this);
        }
        else if (name.Contains(Names.Car) && other.Owner.GetComponentInParent<Car>() is { } car && car != this)
            MeetCar(car);
    }

    private void MeetCar(Car car)
    {
        if (car.isConnect)
        {
            isConnect = true;
            Level?.locomotiveTile?.AddCar(this);
            level?.Sounds?.PlayBound();
            return;
        }
        Log.Info("终点前遇上");
        level?.Sounds?.PlayCrash();
        (isConnect, car.isConnect) = (true, true);
        Level?.mBattleView?.Say(CrashText(ConnectIndex, car.ConnectIndex));
    }

    private void SetUp()
    {
        curRailTile = null;
        CollectRails();
        curRailTile = mRailTiles.FirstOrDefault(rail =>
            Vector3.Distance(rail.Transform.Position, Transform.Position) <= RailReach
        );
        curPath = curRailTile?.getPaths(Transform.TransformPoint(new Vector3(0, 0, -RearOffset)));
        (curDis, isReadyJump, isNoPath, isConnect) = (0, false, false, false);
        passedSwitch = IsSwitch(curRailTile);
        if (curPath is not { Count: > 0 })
        {
            curPath = null;
            return;
        }
        curPathIndex = NearestWayPoint(curPath);
        startPos = curPath[curPathIndex].Position;
        targetPos = curPathIndex + 1 < curPath.Count ? curPath[curPathIndex + 1].Position : startPos;
        tarDis = Vector3.Distance(startPos, targetPos);
    }

    private int NearestWayPoint(List<Transform> path)
    {
        (int nearest, float best) = (0, FarAway);
        foreach (var (index, point) in path.Index())
        {
            float distance = Vector3.Distance(point.Position, Transform.Position);
            if (distance < best)
                (nearest, best) = (index, distance);
        }
        return nearest;
    }

    private void CollectRails() =>
        mRailTiles = [.. (Transform.Parent ?? Transform).Owner.GetComponentsInChildren<RailBase>()];

    private void JumpThroughTunnel(RailBase entry)
    {
        var exitRail = entry
            .Transform.Parent?.Owner.GetComponent<TunnelTile>()
            ?.getOtherTunnelTile()
            ?.Transform.Find(Names.RailBase)
            ?.Owner.GetComponent<RailBase>();
        if (exitRail?.TunnelJumpPath() is not { Count: > 2 } exit)
        {
            backAni();
            return;
        }
        (curRailTile, curPath, curPathIndex, isReadyJump) = (exitRail, exit, 1, false);
        (startPos, targetPos) = (exit[1].Position, exit[2].Position);
    }

    private void DriveOntoNextRail(Vector3 end)
    {
        foreach (var rail in mRailTiles)
        {
            if (rail == curRailTile || rail.getPaths(end) is not { Count: > 1 } path)
                continue;
            (curRailTile, curPath, curPathIndex, isReadyJump) = (rail, path, 0, rail.isTunnel);
            (startPos, targetPos) = (path[0].Position, path[1].Position);
            passedSwitch |= IsSwitch(rail);
            return;
        }
        backAni();
    }

    private static bool IsSwitch(RailBase? rail) =>
        rail?.CurType is RailType.TripleRightTurn or RailType.TripleLeftTurn;

    /// <summary>No track ahead: the car backs off a little, comes back, and the player edits again.</summary>
    private void backAni()
    {
        isNoPath = true;
        string notice = passedSwitch ? PastSwitchText(ConnectIndex) : OutOfTrackText(ConnectIndex);
        var stood = Transform.Position;
        var back = Transform.TransformPoint(new Vector3(0, 0, -BackOffDistance));
        Tweens
            .Sequence()
            .Append(Transform.MoveTo(back, BackOffSeconds))
            .Append(Transform.MoveTo(stood, BackOffSeconds))
            .AppendCallback(() =>
            {
                ReStart();
                Level?.mBattleView?.Say(notice);
            })
            .WithTarget(Transform);
    }
}
