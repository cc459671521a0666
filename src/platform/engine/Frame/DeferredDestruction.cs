namespace Krin.Engine;

/// <summary>The objects that are to be destroyed, soonest first.</summary>
internal sealed class DeferredDestruction
{
    private readonly PriorityQueue<EngineObject, (double Due, long Turn)> queue = new();
    private readonly List<(EngineObject Target, (double Due, long Turn) When)> kept = [];
    private long turns;

    private static double Now => EngineRuntime.Current.Clock.Elapsed;

    public void Schedule(EngineObject target, float delay)
    {
        if (target.IsAlive)
            queue.Enqueue(target, (Now + delay, turns++));
    }

    public void DestroyDue()
    {
        while (queue.TryPeek(out var target, out var when) && when.Due <= Now + Time.Slack)
        {
            queue.Dequeue();
            Log.Guard(target.DestroyNow);
        }
        DropGone();
    }

    /// <summary>
    /// Lets go of what has been destroyed before its time, as with the level that held it: a long delay would keep the
    /// whole dead tree in memory until it ran out, and at a time scale of 0 for good.
    /// </summary>
    private void DropGone()
    {
        if (!HasGone())
            return;
        kept.Clear();
        foreach (var (target, when) in queue.UnorderedItems)
            if (target.IsAlive)
                kept.Add((target, when));
        queue.Clear();
        queue.EnqueueRange(kept);
        kept.Clear();
    }

    private bool HasGone()
    {
        foreach (var (target, _) in queue.UnorderedItems)
            if (!target.IsAlive)
                return true;
        return false;
    }
}
