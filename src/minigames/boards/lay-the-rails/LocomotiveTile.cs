/*
 * Collects arriving cars and lets the last arrival decide between a win and a loss. LevelEnter
 * sets needCar and calls Reset whenever it sets up the board; AddCar then fills curCar until that
 * count is reached. A right order ends the level as won and schedules CarRun, which moves the
 * carrier with the cars on it.
 */
namespace ZoveRerar;

/// <summary>
/// The locomotive. Cars couple to it in the order in which they arrive; once every car has, their numbers decide the
/// level, and a won train pulls away with them.
/// </summary>
public sealed class LocomotiveTile : Component, IRailLevelPart
{
    public const string DepartMethod = nameof(CarRun);
    private static readonly Vector3 ParkedAt = new(0.148f, 0, 0);
    private const float DepartSeconds = 1.5f;
    private const float LeaveSeconds = 3;
    private const float DepartDelay = 0.5f;

    public ParticleEmitter? fx_TrainCun;

    [NotSaved]
    public int needCar;

    [NotSaved]
    public List<Car> curCar = [];

    [NotSaved]
    public Vector3 startPos;

    private RailLevel? rails;

    private Transform? AnimationParent => Transform.Find(Names.AnimationParent);

    protected override void OnFirstFrame()
    {
        startPos = Transform.Position;
        InitLocomotive();
    }

    public void Join(RailLevel level) => rails = level;

    public void InitLocomotive() => curCar = [];

    public void AddCar(Car car)
    {
        curCar.Add(car);
        if (curCar.Count < needCar || rails?.Board is not { } level)
            return;
        if (!CheckIndex())
        {
            level.GameOver(false);
            return;
        }
        // A right order that comes after the level has ended must not start the departure.
        if (level.curEGameState != EGameState.Battle)
            return;
        level.mBattleView?.onLocomotiveTileRun();
        level.mCameraFollow?.StartFollow();
        level.GameOver(true);
        fx_TrainCun?.Play();
        CallLater(DepartMethod, DepartDelay);
    }

    /// <summary>
    /// Car numbers start at 1 and positions at 0: arrivals 1, 2, 3 pass, while 2, 1, 3 fail at the
    /// first car because 2 is not 0 + 1.
    /// </summary>
    public bool CheckIndex() => curCar.Index().All(pair => pair.Item.ConnectIndex == pair.Index + 1);

    /// <summary>The train departs along its own length, the coupled cars with it.</summary>
    public void CarRun()
    {
        if (AnimationParent is not { } carrier)
            return;
        rails?.Sounds?.PlayWin();
        foreach (var car in curCar)
            car.Transform.SetParent(carrier);
        // Taken once, before the carrier moves, since the carrier's place enters the result. With
        // x = 6 the train reaches 6, the camera stops following, and the train goes on to 12.
        float x = DepartureDistance(carrier);
        carrier
            .MoveLocalTo(new Vector3(x, 0, 0), DepartSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(() =>
            {
                rails?.Board.mCameraFollow?.StopFollow();
                carrier.MoveLocalTo(new Vector3(2 * x, 0, 0), LeaveSeconds);
            });
    }

    public void Reset()
    {
        // The waiting call and the running move must both stop, or they would carry the train off
        // after the reset.
        CancelCalls(DepartMethod);
        if (AnimationParent is { } carrier)
        {
            Tweens.Kill(carrier);
            carrier.LocalPosition = ParkedAt;
        }
        InitLocomotive();
    }

    private float DepartureDistance(Transform carrier)
    {
        var engine = carrier.Find(Names.Engine) ?? carrier;
        var ahead = engine.TransformPoint(new Vector3(0, 0, 1));
        return carrier.TransformPoint(ahead).X;
    }
}
