namespace Krin.Base.EngineWebDownload;

public partial class EngineWebDownloadManager
{
    /// <summary>Gives 0 with the finish event for a local bundle, and with the cancel event for an unknown one.</summary>
    /// <param name="forceRemote">Discards the cached copy and downloads it again.</param>
    public uint Request(string assetBundleName, bool forceRemote = false)
    {
        if (string.IsNullOrEmpty(assetBundleName))
        {
            DownloadDebug.LogWarning("AssetBundle名称为空");
            return 0;
        }
        if (FindRunning("AssetBundle", assetBundleName) is not 0 and var running)
            return running;

        if (!forceRemote && AssetBundleManager.IsLocalFile(assetBundleName))
        {
            DownloadDebug.Log($"AssetBundle [{assetBundleName}] 为本地文件，跳过下载");
            OnDownloadFinish?.Invoke(assetBundleName);
            return 0;
        }
        if (forceRemote)
            DiscardCachedCopy(assetBundleName);
        if (!AssetBundleManager.IsInRemote(assetBundleName))
        {
            DownloadDebug.LogWarning($"AssetBundle [{assetBundleName}] 不在远程列表中");
            return Refuse(assetBundleName);
        }
        if (_useBatchDownload)
            return RequestWithBatchOptimization(assetBundleName, forceRemote);
        return DescribeBundle(assetBundleName) is { } info ? Enqueue(info) : Refuse(assetBundleName);
    }

    public uint RequestUrl(string url, string localPath)
    {
        if (string.IsNullOrEmpty(url) || string.IsNullOrEmpty(localPath))
        {
            DownloadDebug.LogWarning("URL或本地路径为空");
            return 0;
        }
        if (FindRunning("URL", url) is not 0 and var running)
            return running;
        return _useBatchDownload
            ? RequestUrlWithBatchOptimization(url, localPath)
            : Enqueue(
                new DownloadTaskInfo
                {
                    Identifier = url,
                    Url = url,
                    LocalPath = localPath,
                }
            );
    }

    private static void DiscardCachedCopy(string name)
    {
        DownloadDebug.Log($"强制重新下载 [{name}]，删除本地缓存文件");
        var path = BgDownloadFileMgr.GetNewCachingDataPath(name);
        if (!File.Exists(path))
            return;
        try
        {
            File.Delete(path);
            AssetBundleManager.hashCaching?.Remove(name);
            DownloadDebug.Log("已删除损坏的本地文件: " + path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            DownloadDebug.LogWarning("删除本地文件失败: " + failure.Message);
        }
    }

    private static DownloadTaskInfo? DescribeBundle(string name)
    {
        var url = AssetBundleManager.GetResUrlOffset(name);
        var path = BgDownloadFileMgr.GetNewCachingDataPath(name);
        if (string.IsNullOrEmpty(url) || string.IsNullOrEmpty(path))
        {
            DownloadDebug.LogError(
                string.IsNullOrEmpty(url)
                    ? $"无法获取AssetBundle [{name}] 的下载URL"
                    : $"创建AssetBundle任务信息失败 [{name}]: no cache file"
            );
            return null;
        }
        return new DownloadTaskInfo
        {
            Identifier = name,
            Url = url,
            LocalPath = path,
            ExpectedCrc32 = AssetBundleManager.hashRemote?.GetCheckSum(name) ?? 0,
            TotalBytes = AssetBundleManager.hashRemote?.GetSize(name) ?? 0,
        };
    }

    private uint FindRunning(string kind, string identifier)
    {
        // A task that has completed but is not swept yet would never report to this requester.
        if (_activeTasks.GetValueOrDefault(GetTask(identifier)) is { TaskInfo.State: DownloadTaskState.Completed } done)
            Unregister(done);

        var id = GetTask(identifier);
        if (id != 0)
            DownloadDebug.LogWarning($"{kind} [{identifier}] 已在下载队列中");
        return id;
    }

    private uint Refuse(string identifier)
    {
        OnDownloadCancel?.Invoke(identifier);
        return 0;
    }

    private uint Register(string identifier)
    {
        _totalDownloads++;
        return _identifierToTaskId[identifier] = _nextTaskId++;
    }

    private uint Enqueue(DownloadTaskInfo info)
    {
        var task = DownloadTaskFactory.CreateTask(info, Settings);
        task.OnCompleted += OnTaskCompleted;
        task.OnError += OnTaskError;
        task.OnCanceled += OnTaskCanceled;
        info.TaskId = Register(info.Identifier);
        _activeTasks[info.TaskId] = task;
        queue.Add(task);
        DownloadDebug.Log($"任务已加入队列 [{info.Identifier}] - TaskId: {info.TaskId}");
        return info.TaskId;
    }

    private uint RequestWithBatchOptimization(string name, bool forceRemote)
    {
        var id = Register(name);
        HttpBatchDownloadIntegration.Instance.RequestDownload(
            name,
            (success, error) => OnBatchReport(name, AssetBundleManager.GetResUrlOffset(name) ?? "", success, error),
            forceRemote
        );
        return id;
    }

    private uint RequestUrlWithBatchOptimization(string url, string localPath)
    {
        var id = Register(url);
        HttpBatchDownloadIntegration.Instance.RequestUrl(
            url,
            localPath,
            (success, error) => OnBatchReport(url, url, success, error)
        );
        return id;
    }

    private void OnBatchReport(string identifier, string url, bool success, string? error)
    {
        _identifierToTaskId.Remove(identifier);
        if (success)
            ReportFinish(identifier);
        else
            ReportError(identifier, url, DownloadErrorCode.Other, error ?? "");
    }
}
