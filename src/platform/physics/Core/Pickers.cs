using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>Tells the pointer which colliders lie under it.</summary>
internal static class Pickers
{
    public static void Pick3D(Ray ray, float maxDistance, LayerMask layers, List<Pick> picks)
    {
        foreach (var hit in World3D.RaycastAll(ray, maxDistance, layers))
            picks.Add(new Pick(hit.Collider.Owner, hit.Distance, hit.Point, hit.Normal));
    }

    public static bool Cast3D(Ray ray, float maxDistance, LayerMask layers, out Pick nearest)
    {
        bool hit = World3D.Raycast(ray, out var found, maxDistance, layers.Bits, triggers: false);
        nearest = hit ? new Pick(found.Collider.Owner, found.Distance, found.Point, found.Normal) : default;
        return hit;
    }

    /// <summary>A 2D collider is met where the ray's path over the plane crosses it, at the ray's own depth.</summary>
    public static bool Cast2D(Ray ray, float maxDistance, LayerMask layers, out Pick nearest)
    {
        nearest = default;
        var across = ray.Direction.XY;
        float flat = across.Length();
        // A flat cast allocates its hits, which a world without 2D colliders can spare.
        if (flat < 1e-6f || Simulation2D.Current.Colliders.All.Count == 0)
            return false;
        bool hit = World2D.Raycast(
            ray.Origin.XY,
            across / flat,
            out var found,
            maxDistance * flat,
            layers.Bits,
            triggers: false
        );
        if (hit)
        {
            float distance = found.Distance / flat;
            nearest = new Pick(found.Collider.Owner, distance, ray.GetPoint(distance), new Vector3(found.Normal, 0));
        }
        return hit;
    }

    /// <summary>A 2D collider holds what lies over or under it at any depth.</summary>
    public static bool? Holds(Component component, Vector3 point) =>
        component switch
        {
            Collider solid => solid.Holds(point),
            Collider2D flat => flat.Contains(point.XY),
            _ => null,
        };

    /// <summary>A 2D collider counts as a sheet at the depth of its object.</summary>
    public static void Pick2D(Ray ray, float maxDistance, LayerMask layers, List<Pick> picks)
    {
        var world = Simulation2D.Current;
        var filter = world.Filter(layers, triggers: null);
        foreach (
            Collider2D collider in world.Colliders.Along(
                ray.Origin.WithZ(0),
                ray.Direction.WithZ(0),
                maxDistance,
                Vector3.Zero
            )
        )
        {
            var distance = (collider.Transform.Position.Z - ray.Origin.Z) / ray.Direction.Z;
            var point = ray.GetPoint(distance);
            if (distance >= 0 && distance <= maxDistance && filter.Admits(collider) && collider.Contains(point.XY))
                picks.Add(new Pick(collider.Owner, distance, point, Vector3.Back * MathF.Sign(ray.Direction.Z)));
        }
    }
}
