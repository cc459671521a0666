namespace DeduzoviRodudi;

/// <summary>Stands open to the next hit.</summary>
public sealed class EnemyBossIdle(EnemyBossStateMachine machine) : MachineState
{
    public override void OnEnter()
    {
        machine.ResetTimer();
        machine.canHurt = true;
        machine.enemyBossBase?.IdleState();
    }
}

/// <summary>Faces the player and swings; the clip's event throws.</summary>
public sealed class EnemyBossAttack(EnemyBossStateMachine machine) : MachineState
{
    public override void OnEnter()
    {
        machine.enemyBossBase?.AttackPlayer();
        machine.ResetTimer();
    }
}

/// <summary>Hurt: a moment later the boss moves on, and it may leave only once the whole hurt has played.</summary>
public sealed class EnemyBossHurt(EnemyBossBase body) : MachineState
{
    public const float MoveAfter = 1.5f;
    public const float LeaveAfter = 3;

    private readonly GameStopwatch timer = new();
    private bool moved;

    public override bool HasExitTime => true;

    public override void OnEnter()
    {
        timer.Restart();
        AllowsLeaving = false;
        body.GetHurt();
        moved = false;
    }

    public override void OnFrame()
    {
        if (!moved && timer.Elapsed > MoveAfter)
        {
            moved = true;
            body.FlashToNextPos();
        }
        if (timer.Elapsed > LeaveAfter)
            AllowsLeaving = true;
    }
}

/// <summary>Dead, for good.</summary>
public sealed class EnemyBossDead(EnemyBossBase body) : MachineState
{
    public override void OnEnter() => body.BossDead();
}
