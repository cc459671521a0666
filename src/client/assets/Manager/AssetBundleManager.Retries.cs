namespace Krin.Base;

// Downloads that keep failing: each is restarted without limit, after a wait that grows, and the wait is told.
public sealed partial class AssetBundleManager
{
    private static readonly Dictionary<string, BackOff> restartWaits = [];
    private static readonly Dictionary<LoadedAssetBundle, (float At, string Reason)> laterRestarts = [];

    /// <summary>Told the bundle, why its download failed and the seconds until it is tried again.</summary>
    public static event Action<string, string, float>? OnRetryWaiting;

    /// <summary>Told the bundle whose download came through after it had failed.</summary>
    public static event Action<string>? OnRetryOver;

    /// <summary>Counts a failed download of the bundle, logs it, and gives the seconds to wait before the next.</summary>
    internal static float WaitAfterFailure(string name, string reason)
    {
        if (!restartWaits.TryGetValue(name, out var waits))
            restartWaits[name] = waits = new BackOff();
        float wait = waits.Fail();
        Log.Error($"Downloading {name} failed ({reason}); trying again in {wait:0.#} s");
        OnRetryWaiting?.Invoke(name, reason, wait);
        return wait;
    }

    /// <summary>Forgets the failures of a bundle that has arrived.</summary>
    internal static void EndRetries(string name)
    {
        if (restartWaits.Remove(name))
            OnRetryOver?.Invoke(name);
    }

    /// <summary>Restarts the record's download once its wait is over.</summary>
    private static void RestartLater(LoadedAssetBundle record, string reason) =>
        laterRestarts[record] = (Time.RealElapsed + WaitAfterFailure(record.Name, reason), reason);

    public void CheckLaterRestarts()
    {
        foreach (
            var (record, (at, reason)) in laterRestarts.Where(entry => entry.Value.At <= Time.RealElapsed).ToList()
        )
        {
            laterRestarts.Remove(record);
            if (AwaitedRecord(record.Name) == record)
                ReWWW(record, reason);
        }
    }

    private static void ClearRetries()
    {
        restartWaits.Clear();
        laterRestarts.Clear();
    }
}
