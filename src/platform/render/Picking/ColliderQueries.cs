namespace Krin.Engine.Rendering;

/// <summary>
/// Where the colliders are, for the parts of the engine that know no physics, such as particles: what the physics
/// added as pickers and containers answers. Without any physics nothing is ever hit or held.
/// </summary>
public static class ColliderQueries
{
    private const float Shortest = 1e-6f;

    [ThreadStatic]
    private static List<Pick>? found;

    /// <summary>The nearest collider on <paramref name="layers"/> that the segment from one point to another meets.</summary>
    public static bool Cast(Vector3 from, Vector3 to, LayerMask layers, out Pick nearest)
    {
        nearest = default;
        var pickers = ColliderPointer.Existing?.Pickers;
        float length = Vector3.Distance(from, to);
        if (pickers is not { Count: > 0 } || length < Shortest || !float.IsFinite(length))
            return false;
        var picks = found ??= [];
        picks.Clear();
        var ray = new Ray(from, (to - from) / length);
        foreach (var picker in pickers)
            picker(ray, length, layers, picks);
        if (picks.Count == 0)
            return false;
        nearest = picks[0];
        foreach (var pick in picks)
            if (pick.Distance < nearest.Distance)
                nearest = pick;
        return true;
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
