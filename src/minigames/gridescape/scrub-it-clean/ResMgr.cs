namespace Chores;

/// <summary>Passes load requests to the host's loading function.</summary>
public sealed class ResMgr : Singleton<ResMgr>
{
    private HostLoader? mLoader;

    public HostLoader? Loader => mLoader;

    public void SetLoadFun(HostLoader? loader) => mLoader = loader;

    /// <param name="callBack">Gets nothing when the answer is not a <typeparamref name="T"/>.</param>
    /// <param name="process">Not reported: the host's loader tells nothing of progress.</param>
    public void LoadAsync<T>(string path, Action<T?>? callBack, Action<float>? process = null)
        where T : EngineObject
    {
        Log.Info(path);
        mLoader?.Invoke(path, asset => callBack?.Invoke(asset as T));
    }
}
