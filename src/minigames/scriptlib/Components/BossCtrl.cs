/*
 * Launches every body under the boss with one ballistic velocity. AddForceToBoss picks a landing
 * point ThrowDistance along world Z at the boss's own height, and findInitialVelocity solves the
 * flight from the world's gravity, whose Y has to be negative.
 */
namespace xq.SlapDash;

/// <summary>Throws the boss up and away, on a curve that peaks above its landing point.</summary>
public sealed class BossCtrl : Component
{
    private const float ThrowDistance = 50;
    private const float PeakOffset = 5;

    /// <summary>The launch velocity that lands at the final position after peaking so high above it.</summary>
    public static Vector3 findInitialVelocity(
        Vector3 startPosition,
        Vector3 finalPosition,
        float maxHeightOffset = PeakOffset,
        float rangeOffset = 0
    )
    {
        float gravity = World3D.Gravity.Y;
        var offset = new Vector3(finalPosition.X - startPosition.X, 0, finalPosition.Z - startPosition.Z);
        float range = offset.Length();
        var direction = range > 0 ? offset / range : Vector3.Zero;
        // Never below the start, which keeps the roots real: from height 20 to 0 with offset 5 the
        // peak is 20, not 5, and the throw starts level. The offset must not be negative.
        float peak = MathF.Max(finalPosition.Y + maxHeightOffset, startPosition.Y);
        float rise = MathF.Sqrt(-2 * (peak - startPosition.Y) / gravity);
        float fall = MathF.Sqrt(-2 * (peak - finalPosition.Y) / gravity);
        float upward = MathF.Sqrt(-2 * gravity * (peak - startPosition.Y));
        // Horizontal speed is distance over flight time: with gravity -9.81, a level throw of 50
        // peaking 5 up rises and falls for about 1.01 seconds each, giving about 24.8 across and
        // 9.9 upward.
        float across = (range + rangeOffset) / (rise + fall);
        return new Vector3(direction.X * across, upward, direction.Z * across);
    }

    public void AddForceToBoss()
    {
        var start = Transform.Position;
        var velocity = findInitialVelocity(start, start + new Vector3(0, 0, ThrowDistance));
        Log.Error($"{velocity}");
        foreach (var body in GetComponentsInChildren<Body>(includeInactive: true))
        {
            // Comes before the push, since a kinematic body does not answer to forces; a velocity
            // change disregards mass, so light and heavy parts leave together.
            body.IsKinematic = false;
            body.AddForce(velocity, ForceKind.VelocityChange);
        }
    }
}
