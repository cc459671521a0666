namespace Krin.Engine.Motion;

/// <summary>Axes of the world, for the parts of a follow that treat them apart.</summary>
[Flags]
public enum FollowAxes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}

/// <summary>How a follow's offset turns with what it follows.</summary>
public enum OffsetTurn
{
    /// <summary>The offset is along the world's axes.</summary>
    None = 0,

    /// <summary>The offset turns with the target's heading about the vertical.</summary>
    Heading = 1,

    /// <summary>The offset turns with the target's whole rotation.</summary>
    Rotation = 2,
}

/// <summary>
/// What every follow of a camera or a rig does: it finds its goal from the followed point (an offset that may turn
/// with the target, axes taken from the target, scaled, or held at fixed values, bounds on the point), then closes
/// part of the gap to it each step, by a rate a second, by damping times for each axis or by a smooth damp, and may
/// keep some axes where they are, keep others on the goal, and turn to look at the target. Every share is taken from the step's length: damping and the smooth
/// damp cover the same ground in a second at any frame rate, and a rate nearly so.
/// </summary>
public sealed class FollowMotion
{
    /// <summary>The part of a gap that is left when a damping time has passed.</summary>
    private const float Remainder = 0.01f;

    private static readonly Vector3 Unbounded = new(float.PositiveInfinity);

    /// <summary>The smooth damp's velocity along each axis, kept between steps.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>From the followed point to the goal.</summary>
    public Vector3 Offset { get; set; }

    public OffsetTurn OffsetTurns { get; set; }

    /// <summary>The axes on which the goal takes the followed point's coordinate; on the others it takes <see cref="Fixed"/>'s.</summary>
    public FollowAxes Tracks { get; set; } = FollowAxes.All;

    public Vector3 Fixed { get; set; }

    /// <summary>The share of the followed point's coordinate that the goal takes on each tracked axis, as for a rig that moves less than its target.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>The least followed point, axis by axis.</summary>
    public Vector3 Least { get; set; } = -Unbounded;

    /// <summary>The greatest followed point, axis by axis.</summary>
    public Vector3 Most { get; set; } = Unbounded;

    /// <summary>The part of the gap closed a second, as a share of the step; infinite keeps to the goal.</summary>
    public float Rate { get; set; } = float.PositiveInfinity;

    /// <summary>Beyond this gap the rate is multiplied by <see cref="FarRateScale"/>, so a follow left far behind catches up.</summary>
    public float FarDistance { get; set; } = float.PositiveInfinity;

    public float FarRateScale { get; set; } = 1;

    /// <summary>Seconds to close all but a hundredth of the gap along each axis; where it is above 0, it replaces the rate.</summary>
    public Vector3 Damping { get; set; }

    /// <summary>The time of a smooth damp along each axis, which keeps a velocity between steps; above 0 it replaces the rest.</summary>
    public float SmoothTime { get; set; }

    /// <summary>The axes along which the follower stays where it is.</summary>
    public FollowAxes Frozen { get; set; }

    /// <summary>The axes along which the follower keeps to the goal at once, whatever the rest closes of its gap.</summary>
    public FollowAxes Snapped { get; set; }

    /// <summary>Whether <see cref="Chase(Transform, Transform, float)"/> turns the follower to look at the target.</summary>
    public bool LooksAtTarget { get; set; }

    /// <summary>The share of a gap that damping closes in <paramref name="seconds"/>; without damping, all of it.</summary>
    public static float CatchUp(float damping, float seconds) =>
        damping > 0 ? 1 - MathF.Pow(Remainder, seconds / damping) : 1;

    /// <summary>Where the follower would stand for a followed point and its rotation.</summary>
    public Vector3 GoalFor(Vector3 point, Quaternion turn)
    {
        var held = Vector3.Clamp(point, Least, Most) * Scale;
        var tracked = new Vector3(
            Tracks.HasFlag(FollowAxes.X) ? held.X : Fixed.X,
            Tracks.HasFlag(FollowAxes.Y) ? held.Y : Fixed.Y,
            Tracks.HasFlag(FollowAxes.Z) ? held.Z : Fixed.Z
        );
        return tracked + TurnedOffset(turn);
    }

    /// <summary>One step of <paramref name="seconds"/> from <paramref name="at"/> towards <paramref name="goal"/>.</summary>
    public Vector3 Towards(Vector3 at, Vector3 goal, float seconds)
    {
        if (SmoothTime > 0)
            return SmoothDamped(at, goal, seconds);
        var shares =
            Damping != Vector3.Zero
                ? DampedShares(seconds)
                : new Vector3(RateShare(Vector3.Distance(at, goal), seconds));
        return new Vector3(
            Approach(FollowAxes.X, at.X, goal.X, shares.X),
            Approach(FollowAxes.Y, at.Y, goal.Y, shares.Y),
            Approach(FollowAxes.Z, at.Z, goal.Z, shares.Z)
        );
    }

    /// <summary>Moves <paramref name="follower"/> one step after <paramref name="target"/>, and turns it to look if it should.</summary>
    public void Chase(Transform follower, Transform target, float seconds)
    {
        Chase(follower, target.Position, target.Rotation, seconds);
        if (LooksAtTarget)
            follower.LookAt(target.Position);
    }

    /// <summary>Moves <paramref name="follower"/> one step after a followed point.</summary>
    public void Chase(Transform follower, Vector3 point, Quaternion turn, float seconds) =>
        follower.Position = Towards(follower.Position, GoalFor(point, turn), seconds);

    /// <summary>Forgets the smooth damp's velocity, as after a jump of the follower.</summary>
    public void Stop() => Velocity = Vector3.Zero;

    private Vector3 TurnedOffset(Quaternion turn) =>
        OffsetTurns switch
        {
            OffsetTurn.Heading => Quaternion.Euler(0, turn.EulerAngles.Y, 0) * Offset,
            OffsetTurn.Rotation => Vector3.Transform(Offset, turn),
            _ => Offset,
        };

    // A whole share lands on the goal itself, which the sum of a gap and its start may miss by a rounding.
    private float Approach(FollowAxes axis, float at, float goal, float share) =>
        Frozen.HasFlag(axis) ? at
        : share >= 1 || Snapped.HasFlag(axis) ? goal
        : at + (goal - at) * share;

    private Vector3 SmoothDamped(Vector3 at, Vector3 goal, float seconds)
    {
        var (x, y, z) = (Velocity.X, Velocity.Y, Velocity.Z);
        var next = new Vector3(
            Damp(FollowAxes.X, at.X, goal.X, ref x, seconds),
            Damp(FollowAxes.Y, at.Y, goal.Y, ref y, seconds),
            Damp(FollowAxes.Z, at.Z, goal.Z, ref z, seconds)
        );
        Velocity = new Vector3(x, y, z);
        return next;
    }

    // Each axis is damped, as a follow with frozen axes needs; a frozen axis keeps its velocity.
    private float Damp(FollowAxes axis, float at, float goal, ref float speed, float seconds) =>
        Frozen.HasFlag(axis) ? at
        : Snapped.HasFlag(axis) ? goal
        : Maths.SmoothDamp(at, goal, ref speed, SmoothTime, float.PositiveInfinity, seconds);

    private float RateShare(float gap, float seconds) =>
        float.IsPositiveInfinity(Rate) ? 1 : Maths.Clamp01(Rate * seconds * (gap > FarDistance ? FarRateScale : 1));

    private Vector3 DampedShares(float seconds) =>
        new(CatchUp(Damping.X, seconds), CatchUp(Damping.Y, seconds), CatchUp(Damping.Z, seconds));
}
