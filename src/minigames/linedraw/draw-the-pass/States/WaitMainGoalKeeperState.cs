/*
 * Runs the goalkeeper's guard: Enter caches the ball and the goal, and Execute turns him to the
 * ball, then chooses between going back towards the goal, chasing the ball and handing over to
 * GoalKeeperInterceptionState. A ball that is over sends him to InitMainState instead.
 */
namespace RuviRuvezidu;

/// <summary>The goalkeeper guards his goal: he faces the ball, goes for a free ball that comes near, and keeps near the goal.</summary>
public sealed class WaitMainGoalKeeperState : PlayerState
{
    public float forbiddenRange = 4;
    public float maxRang = 3;
    public Football? football;
    public Goal? goal;
    public Vector3 ballPosition;

    public override void Enter()
    {
        base.Enter();
        (football, goal) = (Ball, Goal);
        Me.GetPlayerAnimator?.SetIdle(1);
        Movement.SetTrackingOn();
    }

    public override void Execute()
    {
        base.Execute();
        if (football is null || goal is null)
            return;
        if (football.IsOver)
        {
            MyMachine.ChangeState<InitMainState>();
            return;
        }
        ballPosition = football.NormalizedPosition;
        Movement.SetRotateFacePosition(ballPosition);
        if (!football.IsCanPick)
            return;
        float d = Me.GetDistance(ballPosition);
        float g = Me.GetDistance(goal.Position);
        // The target lies on the line from the goal to him, 4 * 0.5 = 2 from the goal, so from 5
        // out he is sent back within maxRang.
        if (g >= maxRang)
            Me.MoveTarget(goal.Position + (Me.Position - goal.Position).Normalized * forbiddenRange * 0.5f);
        if (d >= forbiddenRange)
            return;
        if (d <= Me.pickRadius)
        {
            Stand();
            MyMachine.ChangeState<GoalKeeperInterceptionState>();
        }
        else
            Me.MoveTarget(ballPosition);
    }
}
