/*
 * Gathers stateless helpers for limiting, blending, wrapping, angles and noise, mostly built on
 * one another. Clamp01 bounds the fractions, Repeat is the base for PingPong and DeltaAngle, and
 * the angle variants shift their target by DeltaAngle so that the plain versions take the short
 * way round. SmoothDamp hands its work to the vector version, with the caller keeping the velocity
 * between calls.
 */
namespace Krin.Engine;

/// <summary>Scalar helpers beyond <see cref="MathF"/>. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed limits.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <summary>
    /// The lower limit is tested first, so with crossed limits a value below min gives min:
    /// Clamp(5, 10, 0) is 10.
    /// </summary>
    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>
    /// Equal limits give 0 rather than a division by zero.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    /// <summary>
    /// The test for the remaining distance makes it land exactly on the target. A negative maxStep
    /// moves away from it.
    /// </summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>1 for zero and above, else -1.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>
    /// Rounding down instead of cutting off makes negative values wrap upwards: Repeat(-1, 4) is -1
    /// + 4 = 3. The clamp catches rounding errors at the ends, so length itself can come out.
    /// </summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>
    /// PingPong(5, 3) repeats over 6, stays 5, and gives 3 - |5 - 3| = 1, on the way back.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest turn between two angles, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the difference of -340 wraps to 20; from 10 to 350 it is 340, which
        // becomes -20. Half a turn comes out as 180.
        float turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>
    /// The result is not wrapped: from 350 towards 10 it ends at 370.
    /// </summary>
    public static float MoveTowardsAngle(float from, float to, float maxStep) =>
        MoveTowards(from, from + DeltaAngle(from, to), maxStep);

    /// <summary>
    /// The tolerance grows with the larger number, about 0.001 at 1000. The small floor lets two
    /// zeros pass the strict comparison.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>
    /// Unlike a cast, goes down for negatives too: -0.5 gives -1.
    /// </summary>
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>A critically damped approach that never overshoots. Takes the frame's time unless given another.</summary>
    public static float SmoothDamp(
        float from,
        float to,
        ref float velocity,
        float smoothTime,
        float maxSpeed = float.PositiveInfinity,
        float? elapsed = null
    )
    {
        var speed = new Vector3(velocity, 0, 0);
        float result = Vector3
            .SmoothDamp(new Vector3(from, 0, 0), new Vector3(to, 0, 0), ref speed, smoothTime, maxSpeed, elapsed)
            .X;
        velocity = speed.X;
        return result;
    }

    public static float SmoothDampAngle(
        float from,
        float to,
        ref float velocity,
        float smoothTime,
        float maxSpeed = float.PositiveInfinity,
        float? elapsed = null
    ) => SmoothDamp(from, from + DeltaAngle(from, to), ref velocity, smoothTime, maxSpeed, elapsed);

    /// <summary>Smooth noise from 0 to 1 that changes about once a unit.</summary>
    public static float Noise(float x, float y)
    {
        // Flooring keeps u and v from 0 to 1 for negative coordinates as well. Cells that share a
        // corner get the same Lattice value there, and SmoothStep flattens out at the cell edges,
        // so neighbouring cells join without a crease.
        int column = FloorToInt(x),
            row = FloorToInt(y);
        float u = x - column,
            v = y - row;
        float below = SmoothStep(Lattice(column, row), Lattice(column + 1, row), u);
        float above = SmoothStep(Lattice(column, row + 1), Lattice(column + 1, row + 1), u);
        return SmoothStep(below, above, v);
    }

    private static float Lattice(int column, int row)
    {
        // A hash of the corner's place, which counts on integer overflow wrapping round. It keeps
        // no state, so the same corner always gives the same value.
        uint hash = (uint)(column * 374761393 + row * 668265263 + 1013904223);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return (hash ^ (hash >> 16)) / (float)uint.MaxValue;
    }
}
