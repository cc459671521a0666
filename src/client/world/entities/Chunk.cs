namespace Krin.World;

/// <summary>
/// A dense block of parallel per-entity arrays: slots 0 to count − 1 are live, and removal moves the last slot
/// into the gap, so that jobs and drawing run over the first count elements without holes.
/// </summary>
public abstract class Chunk : IDisposable
{
    public Entity[]? entities;

    public int count { get; protected set; }
    public int capacity { get; protected set; }
    public JobHandle currentJobHandle { get; set; }

    public virtual void Push() => count++;

    public abstract void RemoveAtSwapBack(int index);

    public abstract void SetCapacity(int newCapacity);

    public abstract void Dispose();

    /// <summary>The base's part of a removal: the handle array and the count.</summary>
    protected void RemoveEntityAtSwapBack(int index)
    {
        ArrayExtensions.RemoveAtSwapBack(entities!, index, count);
        count--;
    }
}
