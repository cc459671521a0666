/*
 * Stores the hub transforms as parallel arrays: one slot number addresses the same transform in
 * each array and in the transform batch. Live slots run from 0 to `count` − 1, and a removal fills
 * its gap from the last slot, so a slot number is not lasting. The owner calls `SetCapacity` when
 * full, then `Push`, then writes the slot.
 */
namespace Krin.World;

/// <summary>The hub transforms and what their callers want of each: position, scale at the reference size, pixel offset.</summary>
public sealed class TransEntityChunk : IDisposable
{
    public Entity[]? transEntities;
    public TransformBatch? transformAccessArray;
    public Vector3[]? positions,
        scales;
    public Vector2[]? screenOffset;
    public bool[]? canvas,
        dirtys;

    public int count { get; private set; }
    public int capacity { get; private set; }

    /// <summary>
    /// Reserves the next slot by count alone; it neither checks the capacity nor resets the values
    /// there.
    /// </summary>
    public void Push() => count++;

    public void RemoveAtSwapBack(int entityIndex)
    {
        // Each array call gets the count from before the removal, so the decrement must come last.
        ArrayExtensions.RemoveAtSwapBack(transEntities!, entityIndex, count);
        ArrayExtensions.RemoveAtSwapBack(positions!, entityIndex, count);
        ArrayExtensions.RemoveAtSwapBack(scales!, entityIndex, count);
        ArrayExtensions.RemoveAtSwapBack(screenOffset!, entityIndex, count);
        ArrayExtensions.RemoveAtSwapBack(dirtys!, entityIndex, count);
        ArrayExtensions.RemoveAtSwapBack(canvas!, entityIndex, count);
        transformAccessArray!.RemoveAtSwapBack(entityIndex);
        count--;
    }

    public void SetCapacity(int newCapacity)
    {
        ArrayExtensions.ResizeArray(ref transEntities, newCapacity);
        ArrayExtensions.ResizeArray(ref positions, newCapacity);
        ArrayExtensions.ResizeArray(ref scales, newCapacity);
        ArrayExtensions.ResizeArray(ref screenOffset, newCapacity);
        ArrayExtensions.ResizeArray(ref canvas, newCapacity);
        ArrayExtensions.ResizeArray(ref dirtys, newCapacity);
        ArrayExtensions.ResizeArray(ref transformAccessArray, newCapacity);
        capacity = newCapacity;
    }

    public void Dispose()
    {
        // A capacity of 0 means nothing is allocated, so a second call ends here.
        if (capacity == 0)
            return;
        transformAccessArray?.Clear();
        (transEntities, positions, scales, screenOffset, canvas, dirtys, transformAccessArray) = (
            null,
            null,
            null,
            null,
            null,
            null,
            null
        );
        (count, capacity) = (0, 0);
    }
}
