/*
 * Passes items from one pushing thread to one popping thread while the nodes circle: Pop empties a
 * node into the spare queue, and Push takes it from there. Both inner queues so keep a single
 * pusher and a single popper, with the roles reversed in the spare one.
 */
namespace Krin.Base;

/// <summary>A <see cref="ThreadQueue{T}"/> of items that looks after its own nodes.</summary>
[Patchable]
public class ThreadQueueEx<T>
{
    private readonly ThreadQueue<T?> m_queueNormal = new();
    private readonly ThreadQueue<T?> m_queueRecyle = new();

    public T? m_defT;

    public bool Create() => m_queueNormal.Create() && m_queueRecyle.Create();

    public void Push(T item)
    {
        var node = m_queueRecyle.Pop() ?? new();
        node.item = item;
        m_queueNormal.Push(node);
    }

    /// <summary><see cref="m_defT"/> when the queue is empty.</summary>
    public T? Pop()
    {
        if (m_queueNormal.Pop() is not { } node)
            return m_defT;
        var item = node.item;
        // Otherwise the spare node would keep the item alive.
        node.item = m_defT;
        m_queueRecyle.Push(node);
        return item;
    }

    public bool IsEmpty() => m_queueNormal.IsEmpty();

    public int Size() => m_queueNormal.Size();

    /// <summary>
    /// Pops both queues, so neither thread may be at work meanwhile.
    /// </summary>
    public void Release()
    {
        m_queueNormal.Release();
        m_queueRecyle.Release();
    }
}
