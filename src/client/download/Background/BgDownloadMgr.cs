using Krin.Base.SocketDownload;

namespace Krin.Base;

/// <summary>
/// The default bundle downloader: resumes a bundle's cache file over the socket engine, checks it against the
/// remote list, and reports on the main thread.
/// </summary>
[Patchable]
public partial class BgDownloadMgr : DownloadHandler
{
    private const long ToTheEnd = -1;
    private const long UnknownSize = -1;

    /// <summary>Fetches bundles over plain HTTP even when their address asks for TLS.</summary>
    public static bool useHttp;

    private static BgDownloadMgr? instance;

    public int totalNum;

    private readonly SafeDictionary<uint, DownloadData> taskList = new(100);
    private readonly SafeDictionary<string, uint> taskIDList = new();
    private readonly HashSet<string> downloadList = [];

    public static BgDownloadMgr Instance => instance ??= new BgDownloadMgr();

    public static void ClearHttpSocketRepeatPool()
    {
        if (HttpDownload.isHttpRepeatUse)
            HttpSocket.ClearAllAvaliableSocket();
    }

    public void Start() => BgDownloadFileMgr.InitCachingFileMgr();

    /// <summary>Downloads a bundle at once.</summary>
    public void Request(string assetbundleName)
    {
        if (GetTask(assetbundleName) is not 0 and var running)
        {
            GameObjectPool.PrintLog($"Double Request Download ttid:{running}, {assetbundleName}");
            Refuse(assetbundleName);
            return;
        }
        RequestObj(assetbundleName)?.Start();
    }

    /// <summary>Prepares a bundle's download for the caller to start; a refusal raises the cancel event.</summary>
    public DownloadData? RequestObj(string assetbundleName, bool forceRemote = false)
    {
        if (AssetBundleManager.hashRemote is not { } remote)
            return null;
        if (!IsWanted(assetbundleName, forceRemote))
            return Refuse(assetbundleName);

        var path = BgDownloadFileMgr.GetNewCachingDataPath(assetbundleName);
        var url = PlainHttp.Apply(AssetBundleManager.GetResUrlOffset(assetbundleName) ?? "", useHttp);
        if (FSMgr.Instance.Get(path) is not { } stream)
        {
            Log.Warning("Request BackgroundDownload fs == null" + assetbundleName);
            return Refuse(assetbundleName);
        }
        return Prepare(
            assetbundleName,
            url,
            path!,
            stream,
            remote.GetSize(assetbundleName),
            remote.GetCheckSum(assetbundleName)
        );
    }

    /// <summary>Prepares the download of any address, with no check of the result.</summary>
    public DownloadData? RequestUrl(string url, string fullPath)
    {
        if (FSMgr.Instance.Get(fullPath) is { } stream)
            return Prepare(url, url, fullPath, stream, UnknownSize, crc: 0);
        Log.Warning("Request BackgroundDownload fs == null" + fullPath);
        return Refuse(url);
    }

    /// <summary>The id of the name's running download, or 0.</summary>
    public uint GetTask(string? abName) => abName is not null && taskIDList.TryGetValue(abName, out var id) ? id : 0;

    public void CancleTask(string abName)
    {
        if (!taskList.TryGetValue(GetTask(abName), out var data))
            return;
        Abandon(data);
        OnDownloadTaskError?.Invoke(data.AbName, data.Url, DownloadErrorCode.Cancelled, "检测超时，主动取消任务");
    }

    /// <summary>Cancels every download without an event.</summary>
    public void Dispose()
    {
        var running = new List<DownloadData>();
        taskList.IterExe((_, data) => running.Add(data));
        running.ForEach(Abandon);
        instance = null;
        ClearHttpSocketRepeatPool();
    }

    public void CloseFileStream(DownloadData data)
    {
        lock (data.FileLock)
        {
            if (data.DataFs is not null)
                data.File.Dispose();
            data.DataFs = null;
        }
    }

    private static bool IsWanted(string name, bool forceRemote)
    {
        if (string.IsNullOrEmpty(name))
            Log.Info("Request assetbundleName is Null");
        else if (!forceRemote && AssetBundleManager.IsLocalFile(name))
            Log.Info("Request file is Exit:" + name);
        else if (!AssetBundleManager.IsInRemote(name))
            Log.Warning("Request BackgroundDownload IsNotInHashRemote" + name);
        else
            return true;
        return false;
    }

    private static DownloadData? Refuse(string name)
    {
        OnDownloadTaskCancle?.Invoke(name);
        return null;
    }

    private DownloadData Prepare(string name, string url, string path, FileStream stream, long size, long crc)
    {
        if (!downloadList.Add(name))
            Log.Warning("downloadList ContainsKey:" + name);

        // The last byte on disk is fetched again, so that even a complete file asks for a range that exists.
        var resumeAt = Math.Max(0, stream.Length - 1);
        var task = DownloadMgr.Instance.ReqTask(url, "", this, resumeAt, ToTheEnd);
        var data = new DownloadData(task.ID, url, path, stream, name, crc, task) { recLength = size };
        taskList[task.ID] = data;
        taskIDList[name] = task.ID;
        return data;
    }

    private void Abandon(DownloadData data)
    {
        DownloadMgr.Instance.CancelRequest(data.Taskid);
        DownloadMgr.Instance.RemoveTask(data.Taskid);
        downloadList.Remove(data.AbName);
        Forget(data);
    }

    private void Forget(DownloadData data)
    {
        CloseFileStream(data);
        taskList.Remove(data.Taskid);
        taskIDList.Remove(data.AbName);
    }
}
