using Task = Krin.Base.SocketDownload.Task;

namespace Krin.Base;

// What the socket engine reports, on its worker threads.
public partial class BgDownloadMgr
{
    private const string RangeRefused = "416";

    public virtual void OnDataStream(Task task, byte[] data, int length) =>
        WithOpenFile(
            task,
            download =>
            {
                try
                {
                    download.Write(task, data.AsSpan(0, length));
                }
                catch (IOException failure)
                {
                    Log.Error(
                        $"BackgroundHttpError OnDataStream:taskid:{task.ID},url:{task.Url},mOffset:{download.Offset},"
                            + $"length:{length},e:{failure.Message}{failure.StackTrace}"
                    );
                    throw;
                }
            }
        );

    public virtual void OnFinished(Task task) =>
        WithOpenFile(
            task,
            download =>
            {
                // An empty body has brought no block that would have cut off the old bytes.
                download.Write(task, []);
                if (download.File.Mismatch(download.recLength, download.Crc) is not null)
                {
                    Reject(download);
                    return;
                }
                AssetBundleManager.SaveCachingHash(download.AbName);
                Conclude(download, () => OnDownloadTaskFinish?.Invoke(download.AbName));
            }
        );

    public virtual void OnError(Task task, int errorcode, string errordesc) =>
        WithOpenFile(
            task,
            download =>
                Conclude(
                    download,
                    () =>
                    {
                        downloadList.Remove(download.AbName);
                        Log.Warning(
                            $"{Time.RealElapsed}-BackgroundHttpError:id:{task.ID},url:{task.Url},errorcode:{errorcode},errordesc:{errordesc}"
                        );
                        if (errordesc.EndsWith(RangeRefused, StringComparison.Ordinal))
                            File.Delete(download.FullPath);
                        OnDownloadTaskError?.Invoke(download.AbName, download.Url, errorcode, errordesc);
                    }
                )
        );

    private void Reject(DownloadData download)
    {
        var text =
            $"crc校验不通过{download.FullPath}|{download.Crc}|{download.File.Crc} "
            + $"recLength:{download.recLength} flen:{download.File.Length} ";
        // Emptied here, so that the wrong bytes are gone even if a cancel overtakes the report.
        download.File.ContinueAt(0);
        Conclude(
            download,
            () =>
            {
                File.Delete(download.FullPath);
                OnDownloadTaskError?.Invoke(download.AbName, download.Url, DownloadErrorCode.Mismatch, text);
            }
        );
    }

    /// <summary>Cleans up on the main thread and only then reports, since a handler may ask for the bundle again.</summary>
    private void Conclude(DownloadData download, Action report) =>
        MainThread.Post(() =>
        {
            if (!taskList.ContainsKey(download.Taskid))
                return;
            Forget(download);
            report();
        });

    /// <summary>What a cancelled task still reports is ignored.</summary>
    private void WithOpenFile(Task task, Action<DownloadData> work)
    {
        if (!taskList.TryGetValue(task.ID, out var download))
            return;
        lock (download.FileLock)
        {
            if (download.DataFs is not null)
                work(download);
        }
    }
}
