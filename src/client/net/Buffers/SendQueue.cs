namespace Krin.Base;

/// <summary>What waits for a client's send thread, and the flag that stops the client's threads.</summary>
internal sealed class SendQueue<T>
    where T : class
{
    private readonly Queue<T> waiting = new();
    private volatile bool isAborted;

    public bool IsAborted => isAborted;

    public void Add(T item)
    {
        lock (waiting)
        {
            waiting.Enqueue(item);
            Monitor.Pulse(waiting);
        }
    }

    /// <returns>Null once aborted, or when the time has run out.</returns>
    public T? Take(int milliseconds = Timeout.Infinite)
    {
        lock (waiting)
        {
            while (waiting.Count == 0 && !isAborted && Monitor.Wait(waiting, milliseconds)) { }
            return isAborted || waiting.Count == 0 ? null : waiting.Dequeue();
        }
    }

    public void Clear()
    {
        lock (waiting)
            waiting.Clear();
    }

    public void Abort()
    {
        lock (waiting)
        {
            isAborted = true;
            waiting.Clear();
            Monitor.PulseAll(waiting);
        }
    }
}
