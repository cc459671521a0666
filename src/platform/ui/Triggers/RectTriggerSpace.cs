namespace Krin.Engine.UI;

/// <summary>
/// Meets the probes below it with the other triggers below it at every physics step, and tells the met triggers'
/// objects of each enter, stay and leave, in the order of the objects in the tree.
/// </summary>
public sealed class RectTriggerSpace : Component
{
    private readonly HashSet<(RectTrigger Probe, RectTrigger Met)> touching = [];
    private readonly List<(RectTrigger Probe, RectTrigger Met)> gone = [];

    protected override void OnPhysicsStep() => Meet();

    /// <summary>One round of meetings; the physics step runs it.</summary>
    public void Meet()
    {
        var triggers = GetComponentsInChildren<RectTrigger>().Where(trigger => trigger.IsLive).ToList();
        var outlines = triggers.ToDictionary(trigger => trigger, trigger => trigger.WorldOutline());
        foreach (var probe in triggers.Where(trigger => trigger.IsProbe))
        foreach (var met in triggers.Where(trigger => trigger != probe && !trigger.IsProbe))
            Touch(probe, met, ConvexOutlines.Overlap(outlines[probe], outlines[met]));
        DropSwitchedOff();
    }

    private void Touch(RectTrigger probe, RectTrigger met, bool overlaps)
    {
        // Each step asks again whether the pair still stands: a handler may switch either off or move it.
        if (!probe.IsLive || !met.IsLive)
            return;
        var pair = (probe, met);
        if (overlaps && touching.Add(pair))
            Tell<IRectTriggerEnter>(met, listener => listener.OnRectTriggerEnter(probe));
        else if (overlaps)
            Tell<IRectTriggerStay>(met, listener => listener.OnRectTriggerStay(probe));
        else if (touching.Remove(pair))
            Tell<IRectTriggerLeave>(met, listener => listener.OnRectTriggerLeave(probe));
    }

    private void DropSwitchedOff()
    {
        gone.Clear();
        gone.AddRange(touching.Where(pair => !pair.Probe.IsLive || !pair.Met.IsLive));
        foreach (var pair in gone)
            touching.Remove(pair);
    }

    private static void Tell<T>(RectTrigger met, Action<T> notice)
        where T : class
    {
        foreach (var listener in met.GetComponents<T>())
            Log.Guard(() => notice(listener));
    }
}

/// <summary>Whether two convex outlines overlap, by looking for an axis that separates them.</summary>
public static class ConvexOutlines
{
    public static bool Overlap(IReadOnlyList<Vector2> first, IReadOnlyList<Vector2> second) =>
        !HasSeparatingEdge(first, second) && !HasSeparatingEdge(second, first);

    private static bool HasSeparatingEdge(IReadOnlyList<Vector2> edges, IReadOnlyList<Vector2> other)
    {
        for (int i = 0; i < edges.Count; i++)
        {
            var edge = edges[(i + 1) % edges.Count] - edges[i];
            var axis = new Vector2(-edge.Y, edge.X);
            if (axis == Vector2.Zero)
                continue;
            var (minA, maxA) = Project(edges, axis);
            var (minB, maxB) = Project(other, axis);
            if (maxA <= minB || maxB <= minA)
                return true;
        }
        return false;
    }

    private static (float Min, float Max) Project(IReadOnlyList<Vector2> outline, Vector2 axis)
    {
        float min = float.MaxValue,
            max = float.MinValue;
        foreach (var point in outline)
        {
            float along = Vector2.Dot(point, axis);
            (min, max) = (MathF.Min(min, along), MathF.Max(max, along));
        }
        return (min, max);
    }
}
