namespace Krin.GameUp;

/// <summary>What the updater is busy with.</summary>
public enum Status
{
    None,
    LoadingLocalVersionInfo,
    RequestingRemoteVersionInfo,
    RequestingPatchInfo,
    DownloadingPatch,
    WaitingForExtraction,
    UpdateServerInfo,
}

/// <summary>Why the start-up cannot go on; the player sees the name.</summary>
public enum ErrCode
{
    ELoadStreamAssetsVersion,
    ERequestRemoteAssetVersion,
    ERequestPatchList,
    EDownloadPatch,
    EReinstall,
    EUpdateServerInfo,
    EShowAppStoreUI,
}

/// <summary>A total of 100 means that the value is a percentage; any other counts bytes.</summary>
public delegate void UpdateProgress(int current, int total);

public delegate void ErrorCallback(ErrCode code, string message);

public delegate void StatusChangedCallback(Status curr);

public delegate void UpdateCompleteCallback();
