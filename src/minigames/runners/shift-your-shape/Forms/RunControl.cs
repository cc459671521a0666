/*
 * Runs the on-foot form by overriding steps of its base class. RunForward starts and ends a climb
 * from the road it is handed, while AddGravity and GetMaxSpeed read mIsClimbing to pick the pull
 * and the speed limit. StartClimbing and StopClimbing change that flag together with the animation
 * and a reset of motion, so the three stay in step.
 */
namespace TransRun;

/// <summary>On foot: light on steep ground, and the only form that climbs rock walls.</summary>
public sealed class RunControl : PlayerControl
{
    private const float SteepGravity = 0.15f;
    private const float ClimbForward = 10f;
    private const float BelowTop = 0.2f;

    public float mClimbSpeed;

    [NotSaved]
    public bool mIsClimbing;

    public override EPlayerType CurPlayerType => EPlayerType.Run;

    public override void Init(EControlType controlType)
    {
        base.Init(controlType);
        // A form from the pool may have been climbing when it was put away.
        if (mIsClimbing)
            StopClimbing();
    }

    protected override void AddGravity(RoadItem road)
    {
        // Tested before the climbing flag, so these roads pull at 0.15 of GravityY even in
        // mid-climb; on other roads a climber feels no pull.
        if (road.mRoadType is ERoadType.Elevator or ERoadType.PoolSteep or ERoadType.Slope)
            Accelerate(new Vector3(0, GravityY * SteepGravity, 0));
        else if (!mIsClimbing)
        {
            if (mRigidbody is { Velocity.Y: > 0 })
                SetVerticalSpeed(0);
            base.AddGravity(road);
        }
    }

    protected override void RunForward(RoadItem road)
    {
        // A climb starts only more than 0.2 below the top: with NextPoint.Y at 5, below 4.8. Once
        // begun, height is not checked again; leaving the RockClimb road ends it.
        if (mIsClimbing)
        {
            if (road.mRoadType == ERoadType.RockClimb)
                Accelerate(new Vector3(0, mClimbSpeed, ClimbForward));
            else
                StopClimbing();
        }
        else if (road.mRoadType == ERoadType.RockClimb && Transform.Position.Y < road.NextPoint.Y - BelowTop)
            StartClimbing();
        else
            base.RunForward(road);
    }

    protected override float GetMaxSpeed(RoadItem road) => mIsClimbing ? mClimbSpeed : base.GetMaxSpeed(road);

    private void StartClimbing()
    {
        mIsClimbing = true;
        mAniHelper?.SetClimbing(true);
        ResetMotion();
    }

    private void StopClimbing()
    {
        mIsClimbing = false;
        mAniHelper?.SetClimbing(false);
        ResetMotion();
    }
}
