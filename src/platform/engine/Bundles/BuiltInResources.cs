namespace Krin.Engine;

/// <summary>The assets and numbered scenes that ship with the program and are never updated: one bundle in the package.</summary>
public static class BuiltInResources
{
    public const string BundleName = "builtin";

    /// <summary>The built-in scenes, by their numbers.</summary>
    public static IReadOnlyList<string> SceneNames => Store.Instance.Bundle?.SceneNames ?? [];

    /// <summary>Null if there is none of that name and type.</summary>
    public static EngineObject? Load(string name, Type? type = null) =>
        Store.Instance.Provided.TryGetValue(name, out var provided) && (type?.IsInstanceOfType(provided) ?? true)
            ? provided
            : Store.Instance.Bundle?.Load(name, type);

    public static T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    /// <summary>Puts a resource in front of the packaged ones for this run.</summary>
    public static void Provide(string name, EngineObject resource) => Store.Instance.Provided[name] = resource;

    private sealed class Store : EngineModule<Store>
    {
        public Dictionary<string, EngineObject> Provided { get; } = new(StringComparer.OrdinalIgnoreCase);

        public Bundle? Bundle => field ??= Open(Path.Combine(Application.StreamingFolder, BundleName));

        private static Bundle? Open(string path) => File.Exists(path) ? Bundle.OpenUnlisted(path) : null;
    }
}
