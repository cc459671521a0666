namespace Krin.Engine.Rendering;

/// <summary>Finds the smallest box, in the light's space, that holds every shadow a camera can see.</summary>
internal static class ShadowFit
{
    /// <summary>The ratio between the sizes that the box may take. Between steps, shadows keep their texels and do not crawl.</summary>
    private const float SizeStep = 1.15f;
    private const float MarginTexels = 6;
    private const float SmallestSize = 0.05f;

    /// <summary>The light-space box around the part of the receivers that lies in view within a distance, if any does.</summary>
    public static Bounds? VisibleGround(Camera camera, float distance, Bounds receivers, Matrix4x4 toLight)
    {
        var far = Math.Min(distance, camera.FarClip);
        var room = new Bounds(receivers.Center, receivers.Size + new Vector3(SmallestSize));
        Span<Vector3> viewCorners = stackalloc Vector3[8];
        Span<Vector3> roomCorners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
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
        viewPlanes[^1] = new Plane(
            -camera.Transform.Forward,
            Vector3.Dot(camera.Transform.Forward, camera.Transform.Position) + far
        );

        // Every corner of the overlap of two convex volumes lies on an edge of one of them.
        Bounds? ground = null;
        AddClippedEdges(viewCorners, roomPlanes, toLight, ref ground);
        AddClippedEdges(roomCorners, viewPlanes, toLight, ref ground);
        return ground;
    }

    /// <summary>Whether a light-space box can throw a shadow on another.</summary>
    public static bool Shades(Bounds caster, Bounds ground) =>
        Vector2.LessThanOrEqualAll(
            Vector2.Abs((caster.Center - ground.Center).AsVector2()),
            (caster.Extents + ground.Extents).AsVector2()
        )
        && caster.Min.Z <= ground.Max.Z;

    /// <summary>The box for a shadow map: where casters and ground overlap as the light sees them, on whole texels.</summary>
    public static Bounds Around(Bounds casters, Bounds ground, int resolution)
    {
        var (min, max) = (Vector3.Max(casters.Min, ground.Min), Vector3.Min(casters.Max, ground.Max));
        var needed =
            Math.Max(Math.Max(max.X - min.X, max.Y - min.Y), SmallestSize) * (1 + 2 * MarginTexels / resolution);
        var size = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(needed, SizeStep)));
        var texel = size / resolution;
        var center = Vector2.Round((min + max).AsVector2() / 2 / texel) * texel;
        var (near, far) = (casters.Min.Z - SmallestSize, ground.Max.Z + SmallestSize + MarginTexels * texel);
        return new Bounds(new Vector3(center, (near + far) / 2), new Vector3(size, size, far - near));
    }

    private static void AddClippedEdges(
        ReadOnlySpan<Vector3> corners,
        ReadOnlySpan<Plane> planes,
        Matrix4x4 toLight,
        ref Bounds? box
    )
    {
        for (var corner = 0; corner < 8; corner++)
        for (var axis = 1; axis < 8; axis <<= 1)
        {
            var (from, to) = (corners[corner], corners[corner | axis]);
            if ((corner & axis) != 0 || !Clip(ref from, ref to, planes))
                continue;
            var edge = Bounds.Around([Vector3.Transform(from, toLight), Vector3.Transform(to, toLight)]);
            box = box is { } known ? known.Including(edge) : edge;
        }
    }

    private static bool Clip(ref Vector3 from, ref Vector3 to, ReadOnlySpan<Plane> planes)
    {
        foreach (var plane in planes)
        {
            var (a, b) = (Plane.DotCoordinate(plane, from), Plane.DotCoordinate(plane, to));
            if (a < 0 && b < 0)
                return false;
            if (a < 0)
                from = Vector3.Lerp(from, to, a / (a - b));
            else if (b < 0)
                to = Vector3.Lerp(from, to, a / (a - b));
        }
        return true;
    }
}
