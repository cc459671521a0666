namespace VirOzurur;

/// <summary>The assets that the host has delivered to this opening, filed by their full paths.</summary>
public static class BundleLoader
{
    public const string mProName = "virozurur";

    public static readonly GameFolder Folder = new(mProName);

    /// <summary>The open game's delivered objects: each opening files what it loads in a table of its own.</summary>
    public static Dictionary<string, EngineObject?> LoadedObject => VirOzururEnter.Instance.Delivered;

    public static string FullPath(string name) => Folder.Path(name);

    public static string PrefabPath(string name) => $"Prefab/{name}.prefab";

    public static string PrefabFullPath(string name) => Folder.Path($"prefab/{name}.prefab");

    public static string ScriptableObjectPath(string name) => $"data/static/{name}.asset";

    public static string MaterialPath(string name) => $"Art/Material/{name}.mat";

    public static string SubBattlePath(string name) => $"assetbundle/{name}.prefab";

    /// <summary>Files the asset under the name's full path; one filed there already stays.</summary>
    public static void AddLoadedObject(string name, EngineObject? asset) => LoadedObject.TryAdd(FullPath(name), asset);

    public static void Clear() => LoadedObject.Clear();

    public static EngineObject? LoadObject(string path)
    {
        if (LoadedObject.GetValueOrDefault(path) is { } found)
            return found;
        Log.Info("not use cache " + path);
        return null;
    }

    public static SceneObject? Load(string path) => LoadObject(path.ToLowerInvariant()) as SceneObject;

    /// <summary>A new instance of a delivered template, by its name under "Prefab/" or by its own path.</summary>
    public static SceneObject? LoadPrefab(string name, bool underPrefab = true)
    {
        if (LoadObject(FullPath(underPrefab ? PrefabPath(name) : name)) is SceneObject template)
            return template.Instantiate();
        Log.Error("LoadPrefab " + name + " failed");
        return null;
    }

    public static Shader? LoadShader(string name) => LoadObject(FullPath(name)) as Shader;

    public static Material? LoadMaterial(string name, bool underMaterials) =>
        LoadObject(FullPath(underMaterials ? MaterialPath(name) : name)) as Material;

    public static Asset? LoadScriptableObject(string name) => LoadObject(FullPath(ScriptableObjectPath(name))) as Asset;

    public static TextAsset? LoadTextAsset(string path) => LoadObject(path) as TextAsset;

    public static SceneObject? LoadBattle(string name) => Load(FullPath(SubBattlePath(name)));

    public static SceneObject? LoadBattleAndInstantiate(string name)
    {
        if (LoadBattle(name) is { } template)
            return template.Instantiate();
        Log.Info("LoadBattleAndInstantiate " + name);
        return null;
    }

    /// <summary>Music has "bgm" in its name and is kept as ".mp3"; other sounds as ".wav".</summary>
    public static SoundClip? LoadAudioClip(string name)
    {
        string extension = name.Contains("bgm", StringComparison.Ordinal) ? ".mp3" : ".wav";
        return LoadObject(FullPath($"assetbundle/{name}{extension}")) as SoundClip;
    }
}
