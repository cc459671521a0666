using System.Runtime.Intrinsics;

namespace Krin.World;

/// <summary>Four planes side by side, so that a cube is tested against all of them at once.</summary>
public readonly struct PlanePacket4
{
    private readonly Vector128<float> x,
        y,
        z,
        distance,
        reach;

    public PlanePacket4(ReadOnlySpan<Plane> planes)
    {
        Span<float> xs = stackalloc float[4],
            ys = stackalloc float[4],
            zs = stackalloc float[4],
            ds = stackalloc float[4];
        for (int i = 0; i < 4; i++)
            (xs[i], ys[i], zs[i], ds[i]) = (planes[i].Normal.X, planes[i].Normal.Y, planes[i].Normal.Z, planes[i].D);
        (x, y, z, distance) = (Vector128.Create(xs), Vector128.Create(ys), Vector128.Create(zs), Vector128.Create(ds));
        reach = Vector128.Abs(x) + Vector128.Abs(y) + Vector128.Abs(z);
    }

    /// <summary>Whether a cube of half-size <paramref name="radius"/> about the point lies inside every plane.</summary>
    public bool Contains(Vector3 point, float radius)
    {
        var side = x * point.X + y * point.Y + z * point.Z + distance + reach * radius;
        return !Vector128.LessThanOrEqualAny(side, Vector128<float>.Zero);
    }
}
