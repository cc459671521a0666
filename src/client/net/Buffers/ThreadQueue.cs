using System.Runtime.CompilerServices;

namespace Krin.Base;

/// <summary>
/// A queue without a lock, for one pushing and one popping thread. An item comes out in another node than it went in:
/// recycle the popped node, never the pushed one.
/// </summary>
[Patchable]
public class ThreadQueue<T>
{
    private readonly End head = new();
    private readonly End tail = new();

    public ThreadQueue() => tail.Node = head.Node;

    /// <summary>A new queue is ready without this; it starts the queue afresh.</summary>
    public bool Create()
    {
        head.Node = tail.Node = new();
        head.Count = tail.Count = 0;
        return true;
    }

    public void Push(QueueNode<T> n)
    {
        n.next = null;
        tail.Node.item = n.item;
        tail.Node.next = n; // publishes the item
        tail.Node = n;
        tail.Count++;
    }

    public QueueNode<T>? Pop()
    {
        var first = head.Node;
        if (first.next is not { } following)
            return null;
        head.Count++;
        head.Node = following;
        first.next = null;
        return first;
    }

    public bool IsEmpty() => head.Node.next is null;

    /// <summary>May be out of date by the operations in flight.</summary>
    public int Size() => tail.Count - head.Count;

    public void Release()
    {
        while (Pop() is not null) { }
    }

    /// <summary>What one of the threads writes, padded so that the two never fight over a cache line.</summary>
    private sealed class End
    {
        public QueueNode<T> Node = new();
        public volatile int Count;

        public CacheLine Padding { get; }
    }

    [InlineArray(64)]
    private struct CacheLine
    {
        private byte first;
    }
}
