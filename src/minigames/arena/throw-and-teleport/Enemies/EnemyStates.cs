namespace DeduzoviRodudi;

/// <summary>Stands: the idle clip, and the machine's timer starts again.</summary>
public sealed class EnemyIdle(EnemyStateMachine machine) : MachineState
{
    public override void OnEnter()
    {
        machine.enemyBase?.EnemyIdle();
        machine.ResetTimer();
    }
}

/// <summary>Winds up: the clip stays as it is, and the timer starts again.</summary>
public sealed class EnemyReady(EnemyStateMachine machine) : MachineState
{
    public override void OnEnter() => machine.ResetTimer();
}

/// <summary>Walks towards the patrol end it heads for; leaving the walk turns the patrol round.</summary>
public sealed class EnemyWalk(EnemyStateMachine machine) : MachineState
{
    public float speed = 1;
    public Vector3 dir;

    public override void OnEnter()
    {
        machine.enemyBase?.EnemyWalk();
        dir = machine.CheckDir();
        machine.enemyBase?.ChangeDir(dir);
    }

    public override void OnFrame() => machine.Transform.Position += dir * Time.Delta * speed;

    public override void OnExit() => machine.OnCurrentIndexChanged();
}

/// <summary>Plays the attack clip, whose events strike, throw or fire.</summary>
public sealed class EnemyAttack(EnemyStateMachine machine) : MachineState
{
    public override void OnEnter()
    {
        machine.enemyBase?.EnemyAttack();
        machine.ResetTimer();
    }
}

/// <summary>Dead, for good.</summary>
public sealed class EnemyDead : MachineState;
