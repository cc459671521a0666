using System.Runtime.InteropServices;

namespace Krin.Engine.Rendering;

/// <summary>The volume in which a camera can see shadows: where its view overlaps the box around the receivers.</summary>
internal sealed class ShadowGround
{
    private const int BoxCorners = 8;

    /// <summary>The receivers' box is rounded outward to this, so that a figure that bobs does not keep changing the fit.</summary>
    private const float Grain = 0.5f;

    private readonly List<Vector3> corners = [];
    private readonly List<float> depths = [];
    private Matrix4x4 toLight;
    private Plane cameraPlane;

    /// <summary>The volume's corners in the light's space.</summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(corners);

    /// <summary>How far in front of the camera each corner is.</summary>
    public ReadOnlySpan<float> Depths => CollectionsMarshal.AsSpan(depths);

    /// <summary>The light-space box around the corners.</summary>
    public Bounds Box { get; private set; }

    /// <summary>Works the volume out; false if it is empty.</summary>
    public bool Find(Camera camera, float distance, Bounds receivers, Matrix4x4 worldToLight)
    {
        corners.Clear();
        depths.Clear();
        (toLight, cameraPlane) = (worldToLight, Plane.Through(camera.Transform.Position, camera.Transform.Forward));
        var far = Math.Min(distance, camera.FarClip);
        var room = Bounds.FromMinMax(
            (Vector3.Round(receivers.Min / Grain) - Vector3.One) * Grain,
            (Vector3.Round(receivers.Max / Grain) + Vector3.One) * Grain
        );

        Span<Vector3> viewCorners = stackalloc Vector3[BoxCorners];
        Span<Vector3> roomCorners = stackalloc Vector3[BoxCorners];
        for (var i = 0; i < BoxCorners; i++)
        {
            var corner = new Vector3(i & 1, i >> 1 & 1, i >> 2);
            viewCorners[i] = camera.ViewportToWorldPoint(
                corner with
                {
                    Z = float.Lerp(camera.NearClip, far, corner.Z),
                }
            );
            roomCorners[i] = room.Min + room.Size * corner;
        }

        Span<Plane> viewPlanes = stackalloc Plane[Frustum.PlaneCount];
        Span<Plane> roomPlanes = stackalloc Plane[Frustum.PlaneCount];
        var (viewVolume, roomVolume) = (camera.Frustum, new Frustum(Projection.Orthographic(room.Min, room.Max)));
        for (var i = 0; i < Frustum.PlaneCount; i++)
            (viewPlanes[i], roomPlanes[i]) = (viewVolume[i], roomVolume[i]);
        viewPlanes[^1] = new Plane(-cameraPlane.Normal, far - cameraPlane.D);

        // Every corner of the overlap of two convex volumes lies on an edge of one of them.
        AddClippedEdges(viewCorners, roomPlanes);
        AddClippedEdges(roomCorners, viewPlanes);
        Box = Bounds.Around(Corners);
        return corners.Count > 0;
    }

    /// <summary>Whether a light-space box can throw a shadow into the volume.</summary>
    public bool IsShadedBy(Bounds caster) =>
        Vector2.LessThanOrEqualAll(
            Vector2.Abs((caster.Center - Box.Center).AsVector2()),
            (caster.Extents + Box.Extents).AsVector2()
        )
        && caster.Min.Z <= Box.Max.Z;

    private static bool Clip(ref Vector3 from, ref Vector3 to, ReadOnlySpan<Plane> planes)
    {
        foreach (var plane in planes)
        {
            var (a, b) = (plane.DistanceTo(from), plane.DistanceTo(to));
            if (a < 0 && b < 0)
                return false;
            if (a < 0)
                from = Vector3.Lerp(from, to, a / (a - b));
            else if (b < 0)
                to = Vector3.Lerp(from, to, a / (a - b));
        }
        return true;
    }

    private void AddCorner(Vector3 world)
    {
        corners.Add(Vector3.Transform(world, toLight));
        depths.Add(cameraPlane.DistanceTo(world));
    }

    private void AddClippedEdges(ReadOnlySpan<Vector3> box, ReadOnlySpan<Plane> planes)
    {
        for (var corner = 0; corner < BoxCorners; corner++)
        for (var axis = 1; axis < BoxCorners; axis <<= 1)
        {
            var (from, to) = (box[corner], box[corner | axis]);
            if ((corner & axis) != 0 || !Clip(ref from, ref to, planes))
                continue;
            AddCorner(from);
            AddCorner(to);
        }
    }
}
