/*
 * Walks the object along straight tweens, one leg at a time: MoveOn starts a leg and its
 * completion starts the next. OnFrame never moves the animal; it only changes the playback speed
 * of the current leg. The dash timer curSpeedUpTime links its two halves, since the distance check
 * at the end of one frame sets the speed applied in the next.
 */
namespace Chores;

public enum AnimalState
{
    Idle = 0,
    Moving = 1,
    Rotation = 2,
}

/// <summary>An animal that walks from point to point for ever, and dashes at triple speed while the tool is close.</summary>
public sealed class AnimalMoveComponent : Component
{
    private Chore? chore;

    private Chore? Chore => chore ??= this.InScope<Chore>();

    public const string WalkFlag = "walk";

    /// <summary>What <see cref="curSpeedUpTime"/> holds while there is no dash.</summary>
    public const float NoDash = 2147483648f;

    public const float DashSpeed = 3;
    public const float Alarm = 1;

    public float moveSpeed = 0.5f;
    public float speedUpTime = 2;
    public List<SceneObject> movePoints = [];

    [NotSaved]
    public Animator? animator;

    [NotSaved]
    public AnimalState _curState;

    [NotSaved]
    public float curSpeedUpTime = NoDash;

    [NotSaved]
    private Tween? _tweener;

    protected override void OnCreate()
    {
        animator = Owner.GetComponentInChildren<Animator>(includeInactive: true);
        _curState = AnimalState.Idle;
        animator?.SetBool(WalkFlag, true);
        _curState = AnimalState.Moving;
        curSpeedUpTime = NoDash;
        MoveOn();
    }

    protected override void OnFrame()
    {
        if (Chore?.Manager is not { State: GameState.Playing } manager)
            return;
        // NoDash is far above speedUpTime, so this branch runs only after the alarm has set the
        // timer to 0.
        if (curSpeedUpTime < speedUpTime)
        {
            curSpeedUpTime += Time.Delta;
            _tweener?.Speed = DashSpeed;
        }
        else
        {
            curSpeedUpTime = NoDash;
            _tweener?.Speed = 1;
        }
        float distance = Vector3.Distance(Transform.Position, manager.GetCleanToolPosition());
        Log.Info(distance);
        // While the tool stays within Alarm the timer restarts each frame, so the dash lasts until
        // speedUpTime seconds after it leaves.
        if (distance <= Alarm && _tweener is { IsPlaying: true })
            curSpeedUpTime = 0;
    }

    protected override void OnDestroy() => _tweener?.Kill();

    /// <summary>
    /// A null tween, from no points or no speed, ends the chain and the animal stays put.
    /// </summary>
    private void MoveOn() =>
        _tweener = WalkTo
            .RandomPoint(Transform, movePoints, moveSpeed)
            ?.OnComplete(() =>
            {
                _tweener?.Kill();
                MoveOn();
            });
}

/// <summary>A linear walk to a point picked among several, facing it.</summary>
public static class WalkTo
{
    public static Tween? RandomPoint(Transform walker, List<SceneObject> points, float speed)
    {
        if (points.Count == 0 || speed <= 0)
            return null;
        var target = points[Rng.Range(0, points.Count)].Transform.Position;
        var way = target - walker.Position;
        // A picked point may be where the walker already stands; a zero vector has no direction,
        // so the old facing stays.
        if (way.LengthSquared() > 0)
            walker.Forward = Vector3.Normalize(way);
        // Two units at speed 0.5 take 4 seconds, or about 1.33 at dash speed.
        return walker.MoveTo(target, way.Length() / speed).WithEase(Ease.Linear);
    }
}
