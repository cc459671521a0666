/*
 * Holds a footballer still until waitTime runs out, then passes him to IdleStateInField. Enter
 * sets the wait only after ShootBallState, and Execute counts it down.
 */
namespace RuviRuvezidu;

/// <summary>Standing after a kick for a while, then thinking again.</summary>
public sealed class WaitInFieldState : PlayerState
{
    private const float AfterKick = 2;

    public float waitTime;
    public bool isExit;

    public override void Enter()
    {
        base.Enter();
        // After another state waitTime keeps its value; at 0 or below, the first Execute already
        // moves on.
        if (MyMachine.PreviousState is ShootBallState)
            waitTime = AfterKick;
        isExit = false;
        Me.GetPlayerAnimator?.SetIdle(0);
        Stand();
    }

    public override void Execute()
    {
        base.Execute();
        if (isExit)
            return;
        if (waitTime > 0)
            waitTime -= Time.Delta;
        if (waitTime > 0)
            return;
        isExit = true;
        MyMachine.ChangeState<IdleStateInField>();
        Log.Info("--->" + Me.Name);
    }

    public override void Exit()
    {
        base.Exit();
        FreezeBody(Freeze.RotationX | Freeze.RotationZ);
    }
}
