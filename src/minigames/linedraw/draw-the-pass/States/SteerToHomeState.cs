namespace RuviRuvezidu;

/// <summary>A goalkeeper's way home, which no change of the match leads to.</summary>
public sealed class SteerToHomeState : PlayerState
{
    public Football? football;

    public override void Enter()
    {
        base.Enter();
        football = Ball;
    }
}
