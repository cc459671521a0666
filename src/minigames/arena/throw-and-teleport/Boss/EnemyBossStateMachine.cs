namespace DeduzoviRodudi;

/// <summary>The states of a boss.</summary>
public enum EnemyBossState
{
    Idle = 0,
    Attack = 1,
    Hurt = 2,
    Dead = 3,
}

/// <summary>
/// A boss's machine: it attacks while the player is in reach, and each counted hit hurts it, until the hit that takes
/// its last point kills it and counts as the level's kill. A hit counts only once it has been back in Idle.
/// </summary>
public sealed class EnemyBossStateMachine : ThrowPart
{
    public const string HurtTrigger = "Hurt";
    public const string DieTrigger = "Die";
    private const float Beat = 0.1f;
    private const float AttackRecover = 0.2f;

    public EnemyBossState currentState;
    public EnemyBossBase? enemyBossBase;
    public FrameStateMachine<EnemyBossState>? fsm;
    public GameStopwatch timer = new();
    public bool isDead;
    public bool canHurt;
    public int healtlh = 3;

    private EnemyBossBase Body => enemyBossBase ??= GetComponent<EnemyBossBase>()!;

    /// <summary>A hit of the player's weapon; it counts only while the boss is open to it.</summary>
    public void GetHurt(Vector3 hitdir, Vector3 hitPos, float force)
    {
        if (!canHurt || fsm is null)
            return;
        canHurt = false;
        healtlh--;
        if (healtlh > 0)
        {
            fsm.Trigger(HurtTrigger);
            return;
        }
        isDead = true;
        fsm.Trigger(DieTrigger);
        Level?.Manager?.EnemyKilled();
    }

    public void ResetTimer() => timer.Restart();

    protected override void OnFirstFrame()
    {
        fsm = Build();
        (isDead, canHurt) = (false, true);
        fsm.Init();
        currentState = fsm.ActiveKey;
    }

    protected override void OnFrame()
    {
        if (fsm is null)
            return;
        fsm.OnFrame();
        currentState = fsm.ActiveKey;
    }

    private FrameStateMachine<EnemyBossState> Build()
    {
        var body = Body;
        var machine = new FrameStateMachine<EnemyBossState>()
            .AddState(EnemyBossState.Idle, new EnemyBossIdle(this))
            .AddState(EnemyBossState.Attack, new EnemyBossAttack(this))
            .AddState(EnemyBossState.Hurt, new EnemyBossHurt(body))
            .AddState(EnemyBossState.Dead, new EnemyBossDead(body))
            .AddTriggerTransitionFromAny(DieTrigger, EnemyBossState.Dead)
            .AddTriggerTransition(HurtTrigger, EnemyBossState.Idle, EnemyBossState.Hurt)
            .AddTriggerTransition(HurtTrigger, EnemyBossState.Attack, EnemyBossState.Hurt);
        machine.AddTransition(
            EnemyBossState.Idle,
            EnemyBossState.Attack,
            () => body.LongRangeDetectPlayer() && timer.Elapsed > Beat
        );
        machine.AddTransition(
            EnemyBossState.Attack,
            EnemyBossState.Idle,
            () => timer.Elapsed > AttackRecover && body.CheckCurrentIsBeyondOne(EnemyBase.States.Attack)
        );
        machine.AddTransition(
            EnemyBossState.Hurt,
            EnemyBossState.Idle,
            () => body.CheckCurrentIsBeyondOne(EnemyBossBase.States.Angry2)
        );
        machine.AddTransition(
            EnemyBossState.Hurt,
            EnemyBossState.Attack,
            () => body.LongRangeDetectPlayer() && timer.Elapsed > Beat
        );
        return machine;
    }
}
