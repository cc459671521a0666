/*
 * Decides when an ordinary enemy stands, walks, winds up, strikes or dies. EnemyBase calls one of
 * the Init methods during its set-up, after giving the animator its animation set; that method
 * builds a machine with guarded transitions and starts it at once. OnFrame then advances the
 * machine each frame. The guards combine what EnemyBase reports, a detected player or a finished
 * clip, with one shared timer. A kill comes back from EnemyBase as the die trigger.
 */
namespace DeduzoviRodudi;

/// <summary>The states of an ordinary enemy.</summary>
public enum EnemyState
{
    Idle = 0,
    Walk = 1,
    Attack = 2,
    Die = 3,
    Ready = 4,
}

/// <summary>Builds and runs the machine that an enemy's kind chooses: idle only, long range, short range, shielder or rocket.</summary>
public sealed class EnemyStateMachine : Component
{
    public const string DieTrigger = "Die";
    private const float Beat = 0.1f;
    private const float ShielderWalkAfter = 2;
    private const float ShielderStrikeAfter = 1;
    private const float ShielderRecover = 0.4f;
    /// <summary>
    /// A distance along x, unlike the times above.
    /// </summary>
    private const float AtPatrolEnd = 0.1f;
    private const float RocketReload = 1;

    /// <summary>
    /// A copy of the machine's active key, refreshed at the start and after each frame's step;
    /// writing to it does not change the state.
    /// </summary>
    public EnemyState currentState;
    public EnemyBase? enemyBase;
    public FrameStateMachine<EnemyState>? fsm;
    public Vector2? xRange;

    /// <summary>The patrol end the next walk heads for: 0 the left, 1 the right.</summary>
    public int currentIndex;
    /// <summary>
    /// Shared by all the timed guards and restarted only through ResetTimer, so a guard measures
    /// the time since the last restart, not since its own state began.
    /// </summary>
    public GameStopwatch timer = new();

    private EnemyBase Body => enemyBase ??= GetComponent<EnemyBase>()!;

    public void InitIdleStateMachine() => Start(NewMachine(withAttack: false));

    public void InitLongRangeStateMachine()
    {
        var machine = NewMachine(withAttack: true);
        // This guard also acts: on success it stores the player, whom the clip's throw event
        // needs, and turns the enemy round if the player is behind.
        machine.AddTransition(EnemyState.Idle, EnemyState.Attack, Body.LongRangeDetectPlayer);
        machine.AddTransition(
            EnemyState.Attack,
            EnemyState.Idle,
            () => timer.Elapsed >= Beat && PlayedThrough(EnemyBase.States.Attack)
        );
        Start(machine);
    }

    public void InitShortRangeStateMachine()
    {
        var machine = NewMachine(withAttack: true).AddState(EnemyState.Ready, new EnemyReady(this));
        // Detection comes first, so the stored player is refreshed even while the beat is still
        // running.
        machine.AddTransition(
            EnemyState.Idle,
            EnemyState.Ready,
            () => Body.ShortRangeDetectPlayer() && timer.Elapsed >= Beat
        );
        // A wind-up once started always ends in a strike.
        machine.AddTransition(EnemyState.Ready, EnemyState.Attack, () => timer.Elapsed >= Beat);
        machine.AddTransition(
            EnemyState.Attack,
            EnemyState.Idle,
            () => timer.Elapsed >= Beat && PlayedThrough(EnemyBase.States.Attack)
        );
        Start(machine);
    }

    /// <summary>
    /// A shielder that may move patrols between the limits; one with no ground under it to set them stands and
    /// guards, as one that may not move.
    /// </summary>
    public void InitSheildStateMachine(Vector2? limits)
    {
        xRange = limits;
        var machine = new FrameStateMachine<EnemyState>()
            .AddState(EnemyState.Idle, new EnemyIdle(this))
            .AddState(EnemyState.Walk, new EnemyWalk(this))
            .AddState(EnemyState.Die, new EnemyDead())
            .AddState(EnemyState.Attack, new EnemyAttack(this))
            .AddTriggerTransitionFromAny(DieTrigger, EnemyState.Die);
        if (Body.canMove && limits is not { } range)
            Log.Warning($"{Owner.Name} is to patrol but has no ground under it: it stands guard instead.");
        else if (Body.canMove && limits is { } patrol)
        {
            machine.AddTransition(EnemyState.Idle, EnemyState.Walk, () => timer.Elapsed > ShielderWalkAfter);
            // With limits 2 and 8 and index 1, the walk ends once x is strictly between 7.9 and
            // 8.1. The index is read at each check, while the limits are those captured here:
            // changing xRange later does not move them.
            machine.AddTransition(
                EnemyState.Walk,
                EnemyState.Idle,
                () => MathF.Abs(Transform.Position.X - End(patrol)) < AtPatrolEnd
            );
            // No timer here: a walking shielder strikes as soon as the player is in reach, whereas
            // a standing one waits.
            machine.AddTransition(EnemyState.Walk, EnemyState.Attack, Body.ShortRangeDetectPlayer);
        }
        machine.AddTransition(
            EnemyState.Idle,
            EnemyState.Attack,
            () => Body.ShortRangeDetectPlayer() && timer.Elapsed >= ShielderStrikeAfter
        );
        machine.AddTransition(
            EnemyState.Attack,
            EnemyState.Idle,
            () => PlayedThrough(EnemyBase.States.Attack) && timer.Elapsed >= ShielderRecover
        );
        Start(machine);
    }

    /// <summary>The rocket enemy's machine has no death: once dead its clips no longer let it fire.</summary>
    public void InitRocketStateMachine()
    {
        var machine = new FrameStateMachine<EnemyState>()
            .AddState(EnemyState.Idle, new EnemyIdle(this))
            .AddState(EnemyState.Attack, new EnemyAttack(this));
        // Detection is last, so the enemy turns to the player only when reloaded and through its
        // idle clip.
        machine.AddTransition(
            EnemyState.Idle,
            EnemyState.Attack,
            () => timer.Elapsed >= RocketReload && PlayedThrough(EnemyBase.States.Idle) && Body.LongRangeDetectPlayer()
        );
        machine.AddTransition(EnemyState.Attack, EnemyState.Idle, () => PlayedThrough(EnemyBase.States.Attack));
        Start(machine);
    }

    public void EnemyDead() => fsm?.Trigger(DieTrigger);

    public void ResetTimer() => timer.Restart();

    /// <summary>
    /// Must agree with End: index 0 means left and the lower limit, 1 means right and the upper.
    /// </summary>
    public Vector3 CheckDir() => currentIndex != 0 ? Vector3.UnitX : -Vector3.UnitX;

    public void OnCurrentIndexChanged() => currentIndex = (currentIndex + 1) % 2;

    protected override void OnFrame()
    {
        // There is no machine before set-up, nor for a kind that EnemyBase does not list.
        if (fsm is null)
            return;
        fsm.OnFrame();
        currentState = fsm.ActiveKey;
    }

    private float End(Vector2 patrol) => currentIndex == 0 ? patrol.X : patrol.Y;

    /// <summary>
    /// Checks the clip's name as well as its progress, so a finished idle clip cannot end an
    /// attack.
    /// </summary>
    private bool PlayedThrough(string state) => Body.CheckCurrentIsBeyondOne(state);

    private FrameStateMachine<EnemyState> NewMachine(bool withAttack)
    {
        var machine = new FrameStateMachine<EnemyState>()
            .AddState(EnemyState.Idle, new EnemyIdle(this))
            .AddState(EnemyState.Die, new EnemyDead());
        if (withAttack)
            machine.AddState(EnemyState.Attack, new EnemyAttack(this));
        return machine.AddTriggerTransitionFromAny(DieTrigger, EnemyState.Die);
    }

    private void Start(FrameStateMachine<EnemyState> machine)
    {
        fsm = machine;
        machine.Init();
        currentState = machine.ActiveKey;
    }
}
