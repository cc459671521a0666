namespace xq.MiniGameBase;

/// <summary>Holds the host's loader for code that no entry hands one to. The scripts fill it with <see cref="Create"/>.</summary>
public sealed class LoadMgr : Singleton<LoadMgr>
{
    private HostLoader? loadFunc;

    public bool HasLoader => loadFunc is not null;

    public void Create(HostLoader loadFunc) => this.loadFunc = loadFunc;

    public void LoadAsset(string path, Action<EngineObject?> handler) =>
        (loadFunc ?? throw new InvalidOperationException($"'{path}' was asked for before the host gave its loader."))(
            path,
            handler
        );

    /// <summary>Instantiates the template, also when there is no handler.</summary>
    public void LoadPrefab(string path, Action<SceneObject?>? handler = null) =>
        LoadAsset(
            path,
            asset =>
            {
                var instance = Expect<SceneObject>(path, asset)?.Instantiate();
                handler?.Invoke(instance);
            }
        );

    public void LoadTexture2D(string path, Action<Texture?>? handler = null) =>
        LoadAsset(path, asset => handler?.Invoke(asset as Texture));

    public void LoadText(string path, Action<string?>? handler = null) =>
        LoadAsset(path, asset => handler?.Invoke(Expect<TextAsset>(path, asset)?.Text));

    private static T? Expect<T>(string path, EngineObject? asset)
        where T : EngineObject
    {
        if (asset is not T)
            Log.Error($"There is no {typeof(T).Name} at '{path}'.");
        return asset as T;
    }
}
