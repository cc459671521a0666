namespace Krin.Engine.Rendering;

/// <summary>
/// Where the colliders are, for the parts of the engine that know no physics, such as particles: what the physics
/// added as casters and containers answers. Without any physics nothing is ever hit or held.
/// </summary>
public static class ColliderQueries
{
    private const float Shortest = 1e-6f;

    /// <summary>The nearest solid collider on <paramref name="layers"/> that the segment from one point to another meets.</summary>
    public static bool Cast(Vector3 from, Vector3 to, LayerMask layers, out Pick nearest)
    {
        nearest = default;
        var casters = ColliderPointer.Existing?.Casters;
        float length = Vector3.Distance(from, to);
        if (casters is not { Count: > 0 } || length < Shortest || !float.IsFinite(length))
            return false;
        var ray = new Ray(from, (to - from) / length);
        bool any = false;
        for (int i = 0; i < casters.Count; i++)
        {
            if (!casters[i](ray, length, layers, out var pick) || (any && pick.Distance >= nearest.Distance))
                continue;
            (nearest, any) = (pick, true);
        }
        return any;
    }

    /// <summary>Whether a collider component holds a point; false for any other component.</summary>
    public static bool Contains(Component collider, Vector3 point)
    {
        if (ColliderPointer.Existing?.Containers is not { } containers)
            return false;
        foreach (var container in containers)
            if (container(collider, point) is { } answer)
                return answer;
        return false;
    }
}
