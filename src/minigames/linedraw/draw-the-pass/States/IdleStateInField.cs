/*
 * Holds a footballer in place, turned to the ball, until his thinking time runs out. Execute
 * counts the time down and ManualExecute decides once it is spent: a free ball goes to the team's
 * follow logic, a ball held by the other side may lead to DefenseStateInField. Enter freezes the
 * whole body and Exit leaves only its rotation frozen, so that the next state can move him.
 */
namespace RuviRuvezidu;

/// <summary>Thinking: facing the ball, and deciding at each timed tick whether to chase it or close down its holder.</summary>
public sealed class IdleStateInField : PlayerState
{
    private const float Thinking = 0.5f;
    private const float ThinkingAfterKick = 2;

    public float distance;
    public Football? football;

    public override void Enter()
    {
        base.Enter();
        football = Ball;
        Me.ThinkingTime = Thinking;
        Me.GetPlayerAnimator?.SetIdle(0);
        Movement.SetTrackingOn();
        FreezeBody(Freeze.All);
        // WaitInFieldState is where a kick ends, so with InitState set he waits 2 seconds instead
        // of 0.5 before deciding again.
        if (Me.InitState && MyMachine.PreviousState is WaitInFieldState)
            Me.ThinkingTime = ThinkingAfterKick;
    }

    public override void Execute()
    {
        base.Execute();
        Movement.SetSteeringOff();
        if (football is not null)
            Movement.SetRotateFacePosition(football.NormalizedPosition);
        if (Me.ThinkingTime > 0)
            Me.ThinkingTime -= Time.Delta;
    }

    public override void ManualExecute()
    {
        base.ManualExecute();
        if (Me.ThinkingTime > 0 || football is null)
            return;
        if (football.IsCanPick)
            ChangeStateAreaBall();
        else if (
            football.owner is { } holder
            && holder.IsPlayerTeam != Me.IsPlayerTeam
            && distance > Me.DistanceThreatMax
        )
            MyMachine.ChangeState<DefenseStateInField>();
    }

    public void ChangeStateAreaBall()
    {
        if (football is null || Me.team is not { } team)
            return;
        distance = Me.GetDistance(football.NormalizedPosition);
        // The state does not start the chase itself but asks the team. The edge counts as inside:
        // with a scan radius of 5, a ball at 5 is followed and one at 5.1 is not.
        if (distance <= Me.property.scanRadius)
            team.SetFollowBall(Me);
        else
            team.LoseFollowBall();
    }

    public override void Exit()
    {
        base.Exit();
        Me.GetPlayerAnimator?.SetIdle(0);
        FreezeBody(Freeze.Rotation);
    }
}
