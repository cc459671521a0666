namespace ZuriredOdarir;

/// <summary>The objects that the host has delivered to this opening, by their full paths.</summary>
public static class BundleLoader
{
    public const string mProName = "zuriredodarir";

    public static readonly GameFolder Folder = new(mProName);

    /// <summary>The open game's delivered objects: each opening files what it loads in a table of its own.</summary>
    public static Dictionary<string, EngineObject?> LoadedObject => ZuriredOdarirEnter.Instance.Delivered;

    public static string FullPath(string name) => Folder.Path(name);

    public static string PrefabPath(string name) => $"Prefab/{name}.prefab";

    public static void AddLoadedObject(string name, EngineObject? obj) => LoadedObject.TryAdd(FullPath(name), obj);

    public static void Clear() => LoadedObject.Clear();

    public static EngineObject? LoadObject(string key)
    {
        if (LoadedObject.GetValueOrDefault(key) is { } found)
            return found;
        Log.Info("not use cache " + key);
        return null;
    }

    public static string ScriptableObjectPath(string name) => $"data/static/{name}.asset";

    public static string MaterialPath(string name) => $"Art/Material/{name}.mat";

    public static string SubBattlePath(string name) => $"assetbundle/{name}.prefab";

    public static SceneObject? Load(string key) =>
        LoadedObject.GetValueOrDefault(key.ToLowerInvariant()) as SceneObject;

    public static Shader? LoadShader(string shaderName) =>
        LoadedObject.GetValueOrDefault(FullPath(shaderName)) as Shader;

    public static TextAsset? LoadTextAsset(string path) => LoadedObject.GetValueOrDefault(path) as TextAsset;

    public static Asset? LoadScriptableObject(string name) =>
        LoadedObject.GetValueOrDefault(FullPath(ScriptableObjectPath(name))) as Asset;

    public static Material? LoadMaterial(string name, bool needParentPath) =>
        LoadedObject.GetValueOrDefault(FullPath(needParentPath ? MaterialPath(name) : name)) as Material;

    public static SceneObject? LoadBattle(string name) => Load(SubBattlePath(name));

    public static SceneObject? LoadBattleAndInstantiate(string name)
    {
        if (Load(FullPath(SubBattlePath(name))) is { } template)
            return template.Instantiate();
        Log.Info("LoadBattleAndInstantiate " + name);
        return null;
    }

    /// <summary>Music has "bgm" in its name and is stored as ".mp3"; other sounds as ".wav".</summary>
    public static SoundClip? LoadAudioClip(string name) =>
        LoadedObject.GetValueOrDefault(
            FullPath($"assetbundle/{name}{(name.Contains("bgm", StringComparison.Ordinal) ? ".mp3" : ".wav")}")
        ) as SoundClip;

    /// <summary>A new instance of a delivered template.</summary>
    public static SceneObject? LoadPrefab(string name, bool needParentPath)
    {
        string key = needParentPath ? FullPath(PrefabPath(name)) : FullPath(name);
        if (LoadedObject.GetValueOrDefault(key) is SceneObject template)
            return template.Instantiate();
        Log.Error("LoadPrefab " + name + " failed");
        return null;
    }
}
