using System.Collections.Concurrent;

namespace Krin.Engine;

/// <summary>The queue behind <see cref="MainThread"/>.</summary>
internal sealed class Dispatcher
{
    private readonly ConcurrentQueue<Action> posted = new();

    public int ThreadId { get; private set; } = Environment.CurrentManagedThreadId;

    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>What these actions post in turn waits for the next frame.</summary>
    public void RunPosted()
    {
        ThreadId = Environment.CurrentManagedThreadId;
        for (int count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Log.Guard(action);
    }
}
