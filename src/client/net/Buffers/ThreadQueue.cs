namespace Krin.Base;

/// <summary>
/// A queue without a lock, for one pushing and one popping thread. An item comes out in another node than it went in:
/// recycle the popped node, never the pushed one.
/// </summary>
public class ThreadQueue<T>
{
    private QueueNode<T> m_oHeadNode;
    private QueueNode<T> m_oTailNode;
    private volatile int m_nPushCount;
    private volatile int m_nPopCount;

    public ThreadQueue() => m_oHeadNode = m_oTailNode = new();

    /// <summary>A new queue is ready without this; it starts the queue afresh.</summary>
    public bool Create()
    {
        m_oHeadNode = m_oTailNode = new();
        m_nPushCount = m_nPopCount = 0;
        return true;
    }

    public void Push(QueueNode<T> n)
    {
        n.next = null;
        m_oTailNode.item = n.item;
        m_oTailNode.next = n; // publishes the item
        m_oTailNode = n;
        m_nPushCount++;
    }

    public QueueNode<T>? Pop()
    {
        var head = m_oHeadNode;
        if (head.next is not { } following)
            return null;
        m_nPopCount++;
        m_oHeadNode = following;
        head.next = null;
        return head;
    }

    public bool IsEmpty() => m_oHeadNode.next is null;

    /// <summary>May be out of date by the operations in flight.</summary>
    public int Size() => m_nPushCount - m_nPopCount;

    public void Release()
    {
        while (Pop() is not null) { }
    }
}
