using System.Numerics;
using System.Runtime.Intrinsics;

namespace Krin.Engine.Physics;

/// <summary>
/// A few points laid out across the lanes of two registers, so that the furthest of them in a direction is found in a
/// handful of steps and without a branch that guesses wrong half of the time.
/// </summary>
internal readonly struct PointLanes
{
    public const int Most = 8;

    private readonly Vector3[] points;
    private readonly Vector128<float> lowX,
        lowY,
        lowZ,
        highX,
        highY,
        highZ;

    /// <param name="points">One to <see cref="Most"/>; lanes left over repeat the first, which wins any tie with them.</param>
    public PointLanes(Vector3[] points)
    {
        this.points = points;
        Span<float> x = stackalloc float[Most],
            y = stackalloc float[Most],
            z = stackalloc float[Most];
        for (var i = 0; i < Most; i++)
        {
            var point = points[i < points.Length ? i : 0];
            (x[i], y[i], z[i]) = (point.X, point.Y, point.Z);
        }
        (lowX, highX) = (Vector128.Create(x[..4]), Vector128.Create(x[4..]));
        (lowY, highY) = (Vector128.Create(y[..4]), Vector128.Create(y[4..]));
        (lowZ, highZ) = (Vector128.Create(z[..4]), Vector128.Create(z[4..]));
    }

    public static bool Hold(int count) => count is > 0 and <= Most && Vector128.IsHardwareAccelerated;

    /// <summary>The first point that lies furthest in a direction, as <see cref="Convex.Furthest"/> finds it.</summary>
    public Vector3 Furthest(Vector3 direction, Vector3 fallback)
    {
        var (dx, dy, dz) = (
            Vector128.Create(direction.X),
            Vector128.Create(direction.Y),
            Vector128.Create(direction.Z)
        );
        var low = lowX * dx + lowY * dy + lowZ * dz;
        var high = highX * dx + highY * dy + highZ * dz;
        var best = Vector128.MaxNative(low, high);
        best = Vector128.MaxNative(best, Vector128.Shuffle(best, Vector128.Create(2, 3, 0, 1)));
        best = Vector128.MaxNative(best, Vector128.Shuffle(best, Vector128.Create(1, 0, 3, 2)));
        var lanes =
            Vector128.Equals(low, best).ExtractMostSignificantBits()
            | Vector128.Equals(high, best).ExtractMostSignificantBits() << 4;
        return lanes == 0 ? fallback : points[BitOperations.TrailingZeroCount(lanes)];
    }
}
