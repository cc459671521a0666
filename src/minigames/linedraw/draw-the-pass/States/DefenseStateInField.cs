/*
 * Sends a footballer towards the ball's next point while somebody holds it. Enter raises his
 * acceleration and agility to 1.5 and works out how near is near enough, and Exit puts both back
 * to 1. Both ways out lead to IdleStateInField, which decides afresh.
 */
namespace RuviRuvezidu;

/// <summary>Closing down an opponent who holds the ball, until near enough or the ball is free.</summary>
public sealed class DefenseStateInField : PlayerState
{
    private const float Keen = 1.5f;
    private const float Approach = 0.7f;
    private const float Thinking = 0.5f;

    public Football? football;
    public float approachDistance;

    public override void Enter()
    {
        base.Enter();
        football = Ball;
        (Movement.Acceleration, Movement.Agility) = (Keen, Keen);
        // Lies 70 percent of the way from pick radius to threat distance: 1 and 3 give 2.4.
        approachDistance = Maths.Lerp(Me.pickRadius, Me.DistanceThreatMax, Approach);
    }

    public override void Execute()
    {
        base.Execute();
        if (football is null)
            return;
        if (football.IsCanPick)
        {
            MyMachine.ChangeState<IdleStateInField>();
            return;
        }
        if (Me.GetDistance(football.NormalizedPosition) < approachDistance)
        {
            MyMachine.ChangeState<IdleStateInField>();
            Me.ThinkingTime = Thinking;
            return;
        }
        Me.MoveTarget(football.NextPoint());
    }

    public override void Exit()
    {
        base.Exit();
        (Movement.Acceleration, Movement.Agility) = (1, 1);
    }
}
