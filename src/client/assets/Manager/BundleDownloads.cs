/*
 * Routes each download to the task system or the socket system, as DownloadSystemMigrator decides
 * by bundle name, and connects the manager's finish, error and cancel handlers to whichever is
 * used. Subscribe connects one system up front; the two properties connect the other when a
 * request first reaches it. A null field therefore means that the system is not listened to, and
 * Cancel skips it. Request only returns a task id; the outcome reaches the manager through the
 * handlers.
 */
using Krin.Base.EngineWebDownload;
using static Krin.Base.AssetBundleManager;

namespace Krin.Base;

/// <summary>
/// The two download systems as the bundle manager sees them. The migrator may send any bundle to either, so the
/// manager listens to a system before it hands it a bundle, and cancels in each that it listens to.
/// </summary>
internal static class BundleDownloads
{
    private static EngineWebBgDownloadMgr? taskSystem;
    private static BgDownloadMgr? socketSystem;

    private static EngineWebBgDownloadMgr TaskSystem => taskSystem ??= ListenToTaskSystem();
    private static BgDownloadMgr SocketSystem => socketSystem ??= ListenToSocketSystem();

    public static void Subscribe()
    {
        if (DownloadSystemMigrator.ShouldUseNewSystem(""))
            taskSystem = ListenToTaskSystem();
        else
            socketSystem = ListenToSocketSystem();
    }

    /// <returns>The id of the new task, or of one that runs already; 0 when there is none.</returns>
    public static uint Request(LoadedAssetBundle record, bool forceRemote) =>
        DownloadSystemMigrator.ShouldUseNewSystem(record.Name)
            ? RequestFromTaskSystem(record, forceRemote)
            : RequestFromSocketSystem(record, forceRemote);

    /// <summary>
    /// Reads the fields rather than the properties, so that cancelling does not connect a system
    /// that is not in use. The name goes to both connected systems, without asking the migrator
    /// which of them has the task.
    /// </summary>
    public static void Cancel(string name)
    {
        if (taskSystem is not null)
        {
            DownloadDebug.Log("新系统：取消任务 " + name);
            taskSystem.CancelTask(name);
        }
        if (socketSystem is not null)
        {
            DownloadDebug.Log("原系统：取消任务 " + name);
            socketSystem.CancleTask(name);
        }
    }

    public static void ShutDown()
    {
        DownloadMgr.Shutdown();
        FSMgr.Instance.Dispose();
        (taskSystem, socketSystem) = (null, null);
    }

    private static uint RequestFromTaskSystem(LoadedAssetBundle record, bool forceRemote)
    {
        var name = record.Name;
        // An id of 0 stands for no task. A forced remote request skips this lookup and goes
        // straight to Request, whereas the socket system reuses a running task even when forced.
        if (!forceRemote && TaskSystem.GetTask(name) is not 0 and var running)
        {
            DownloadDebug.Log($"新系统：找到现有任务 {name}, TaskId: {running}");
            return running;
        }

        var id = record.m_bgId = TaskSystem.Request(name, forceRemote);
        if (id == 0)
            DownloadDebug.LogError("新系统：创建下载任务失败 " + name);
        else
            DownloadDebug.Log($"新系统：创建下载任务 {name}, TaskId: {id}");
        return id;
    }

    private static uint RequestFromSocketSystem(LoadedAssetBundle record, bool forceRemote)
    {
        if (SocketSystem.GetTask(record.Name) is not 0 and var running)
            return running;
        if (SocketSystem.RequestObj(record.Name, forceRemote) is not { } task)
            return 0;

        // The id is on the record before the task starts, so whatever Start sets off can already
        // find it there. A reused task returns earlier and leaves m_bgId alone.
        record.m_bgId = task.Taskid;
        task.Start();
        return task.Taskid;
    }

    private static EngineWebBgDownloadMgr ListenToTaskSystem()
    {
        var system = EngineWebBgDownloadMgr.Instance;
        system.Start();
        // Each handler is removed before it is added, so that connecting again, as a second
        // Subscribe does, leaves it registered once.
        system.UnRegisterDownloadFinishHandler(OnFinishDownLoadFunc);
        system.RegisterDownloadFinishHandler(OnFinishDownLoadFunc);
        system.UnRegisterDownloadErrorHandler(OnErrorEventHandler);
        system.RegisterDownloadErrorHandler(OnErrorEventHandler);
        system.UnRegisterDownloadCancleHandler(OnCancelDownLoadFunc);
        system.RegisterDownloadCancleHandler(OnCancelDownLoadFunc);
        DownloadDebug.Log("注册新下载系统回调完成");
        return system;
    }

    private static BgDownloadMgr ListenToSocketSystem()
    {
        var system = BgDownloadMgr.Instance;
        system.UnRegisterDownloadFinishHandler(OnFinishDownLoadFunc);
        system.RegisterDownloadFinishHandler(OnFinishDownLoadFunc);
        system.UnRegisterDownloadErrorHandler(OnErrorEventHandler);
        system.RegisterDownloadErrorHandler(OnErrorEventHandler);
        system.UnRegisterDownloadCancleHandler(OnCancelDownLoadFunc);
        system.RegisterDownloadCancleHandler(OnCancelDownLoadFunc);
        DownloadDebug.Log("注册原下载系统回调完成");
        return system;
    }
}
