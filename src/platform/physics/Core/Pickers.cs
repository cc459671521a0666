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
