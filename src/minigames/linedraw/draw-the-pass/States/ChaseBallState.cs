/*
 * Steers a footballer at a free ball until he takes it or gives up. Enter aims him at the ball and
 * quickens him, Execute aims again at its current place, and Exit puts both speed factors back to
 * 1 and announces his team. He leaves for IdleStateInField when the ball can no longer be picked
 * up, and for ControlBallState when he reaches it.
 */
namespace RuviRuvezidu;

/// <summary>Running after a free ball; a low ball within reach is taken.</summary>
public sealed class ChaseBallState : PlayerState
{
    private const float Keen = 1.1f;

    public float distance;
    public Vector3 targetPos;
    public Football? football;

    public override void Enter()
    {
        base.Enter();
        football = Ball;
        if (football is null)
            return;
        Movement.SetRotateFacePosition(football.Position);
        Movement.SetMoveTarget(football.Position);
        Movement.SetSteeringOn();
        Movement.SetTrackingOn();
        (Movement.Acceleration, Movement.Agility) = (Keen, Keen);
    }

    public override void Execute()
    {
        base.Execute();
        if (football is null)
            return;
        Movement.SetRotateFacePosition(football.Position);
        if (!football.IsCanPick)
        {
            MyMachine.ChangeState<IdleStateInField>();
            return;
        }
        targetPos = football.NormalizedPosition;
        distance = Me.GetDistance(targetPos);
        Me.MoveTarget(targetPos);
        if (distance > Me.pickRadius)
            return;
        // Height is tested apart from distance: with a pick radius of 1, a ball at Y 1.2 is given
        // up.
        if (football.Position.Y > Me.pickRadius)
            MyMachine.ChangeState<IdleStateInField>();
        else
        {
            Log.Info("--->Cash");
            MyMachine.ChangeState<ControlBallState>();
        }
    }

    public override void Exit()
    {
        base.Exit();
        (Movement.Acceleration, Movement.Agility) = (1, 1);
        EventCenter.Broadcast(EventType.Event1, Me.IsPlayerTeam ? 1 : -1);
    }
}
