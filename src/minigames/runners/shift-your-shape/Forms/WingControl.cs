/*
 * Sets the glider's top speed and vertical pull from the ground found beneath its body.
 * GetMaxSpeed does more than report: finding ground more than 2 below sets mIsFlying, which
 * AddGravity reads from then on and Init clears. Before take-off AddGravity holds the body close
 * to the ground or just above water; afterwards it applies nothing but the weak pull.
 */
namespace TransRun;

/// <summary>Glides: once it has dropped from a height it flies fast and falls slowly for the rest of its life.</summary>
public sealed class WingControl : PlayerControl
{
    private const float Lift = 0.1f;
    private const float TakeOffHeight = 2f;
    private const float GlideGravity = 0.2f;
    private const float WaterHover = 0.3f;
    private const float HoverBand = 0.05f;
    private const float RiseAcceleration = 4f;

    public float mWingSpeed;

    [NotSaved]
    public bool mIsFlying;

    public override EPlayerType CurPlayerType => EPlayerType.Wing;

    public override void Init(EControlType controlType)
    {
        base.Init(controlType);
        // A glider from the pool starts on the ground again.
        mIsFlying = false;
    }

    protected override float GetMaxSpeed(RoadItem road)
    {
        var from = BodyBounds.Center + new Vector3(0, Lift, 0);
        // With no ground found the flag stays as it was, so a bottomless gap alone does not start
        // flight.
        if (!GroundBelow(from, out var hit))
            return base.GetMaxSpeed(road);
        float height = from.Y - hit.Point.Y;
        // Flight outlasts its speed: over a Pool at height 1.0, under the 1.1 threshold, the base
        // speed applies though mIsFlying stays true.
        if (mIsFlying)
            return height > FlyingThreshold(road.mRoadType) ? mWingSpeed : base.GetMaxSpeed(road);
        if (height <= TakeOffHeight)
            return base.GetMaxSpeed(road);
        mIsFlying = true;
        return mWingSpeed;
    }

    protected override void AddGravity(RoadItem road)
    {
        var gravity = new Vector3(0, GravityY * GlideGravity, 0);
        if (mIsFlying)
        {
            Accelerate(gravity);
            return;
        }
        var bounds = BodyBounds;
        var from = new Vector3(bounds.Center.X, bounds.Min.Y + Lift, bounds.Max.Z);
        if (!GroundBelow(from, out var hit))
        {
            Accelerate(gravity);
            return;
        }
        float clearance = bounds.Min.Y - hit.Point.Y;
        // Over water a clearance of 0.2 pushes up, 0.32 stops vertical motion and 0.4 sinks;
        // elsewhere the band is 0 to 0.05.
        float level = road.mRoadType is ERoadType.Pool or ERoadType.PoolSteep ? WaterHover : 0;
        if (clearance < level)
            Accelerate(new Vector3(0, RiseAcceleration, 0));
        else if (clearance < level + HoverBand)
            SetVerticalSpeed(0);
        else
            Accelerate(gravity);
    }

    private static float FlyingThreshold(ERoadType type) =>
        type switch
        {
            ERoadType.Elevator => 1.1f,
            ERoadType.ElevatorTop => 0.3f,
            ERoadType.Pool => 1.1f,
            ERoadType.PoolSteep => 0.8f,
            _ => 0.3f,
        };
}
