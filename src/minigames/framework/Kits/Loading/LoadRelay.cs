namespace DezeveRera.Kits;

/// <summary>
/// Passes a game's load requests to the host's loading function, which the game's entry hands it. Each game's relay
/// class has its own process-wide instance.
/// </summary>
public abstract class LoadRelay<TSelf> : xq.Singleton<TSelf>
    where TSelf : LoadRelay<TSelf>, new()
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
