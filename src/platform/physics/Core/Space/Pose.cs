using System.Runtime.CompilerServices;

namespace Krin.Engine.Physics;

/// <summary>A position and a rotation without scale.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    private const float Tolerance = 1e-4f;
    private const float RoundingPerUnit = 1e-6f;

    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public bool IsSane => Sane.Is(Position) && Sane.Is(Rotation.LengthSquared());

    // The runtime's turn of a vector by a quaternion is built on vector types that code compiled ahead of time may not
    // pass around, so that these and whatever takes them in would start unoptimised, for every collider and body in
    // every step of a game's first seconds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 ToWorld(Vector3 point) => Position + Turn(point);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 ToLocal(Vector3 point) => TurnBack(point - Position);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 Turn(Vector3 direction) => Vector3.Transform(direction, Rotation);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 TurnBack(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Pose ToLocal(Pose other) => new(ToLocal(other.Position), Quaternion.Conjugate(Rotation) * other.Rotation);

    /// <summary>Equal but for the rounding of poses worked out at this distance from the origin.</summary>
    public bool IsNear(Pose other, float distanceFromOrigin) =>
        Vector3.Distance(Position, other.Position) <= Tolerance + RoundingPerUnit * distanceFromOrigin
        && TurnTo(other).Length() <= Tolerance;

    /// <summary>The shortest rotation to the other pose, as its world axis times its angle in radians.</summary>
    public Vector3 TurnTo(Pose other)
    {
        var turn = other.Rotation * Quaternion.Conjugate(Rotation);
        var axis = new Vector3(turn.X, turn.Y, turn.Z) * (turn.W < 0 ? -1 : 1);
        var sine = axis.Length();
        return sine == 0 ? Vector3.Zero : axis * (2 * MathF.Atan2(sine, MathF.Abs(turn.W)) / sine);
    }
}
