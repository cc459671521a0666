using System.Runtime.CompilerServices;

namespace Krin.Engine.Rendering;

/// <summary>The volume that a camera sees: left, right, bottom, top, near and far planes, facing inward.</summary>
public readonly struct Frustum
{
    public const int PlaneCount = 6;

    private readonly InlineArray6<Vector4> planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var i = 0; i < PlaneCount; i++)
        {
            var plane = i % 2 == 0 ? columns.W + columns[i / 2] : columns.W - columns[i / 2];
            planes[i] = plane / plane.AsVector3().Length();
        }
    }

    public Plane this[int index] => new(planes[index]);

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(Bounds box)
    {
        var (center, extents) = (new Vector4(box.Center, 1), new Vector4(box.Extents, 0));
        foreach (var plane in planes)
        {
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        }
        return true;
    }

    public bool Contains(Vector3 point) => Intersects(new Bounds(point, Vector3.Zero));
}
