/*
 * Keeps its items packed from index 0, the bottom, up to top, with null in the slots above.
 * Between calls top equals count - 1 and capacity equals the array's length, so a method that adds
 * or removes must change top and count together. Asking for a place outside the filled range gives
 * null or -1 instead of throwing.
 */
namespace xqarrowfly;

/// <summary>A stack on an array that doubles when full. <see cref="Peek"/> reads the bottom, not the top.</summary>
public sealed class StackBuffer<T>
    where T : class
{
    private T?[] buffers;
    private int top = -1;
    private int capacity;
    private int count;

    public StackBuffer(int size = 256)
    {
        // At least one slot, since Grow doubles and zero would stay zero.
        buffers = new T?[Math.Max(size, 1)];
        capacity = buffers.Length;
    }

    public int Count => count;
    public int Capacity => capacity;

    public T? this[int index] => index >= 0 && index < count ? buffers[index] : null;

    public int GetLength() => count;

    public bool IsEmpty() => count == 0;

    public T Push(T item)
    {
        if (top >= capacity - 1)
            Grow();
        buffers[++top] = item;
        count++;
        return item;
    }

    public T? Pop()
    {
        if (count == 0)
            return null;
        var item = buffers[top];
        // Drops the reference so that the array does not keep a popped object alive.
        buffers[top--] = null;
        count--;
        return item;
    }

    public T? Peek() => count == 0 ? null : buffers[0];

    /// <summary>The place that the same object held, or -1.</summary>
    public int Remove(T item)
    {
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(buffers[i], item))
                return RemoveAt(i);
        }
        return -1;
    }

    public int RemoveAt(int index)
    {
        if (index < 0 || index >= count)
            return -1;
        // Closes the gap: removing index 1 of a, b, c, d copies two items down, giving a, c, d, d,
        // and the next line clears the spare d.
        Array.Copy(buffers, index + 1, buffers, index, count - index - 1);
        buffers[top--] = null;
        count--;
        return index;
    }

    public bool Contains(T item)
    {
        for (int i = 0; i < count; i++)
        {
            // Uses Equals, where Remove compares references.
            if (Equals(buffers[i], item))
                return true;
        }
        return false;
    }

    public void Clear()
    {
        Array.Clear(buffers);
        (top, count, capacity) = (-1, 0, buffers.Length);
    }

    public T[] ToArray() => [.. buffers.AsSpan(0, count)!];

    public void Print()
    {
        for (int i = 0; i < count; i++)
            Log.Info(buffers[i]);
    }

    private void Grow()
    {
        capacity *= 2;
        var larger = new T?[capacity];
        Array.Copy(buffers, larger, count);
        buffers = larger;
    }
}
