namespace RuviRuvezidu;

/// <summary>The match is over: the field player stops where he is.</summary>
public sealed class ExitStateField : PlayerState
{
    public override void Enter()
    {
        base.Enter();
        Movement.SetTrackingOff();
        Movement.SetSteeringOff();
    }
}
