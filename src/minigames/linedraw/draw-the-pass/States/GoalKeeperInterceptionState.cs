/*
 * Settles the goalkeeper's attempt in a single Enter, and only when he comes from
 * WaitMainGoalKeeperState. The ball's height picks a low catch, a jump or a miss; a catch stops
 * the ball, moves him to it and then ends the match in Caught.
 */
namespace RuviRuvezidu;

/// <summary>The goalkeeper reaches for the ball: a low or a jumping catch ends the match; a ball too high gets past him.</summary>
public sealed class GoalKeeperInterceptionState : PlayerState
{
    private const float Reach = 0.4f;
    private const float JumpLimit = 1.159f;
    private const float CatchSeconds = 0.4f;

    public float height;
    public Vector3 _ballMoveDir;
    public Vector3 _enterPos;
    public Football? football;

    public override void Enter()
    {
        base.Enter();
        football = Ball;
        if (football is null || MyMachine.PreviousState is not WaitMainGoalKeeperState)
            return;
        _ballMoveDir = football.Rigidbody?.Velocity ?? Vector3.Zero;
        _enterPos = football.Position + _ballMoveDir.Normalized * Reach;
        height = _enterPos.Y - Me.Position.Y;
        // Height is measured from the keeper's own position. With a pick radius of 1, 0.8 is a low
        // catch, 1.1 a jump, and 1.2 is over the limit and missed.
        if (height < Me.pickRadius)
        {
            _enterPos = _enterPos with { Y = 0 };
            Me.GetPlayerAnimator?.ReceiveBall(false);
        }
        else if (height < JumpLimit)
            Me.GetPlayerAnimator?.ReceiveBall(true);
        else
        {
            Me.ShowFace(1);
            return;
        }
        Catch();
    }

    private void Catch()
    {
        MusicPlay.Play(MusicPlay.MusicType.Intercept);
        football!.Trap();
        football.DisablePhysic();
        football.SetCollider(false);
        // Play stops as the catch begins, so a rival's delayed loss cannot be reported during the
        // 0.4 seconds of the move.
        UIManager.IsGamePlay = false;
        football.owner = Me;
        Me.Transform.MoveTo(_enterPos, CatchSeconds).OnComplete(Caught);
    }

    private void Caught()
    {
        Me.ShowFace(0);
        if (Me.GetComponent<ReciveBallPoint>()?.holdBallPoint is { } hand)
            football?.GoalKeeperInterception(hand);
        MyMachine.ChangeState<InitMainState>();
        // The cause is noted before the event goes out, because UIManager.GameOver reads it to
        // report the loss.
        Me.Match?.Ui.NoteLoss(football is { HitWall: true } ? PassLoss.Blocked : PassLoss.Caught);
        EventCenter.Broadcast(EventType.GameOver, false);
    }
}
