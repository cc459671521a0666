/*
 * Each pass moves every loading record on by at most one step and polls the scene operations.
 * Bytes from a direct download are checked against the server's list, saved, and then given to the
 * worker or straight to bundle creation; bytes from a worker read go to creation. Records whose
 * load has ended are gathered during the walk and completed after it, which wakes the requests
 * waiting on them. Failed downloads and failed creations go back through ReWWW and stay in
 * progress, while a failed worker read ends the load.
 */
namespace Krin.Base;

// The step of the pass that advances each load: direct download, then worker, then the engine's creation.
public sealed partial class AssetBundleManager
{
    /// <summary>The records whose load is in progress, the newest first.</summary>
    public static readonly LinkedList<LoadedAssetBundle> m_BundleToLoading = [];

    /// <summary>The records whose load ended in this pass.</summary>
    private readonly List<LoadedAssetBundle> m_BundleToRemove = [];

    /// <summary>Whether no load is in progress.</summary>
    public static bool IsIdle() => m_BundleToLoading.Count == 0;

    /// <summary>
    /// A node's List is null while it is unlinked, so the node itself tells membership without a
    /// search.
    /// </summary>
    public static bool IsBundleToLoading(string name) => GetLoadState(name)?.LoadingNode.List is not null;

    public static void BundleToLoadingRemove(LoadedAssetBundle record) =>
        record.LoadingNode.List?.Remove(record.LoadingNode);

    public void CheckBundleToLoad()
    {
        for (LinkedListNode<LoadedAssetBundle>? node = m_BundleToLoading.First, next; node is not null; node = next)
        {
            // Read before Advance, because a node that gets unlinked loses its Next and would end
            // the walk early.
            next = node.Next;
            if (!Advance(node.Value))
                m_BundleToRemove.Add(node.Value);
        }

        foreach (var record in m_BundleToRemove)
            Complete(record);
        m_BundleToRemove.Clear();

        // A scene that loads at once may ask for another, so the list can grow meanwhile.
        for (var i = 0; i < m_InProgressOperations.Count; i++)
        {
            // Removing index 2 moves item 3 into its place, so the index steps back to visit 2
            // again.
            if (!m_InProgressOperations[i].Update())
                m_InProgressOperations.RemoveAt(i--);
        }
    }

    private static void EnterLoading(LoadedAssetBundle record)
    {
        // Adding a linked node again would throw. A record put in front during the walk is first
        // advanced in the next pass.
        if (record.LoadingNode.List is null)
            m_BundleToLoading.AddFirst(record.LoadingNode);
    }

    /// <returns>False when the load has ended, well or badly.</returns>
    private static bool Advance(LoadedAssetBundle record)
    {
        // Tested first, so that a record with a creation under way is not fed from its download or
        // read again.
        if (record.m_AssetBundleRequest is { } creation)
            return !creation.IsDone || TakeCreatedBundle(record, creation);
        if (record.IsMem() || record.IsIdle())
            return false;

        if (record.m_WWW is { error: { } error })
        {
            ReportReadError(record.Name, error);
            return false;
        }

        if (record.m_cWWW is { isDone: true } download)
            TakeDownload(record, download);
        else if (record.m_WWW is { isDone: true, bytes: { } bytes } read)
            CreateFromRead(record, read, bytes);
        return true;
    }

    private static void ReportReadError(string name, string error)
    {
        m_DownloadingErrors[name] = error;
        Log.Error("Downloading " + name + error);
        TrackEvent("asset_load_error", new() { ["asset_name"] = name, ["error_msg"] = error });
    }

    /// <returns>Whether the load goes on, which it does from the server when the bundle is unusable.</returns>
    private static bool TakeCreatedBundle(LoadedAssetBundle record, Operation<Bundle> creation)
    {
        (record.m_AssetBundle, record.m_LoadAssetRequest) = (creation.Result, null);
        if (record.IsMem())
            return false;

        abBundleDic.Remove(record.Name);
        // Without this the next pass would take the same finished creation again.
        record.m_AssetBundleRequest = null;
        Log.Error($"m_AssetBundle create null:{record.Name} {creation.Error?.Message}");
        ReWWW(record, "ab_init_failed");
        return true;
    }

    private static void TakeDownload(LoadedAssetBundle record, WWW download)
    {
        // A set deadline means that this failure is already logged and its wait chosen. With a
        // failure at 10 and a wait of 2, the retry comes in the first pass after 12.
        if (record.RetryAt is { } deadline)
        {
            if (Time.RealElapsed > deadline)
                RetryDownload(record, download);
        }
        else if (!string.IsNullOrEmpty(download.error))
        {
            Log.Error("Downloading " + download.url + download.error);
            record.RetryAt = Time.RealElapsed + WaitAfterFailure(record.Name, download.error);
        }
        else if (download.bytes is var bytes && MatchesRemote(record.Name, bytes))
        {
            UseDownloadedBytes(record, bytes);
        }
        else
        {
            Log.Error($"Downloading {download.url} gave another file than the list names");
            record.RetryAt =
                Time.RealElapsed
                + WaitAfterFailure(record.Name, "crc_mismatch", "the server sent another file than the list names");
        }
    }

    private static void RetryDownload(LoadedAssetBundle record, WWW download)
    {
        var reason = download.error + download.progress;
        // The deadline is set only for an error or for wrong bytes, so no error here means wrong
        // bytes.
        if (string.IsNullOrEmpty(download.error))
        {
            // A failed download is tried again at its address, but a server with wrong bytes is left for the next.
            reason = "crc_mismatch";
            record.EndDownload();
        }
        ReWWW(record, reason);
    }

    private static void UseDownloadedBytes(LoadedAssetBundle record, byte[] bytes)
    {
        var name = record.Name;
        record.EndDownload();
        NoteDelivered(name);
        // A full disk costs another download in the next run, but not this load.
        Guard.Run(
            () => SaveDownload(PersistentPath(name), bytes, name),
            $"CheckSaveFile fail assetBundleName:{name} error:"
        );

        // A record with a read passes through the worker once more, and CreateFromRead takes over
        // when that read is done.
        if (record.m_WWW is { } read)
        {
            read.bytes = bytes;
            m_EncryptResourceWorker?.RequestLoad(read);
        }
        else
        {
            record.m_AssetBundleRequest = LoadFromMemoryAsync(record, bytes, RemoteEngineCrc(name));
        }
    }

    private static void CreateFromRead(LoadedAssetBundle record, EncryptResourceLoader read, byte[] bytes)
    {
        var crc = RemoteEngineCrc(record.Name);
        if (read is { isEncry: false, assetBundleCachePath: { Length: > 0 } copy } && Config.IsTrue(CopyPackagedKey))
        {
            SaveCachingHash(record.Name);
            record.m_AssetBundleRequest = LoadFromFileAsync(record, copy, crc);
        }
        else
        {
            record.m_AssetBundleRequest = LoadFromMemoryAsync(record, bytes, crc);
        }
        // Also keeps Advance from starting a second creation from this read.
        read.bytes = null;
    }

    private static void Complete(LoadedAssetBundle record)
    {
        // Unlinked before the waiters are triggered, so the record can enter the list again.
        BundleToLoadingRemove(record);
        record.ClearLoadState();
        // A load that ended without a bundle triggers no waiters.
        if (!record.IsMem())
            return;
        EndRetries(record.Name);

        foreach (var owner in OwnersOf(record.Name))
        {
            // RegisterDependencies makes this entry together with the owner link, so the lookup
            // finds it. It is marked before the owner is checked.
            m_abDependenciesStateDic[owner][record.Name] = true;
            TriggerCheckLoaded(owner);
        }
        TriggerCheckLoaded(record.Name);
    }

    /// <summary>
    /// Gives 0 when there is no server list.
    /// </summary>
    private static uint RemoteEngineCrc(string name) => (uint)(hashRemote?.GetEngineCrc(name) ?? 0);
}
