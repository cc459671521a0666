/*
 * Holds the pool's work that Update spreads over frames, and its two ways of emptying. Preload,
 * TryToOpenAutoDespawn and DisposeInSteps set a flag, and each later Update runs the matching step
 * until that step lowers it. Preloading and destroying share the field count.
 */
namespace xqarrowfly;

public sealed partial class ObjectPool
{
    private bool IsFull => isLimitCount && TotalCount >= maxCount;

    /// <summary>Makes up to <see cref="perCreateStep"/> instances, each parking the oldest live one.</summary>
    private void PreloadStep()
    {
        // With preloadCount 30 and perCreateStep 12, three calls make 12, 12 and 6.
        while (count < preloadCount && preloadTempAmount < perCreateStep)
        {
            tempPre = MakeInstance(poolTfm);
            Despawn(false);
            preloadTempAmount++;
            count++;
            if (IsFull || preloadTempAmount >= perCreateStep || count >= preloadCount)
            {
                preloadTempAmount = 0;
                break;
            }
        }
        if (!IsFull && count < preloadCount)
            return;
        (count, preloadTempAmount, isPreloading) = (0, 0, false);
        // Cleared before the call, so that a callback that starts another preload keeps its new
        // one.
        var complete = preloadComplete;
        preloadComplete = null;
        complete?.Invoke();
    }

    private void DestroyStep()
    {
        while (!destroyStack.IsEmpty() && count <= perDestroyStep)
        {
            tempTfm = destroyStack.Pop()!;
            // Living instances alone use up the step's 50; dead ones are just dropped.
            if (tempTfm.IsAlive)
                count++;
            Destroy(tempTfm);
            if (count >= perDestroyStep || destroyStack.IsEmpty())
            {
                (count, tempTfm) = (0, null);
                isClearStep = !destroyStack.IsEmpty();
                break;
            }
        }
    }

    private void AutoDespawnStep()
    {
        int live = spawnBuffer.Count;
        if (live > despwnLimitCount && live - spawnBuffer.WhiteCount > despwnLimitCount)
        {
            // A white tail goes back to the head and uses up a turn, so fewer than five may be
            // parked.
            for (int i = 0; i < perDespawn; i++)
                Despawn(false);
        }
        if (spawnBuffer.Count <= despwnLimitCount)
            isAutoDespawn = false;
    }

    private void DisposeNow()
    {
        (preloadTempAmount, isPreloading) = (0, false);
        spawnBuffer.Dispose();
        while (Parked.TryTakeWaiting(out var idle))
            Destroy(idle.Transform);
        kept.Clear(static _ => { });
    }

    private void DisposeInSteps()
    {
        // Without force a white tail would return null and end the loop early.
        while (spawnBuffer.Remove(isForce: true) is { } live)
            QueueIfAlive(live);
        while (Parked.TryTakeWaiting(out var idle))
            QueueIfAlive(idle.Transform);
        kept.Clear(static _ => { });
        isClearStep = true;
    }

    private void QueueIfAlive(Transform instance)
    {
        if (instance.IsAlive)
            destroyStack.Push(instance);
    }
}
