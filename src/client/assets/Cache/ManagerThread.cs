namespace Krin.Base;

/// <summary>Unhurried background work that ends, at the latest, with the bundle manager.</summary>
internal sealed class ManagerThread
{
    private readonly CancellationTokenSource stop = new();

    private ManagerThread(string name, Action<CancellationToken> work) =>
        Thread = BackgroundThread.Start(name, () => work(stop.Token), ThreadPriority.BelowNormal);

    public Thread Thread { get; }

    public static ManagerThread Start(string name, Action<CancellationToken> work)
    {
        var started = new ManagerThread(name, work);
        AssetBundleManager.OnDestroyAction += started.Stop;
        return started;
    }

    /// <summary>Asks the work to end and waits until it has, so that no save is cut short.</summary>
    public void Stop()
    {
        stop.Cancel();
        Thread.Join();
    }
}
