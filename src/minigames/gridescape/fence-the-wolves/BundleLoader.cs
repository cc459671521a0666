namespace ZuriredOdarir;

/// <summary>The objects that the host has delivered to this opening, by their full paths.</summary>
public static class BundleLoader
{
    public const string mProName = "zuriredodarir";

    public static readonly Dictionary<string, EngineObject?> LoadedObject = [];

    public static string FullPath(string name) => $"dezeverera/{mProName}/{name.ToLowerInvariant()}";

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
