using System.Diagnostics.CodeAnalysis;

namespace Krin.Base;

/// <summary>The record of one bundle: its references, and whatever is under way to bring it into memory.</summary>
[Patchable]
public sealed class LoadedAssetBundle(CachedBundle cachedBundle, bool isManifest)
{
    /// <summary>A read through the worker.</summary>
    public EncryptResourceLoader? m_WWW;

    /// <summary>A direct download.</summary>
    public WWW? m_cWWW;
    public CachedBundle m_cachedAssetBundle = cachedBundle;
    public int retryTime = 1;

    /// <summary>The background download's task; 0 when there is none.</summary>
    public uint m_bgId;
    public bool m_IsLoadingAssetBundleManifest = isManifest;
    public int m_ReferencedCount = 1;
    public Bundle? m_AssetBundle;
    public Operation<Bundle>? m_AssetBundleRequest;

    /// <summary>Made once for a loaded bundle; its kind is that of the first request that waited.</summary>
    public Operation? m_LoadAssetRequest;

    private string? m_AssetName;

    public string Name => m_cachedAssetBundle.Name;

    /// <summary>The main asset's name, which is the bundle's first; null until the bundle has been loaded.</summary>
    public string? AssetName => m_AssetName ??= IsMem() ? m_AssetBundle.AssetNames.FirstOrDefault() ?? "" : null;

    /// <summary>The record's place in the manager's loading list; detached while nothing is being loaded.</summary>
    internal LinkedListNode<LoadedAssetBundle> LoadingNode => field ??= new(this);

    /// <summary>The real time at which a failed direct download is to be started again.</summary>
    internal float? RetryAt { get; set; }

    [MemberNotNullWhen(true, nameof(m_AssetBundle))]
    public bool IsMem() => m_AssetBundle is { IsOpen: true };

    public bool IsResValid() => IsMem() || m_AssetBundleRequest is not null;

    /// <summary>Neither loaded nor on its way.</summary>
    public bool IsIdle() =>
        !IsMem()
        && (m_WWW is null || (m_WWW is { isDone: true, bytes: null } && m_AssetBundleRequest is null))
        && m_bgId == 0
        && m_cWWW is null
        && (m_AssetBundleRequest is null || IsSpent(m_AssetBundleRequest));

    /// <summary>Wanted, yet idle: the request is stuck.</summary>
    public bool MissOperate() => m_ReferencedCount > 0 && IsIdle();

    public bool IsDispose() => m_ReferencedCount == 0;

    /// <summary>Starts the asset request when there is none.</summary>
    /// <returns>Whether it has finished.</returns>
    public bool LoadAsset(LoadConfig config)
    {
        if (!IsMem() || string.IsNullOrEmpty(AssetName))
            return false;

        m_LoadAssetRequest ??= config.Load(m_AssetBundle, AssetName);
        return m_LoadAssetRequest is { IsDone: true };
    }

    /// <summary>Ends the read and the direct download, and forgets a creation that has finished.</summary>
    public void ClearLoadState()
    {
        m_WWW?.Dispose();
        m_WWW = null;
        EndDownload();
        if (m_AssetBundleRequest is { IsDone: true })
            m_AssetBundleRequest = null;
    }

    /// <summary>Unloads the bundle with every object loaded from it, and drops all references.</summary>
    public void Dispose()
    {
        if (m_AssetBundleRequest is { IsDone: true })
            m_AssetBundle ??= m_AssetBundleRequest.Result;
        if (IsMem())
        {
            m_AssetBundle.Unload(true);
            m_AssetBundleRequest = null;
            AssetBundleManager.abBundleDic.Remove(Name);
        }

        if (m_AssetBundleRequest is { IsDone: false })
            Log.Info("Dispose find m_AssetBundleRequest un finish: " + Name);
        ClearLoadState();
        (m_AssetBundle, m_AssetName, m_LoadAssetRequest, m_ReferencedCount, m_bgId) = (null, null, null, 0, 0);
    }

    /// <summary>Whether a creation has failed, or its bundle has been closed since.</summary>
    internal static bool IsSpent(Operation<Bundle> creation) =>
        creation is { IsDone: true, Result: not { IsOpen: true } };

    internal void EndDownload()
    {
        m_cWWW?.Dispose();
        (m_cWWW, RetryAt) = (null, null);
    }
}
