namespace RuviRuvezidu;

/// <summary>Standing still: the start of some field players, and the goalkeeper's state after a catch or the end.</summary>
public sealed class InitMainState : PlayerState
{
    public override void Enter()
    {
        base.Enter();
        Stand();
    }
}
