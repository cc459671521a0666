namespace Krin.Base;

/// <summary>Any thread pushes; one thread switches, and then pops what was pushed before the switch without a lock.</summary>
[Patchable]
public class SwitchQueue<T>(int capacity = 16)
{
    private readonly Lock gate = new();
    private Queue<T> mConsumeQueue = new(capacity);
    private Queue<T> mProduceQueue = new(capacity);

    public void Push(T item)
    {
        lock (gate)
            mProduceQueue.Enqueue(item);
    }

    public void Switch()
    {
        lock (gate)
            (mConsumeQueue, mProduceQueue) = (mProduceQueue, mConsumeQueue);
    }

    public T Pop() => mConsumeQueue.Dequeue();

    public bool Empty() => mConsumeQueue.Count == 0;

    public void Clear()
    {
        lock (gate)
        {
            mConsumeQueue.Clear();
            mProduceQueue.Clear();
        }
    }
}
