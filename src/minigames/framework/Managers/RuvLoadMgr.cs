namespace DezeveRera.RuvG;

/// <summary>Loads through the host's function, which takes a path and a refer name; the game holds it as a manager.</summary>
public sealed class RuvLoadMgr : RuvMonoSingleton<RuvLoadMgr>
{
    public Action<string, string, Action<EngineObject?>>? loadFunc;

    public void Create(Action<string, string, Action<EngineObject?>> loadFunc) => this.loadFunc = loadFunc;

    public void LoadAsset(string path, string referName, Action<EngineObject?> callback) =>
        (loadFunc ?? throw new InvalidOperationException($"'{path}' was asked for before the host gave its loader."))(
            path,
            referName,
            callback
        );

    /// <summary>A loader for where there is no host: its loads never complete.</summary>
    public void TestLoader(string path, string referName, Action<EngineObject?> callback) { }

    public void LoadPrefab(string path, string referName, Action<SceneObject>? handler = null) =>
        LoadAsset(
            path,
            referName,
            asset =>
            {
                if (asset is SceneObject template)
                {
                    var made = template.Instantiate();
                    handler?.Invoke(made);
                }
            }
        );

    public void LoadTexture2D(string path, string referName, Action<Texture?>? handler = null) =>
        LoadAsset(path, referName, asset => handler?.Invoke(asset as Texture));

    public void LoadText(string path, string referName, Action<string?>? handler = null) =>
        LoadAsset(
            path,
            referName,
            asset =>
            {
                if (handler is not null)
                    handler((asset as TextAsset)?.Text);
            }
        );
}
