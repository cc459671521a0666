namespace Krin.Base;

/// <summary>Threads that neither keep the process alive nor end it by failing.</summary>
internal static class BackgroundThread
{
    /// <summary>A failure ends the thread and is logged as an error.</summary>
    public static Thread Start(string name, Action work, ThreadPriority priority = ThreadPriority.Normal)
    {
        var thread = new Thread(() => Guard.Run(work))
        {
            IsBackground = true,
            Name = name,
            Priority = priority,
        };
        thread.Start();
        return thread;
    }
}
