namespace RuviRuvezidu;

/// <summary>Waiting for a drawn pass and running to it once it comes near; graded by how near the pass came.</summary>
public sealed class ReceiveBallInField : PlayerState
{
    private const float Keen = 1.8f;

    public float distance;
    public Football? football;

    public override void Enter()
    {
        base.Enter();
        football = Ball;
        if (football is null)
            return;
        distance = Vector3.Distance(football.FallPosition, Me.Position);
        (Movement.Acceleration, Movement.Agility) = (Keen, Keen);
    }

    public override void Execute()
    {
        base.Execute();
        if (football is null)
            return;
        float d = Me.GetDistance(football.NormalizedPosition);
        if (football.owner is { } holder && holder != Me)
            MyMachine.ChangeState<IdleStateInField>();
        else if (d >= Me.property.scanRadius)
            return;
        else if (d < Me.pickRadius && Vector3.Distance(Me.Position, football.Position) < Me.pickRadius)
        {
            CalculateReceiveScore();
            MyMachine.ChangeState<ControlBallState>();
        }
        else
            Me.MoveTarget(football.NormalizedPosition);
    }

    /// <summary>2 for a pass to his feet, 1 for one within his sight, else 0.</summary>
    public int CalculateReceiveScore()
    {
        football?.RestGuardTime();
        int grade =
            distance <= Me.pickRadius ? 2
            : distance < Me.property.scanRadius ? 1
            : 0;
        Me.Match?.Ui.scoringUiPanel?.ShowEvaluate(grade);
        return grade;
    }

    public override void Exit()
    {
        base.Exit();
        (Movement.Acceleration, Movement.Agility) = (1, 1);
    }
}
