namespace Krin.Base;

// Downloads that keep failing: each is restarted without limit, after a wait that grows, and the wait is told. The
// first failure at a server that has delivered before is taken for a passing fault: it is tried again there, at once,
// rather than at a server that may not answer at all.
public sealed partial class AssetBundleManager
{
    private static readonly Dictionary<string, BackOff> restartWaits = [];
    private static readonly HashSet<string> deliveringServers = [];
    private static readonly HashSet<string> promptRetries = [];
    private static readonly HashSet<string> promptRetried = [];
    private static readonly HashSet<string> toldWaiting = [];
    private static readonly Dictionary<LoadedAssetBundle, (float At, string Reason)> laterRestarts = [];

    /// <summary>Told the file, why its download failed and the seconds until it is tried again.</summary>
    public static event Action<string, string, float>? OnRetryWaiting;

    /// <summary>Told the file whose download came through after it had been told to wait.</summary>
    public static event Action<string>? OnRetryOver;

    /// <summary>Tells whoever shows it that a download failed and when it is tried again.</summary>
    internal static void TellRetryWaiting(string name, string reason, float seconds)
    {
        toldWaiting.Add(name);
        OnRetryWaiting?.Invoke(name, reason, seconds);
    }

    /// <summary>Counts a failed download of the bundle, logs it, and gives the seconds to wait before the next.</summary>
    /// <param name="shown">The reason in the player's words, where the logged one is not.</param>
    internal static float WaitAfterFailure(string name, string reason, string? shown = null)
    {
        if (ServerOf(name) is { } server && deliveringServers.Contains(server) && promptRetried.Add(name))
        {
            promptRetries.Add(name);
            Log.Warning($"Downloading {name} failed ({reason}); trying again at once at the same server");
            return 0;
        }
        if (!restartWaits.TryGetValue(name, out var waits))
            restartWaits[name] = waits = new BackOff();
        float wait = waits.Fail();
        Log.Error($"Downloading {name} failed ({reason}); trying again in {wait:0.#} s");
        TellRetryWaiting(name, shown ?? reason, wait);
        return wait;
    }

    /// <summary>Notes the server from which the bundle has just come.</summary>
    internal static void NoteDelivered(string name)
    {
        if (ServerOf(name) is { } server)
            deliveringServers.Add(server);
    }

    /// <summary>Whether the restart stays at the server that failed, which it does once after a passing fault.</summary>
    internal static bool StaysAtServer(string name) => promptRetries.Remove(name);

    private static string? ServerOf(string name) =>
        GetResUrlOffset(GetEncryAssetBundleName(name)) is { } url ? GetDNS(url) : null;

    /// <summary>Forgets the failures of a bundle that has arrived.</summary>
    internal static void EndRetries(string name)
    {
        promptRetries.Remove(name);
        promptRetried.Remove(name);
        restartWaits.Remove(name);
        if (toldWaiting.Remove(name))
            OnRetryOver?.Invoke(name);
    }

    /// <summary>Restarts the record's download once its wait is over.</summary>
    private static void RestartLater(LoadedAssetBundle record, string reason, string shown) =>
        laterRestarts[record] = (Time.RealElapsed + WaitAfterFailure(record.Name, reason, shown), reason);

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
        deliveringServers.Clear();
        promptRetries.Clear();
        promptRetried.Clear();
        toldWaiting.Clear();
        unfetchable.Clear();
    }
}
