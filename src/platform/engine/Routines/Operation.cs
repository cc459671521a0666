namespace Krin.Engine;

/// <summary>Work that ends in a later frame, on the main thread. A routine can yield it.</summary>
public abstract class Operation : IWait
{
    private Action? completed;

    /// <summary>A handler added after the end is called at once.</summary>
    public event Action Completed
    {
        add
        {
            if (IsDone)
                value();
            else
                completed += value;
        }
        remove => completed -= value;
    }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;

    /// <summary>Does the work on another thread. In a repeatable run it ends in the next frame, however long that takes.</summary>
    public static Operation<T> InBackground<T>(Func<T> work) => InBackground(work, static result => result);

    /// <summary>As above, with a last part that runs on the main thread.</summary>
    public static Operation<T> InBackground<TWork, T>(Func<TWork> work, Func<TWork, T> finish)
    {
        var operation = new Operation<T>();
        var task = Task.Run(work);
        var dispatcher = EngineRuntime.Current.Dispatcher;
        if (Application.IsRepeatable)
            dispatcher.Post(Settle);
        else
            task.ContinueWith(_ => dispatcher.Post(Settle), TaskScheduler.Default);
        return operation;

        void Settle() => operation.Settle(() => finish(task.GetAwaiter().GetResult()));
    }

    /// <summary>Does the work on the main thread at the start of the next frame.</summary>
    public static Operation<T> NextFrame<T>(Func<T> work)
    {
        var operation = new Operation<T>();
        MainThread.Post(() => operation.Settle(work));
        return operation;
    }

    protected void Finish()
    {
        if (IsDone)
            return;
        IsDone = true;
        foreach (var handler in Delegate.EnumerateInvocationList(completed))
            Log.Guard(handler);
        completed = null;
    }
}

/// <summary>An operation that ends with a result or with an error.</summary>
public sealed class Operation<T> : Operation
{
    internal Operation() { }

    public T? Result { get; private set; }

    /// <summary>What the work threw. Nothing logs it but the caller.</summary>
    public Exception? Error { get; private set; }

    internal void Settle(Func<T> outcome)
    {
        try
        {
            Result = outcome();
        }
        catch (Exception exception)
        {
            Error = exception;
        }
        Finish();
    }
}

/// <summary>An operation that its maker ends.</summary>
public sealed class ManualOperation : Operation
{
    public void Complete() => Finish();
}
