namespace RuviRuvezidu;

/// <summary>A state of a footballer's machine, which reaches him as its owner.</summary>
public abstract class PlayerState : BState
{
    protected Player Me => ((MonoFSM<Player>)SuperMachine!).Owner!;

    protected RPGMovement Movement => Me.RpgMovement;

    protected Football? Ball => Me.Match?.Ball;

    protected Goal? Goal => Me.Match?.Goal;

    protected IFSM MyMachine => Me.FSM!;

    /// <summary>The footballer's body held still: in place and turn, or in turn only.</summary>
    protected void FreezeBody(Freeze freeze) => Me.RigidBody?.Freeze = freeze;

    protected void Stand()
    {
        Movement.SetSteeringOff();
        Movement.SetTrackingOff();
    }

    /// <summary>Faces a point and stops there, ready to kick.</summary>
    protected void KickTowards(Vector3 point)
    {
        Movement.SetRotateFacePosition(point);
        Movement.SetDirectlyFaceDir((point - Me.Position) with { Y = 0 });
        Stand();
        MyMachine.ChangeState<ShootBallState>();
    }
}
