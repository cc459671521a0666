namespace RuviRuvezidu;

/// <summary>A state of a side's machine, which reaches the side as its owner.</summary>
public abstract class TeamState : BState
{
    protected Team Side => ((TeamFSM)SuperMachine!).Owner!;
}

/// <summary>The side's first state: it links its footballers.</summary>
public sealed class InitMainTeamState : TeamState
{
    public string txt = "初始化状态";

    public override void Enter()
    {
        base.Enter();
        Log.Info("Enter " + txt);
        Side.Init();
    }
}

/// <summary>The match is over: the side stands still.</summary>
public sealed class WaitMainTeamState : TeamState
{
    public string txt = "等待状态";

    public override void Enter()
    {
        base.Enter();
        Log.Info("Enter " + txt);
        Side.Wait();
    }
}

public sealed class AttackMainState : TeamState
{
    public string txt = "进攻状态";

    public override void Enter()
    {
        base.Enter();
        Side.Attack();
    }
}

public sealed class DefendMainState : TeamState
{
    public string txt = "防守状态";

    public override void Enter()
    {
        base.Enter();
        Side.Defend();
    }
}
