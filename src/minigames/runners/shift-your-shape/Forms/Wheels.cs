namespace TransRun;

/// <summary>The car and the bike: fast on flat ground, and without drive once rolled over.</summary>
public abstract class WheelForm : GroundForm
{
    private const float RolledGrounded = 0.2f;
    private const float RolledBrake = 0.95f;

    protected override void RunForward(RoadItem road)
    {
        if (!IsRollOver)
        {
            base.RunForward(road);
            return;
        }
        if (IsGrounded(RolledGrounded) && mRigidbody is { } body)
            body.Velocity = body.Velocity with { Z = body.Velocity.Z * RolledBrake };
    }
}

/// <summary>Widens to float over a pool's floor, and loses most of its speed on a plank or a lift.</summary>
public sealed class CarControl : WheelForm
{
    private const float PoolRadius = 0.55f;
    private const float UsualRadius = 0.4f;
    private const float NarrowWayKeeps = 0.3f;

    public override EPlayerType CurPlayerType => EPlayerType.Car;

    protected override float PoolSteepGravity => 0.5f;

    protected override void DealRoadChanged(ERoadType oldType, ERoadType newType)
    {
        base.DealRoadChanged(oldType, newType);
        if (mCollider is null)
            return;
        if (newType is ERoadType.Pool or ERoadType.PoolSteep)
            mCollider.Radius = PoolRadius;
        else
        {
            if (newType is ERoadType.SinglePlank or ERoadType.Elevator && mRigidbody is { } body)
                body.Velocity *= NarrowWayKeeps;
            mCollider.Radius = UsualRadius;
        }
    }
}

/// <summary>Fast on a plank; falls hard everywhere else it leaves the ground.</summary>
public sealed class BikeControl : WheelForm
{
    public override EPlayerType CurPlayerType => EPlayerType.Bike;

    protected override float PoolSteepGravity => 0.2f;

    // The bike has no grounded case: off a slope or a pool's edge it always feels the heavier gravity.
    protected override bool FeelsGround => false;
}
