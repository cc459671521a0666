namespace Krin.Engine;

/// <summary>The assets and numbered scenes that ship with the program and are never updated: one bundle in the package.</summary>
public static class BuiltInResources
{
    public const string BundleName = "builtin";

    private static Prepared? prepared;

    /// <summary>The built-in scenes, by their numbers.</summary>
    public static IReadOnlyList<string> SceneNames => Store.Instance.Bundle?.SceneNames ?? [];

    /// <summary>
    /// Has the bundle of a package read on a worker now, so that the first scene need not wait for it while the engine
    /// starts and the window opens. The engine takes it if it runs on that package.
    /// </summary>
    public static void PrepareInBackground(string packageFolder)
    {
        var path = Path.Combine(packageFolder, BundleName);
        if (File.Exists(path))
            prepared = new Prepared(path, Task.Run(() => BundleFile.Read(path, crc: 0, offset: 0)));
    }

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

        private static Bundle? Open(string path)
        {
            if (Interlocked.Exchange(ref prepared, null) is { } early && early.Path == path)
            {
                try
                {
                    return Bundle.OpenUnlisted(early.File.GetAwaiter().GetResult());
                }
                catch (BundleException)
                {
                    // Read it again below, so that the fault is reported as it always is.
                }
            }
            return File.Exists(path) ? Bundle.OpenUnlisted(path) : null;
        }
    }

    private sealed record Prepared(string Path, Task<BundleFile> File);
}
