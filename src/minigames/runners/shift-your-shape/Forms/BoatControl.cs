/*
 * Keeps the boat up in water by overriding the hooks that PlayerControl calls in its physics step.
 * A change of segment starts or stops the wake, and over pools a float at two set heights takes
 * the place of plain gravity. On other ground the inherited behaviour applies.
 */
using VirOzurur;

namespace TransRun;

/// <summary>Floats in a pool, where the other forms sink, and leaves a wake there.</summary>
public sealed class BoatControl : PlayerControl
{
    public const string WakeFx = "dezeverera/transrun/art/prefab/fx/fx_boatinwater.prefab";
    private const float RiseBelow = -0.4f;
    private const float HoldBelow = -0.36f;
    private const float RiseAcceleration = 4f;
    private static readonly Vector3 WakeAt = new(0, -0.5f, 0);

    [NotSaved]
    public SceneObject? mCanoeingFx;

    public override EPlayerType CurPlayerType => EPlayerType.Boat;

    private static bool IsWater(ERoadType type) => type is ERoadType.Pool or ERoadType.PoolSteep;

    protected override void DealRoadChanged(ERoadType oldType, ERoadType newType)
    {
        base.DealRoadChanged(oldType, newType);
        // Moving from Pool to PoolSteep counts too, so the boat meets the edge with no speed,
        // while its wake carries on.
        if (oldType == ERoadType.Pool && newType != ERoadType.Pool)
            ResetMotion();
        if (!IsWater(oldType) && IsWater(newType))
            StartWake();
        else if (IsWater(oldType) && !IsWater(newType))
            StopWake();
    }

    protected override void AddGravity(RoadItem road)
    {
        if (!IsWater(road.mRoadType))
        {
            base.AddGravity(road);
            return;
        }
        // A pool's steep edge floats the boat at the pool's own level.
        var pool =
            road.mRoadType == ERoadType.PoolSteep && road.Transform.Parent is { } parent ? parent : road.Transform;
        float y = Transform.Position.Y;
        // For a level, unscaled pool at height 0, a boat at -0.5 is pushed up at 4, one at -0.38
        // loses its vertical speed, and one at -0.2 falls under ordinary gravity.
        if (y <= pool.TransformPoint(new Vector3(0, RiseBelow, 0)).Y)
            Accelerate(new Vector3(0, RiseAcceleration, 0));
        else if (y <= pool.TransformPoint(new Vector3(0, HoldBelow, 0)).Y)
            SetVerticalSpeed(0);
        else
            base.AddGravity(road);
    }

    public override void Init(EControlType controlType)
    {
        base.Init(controlType);
        // A boat recycled while afloat still has its wake as a child, which would otherwise follow
        // it to its next racer.
        StopWake();
    }

    private void StartWake()
    {
        StopWake();
        if (Race?.Pool.Get(WakeFx) is not { } wake)
            return;
        wake.Transform.SetParent(Transform, keepWorldPose: false);
        wake.Transform.LocalPosition = WakeAt;
        mCanoeingFx = wake;
    }

    private void StopWake()
    {
        if (mCanoeingFx is null)
            return;
        var wake = mCanoeingFx;
        mCanoeingFx = null;
        if (Race?.Pool is { } pool)
            pool.Recycle(wake);
        else
            wake.DestroyNow();
    }
}
