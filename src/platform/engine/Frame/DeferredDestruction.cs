namespace Krin.Engine;

/// <summary>The objects that are to be destroyed, soonest first.</summary>
internal sealed class DeferredDestruction
{
    private readonly PriorityQueue<EngineObject, (double Due, long Turn)> queue = new();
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
    }
}
