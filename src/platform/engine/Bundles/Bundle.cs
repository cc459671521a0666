namespace Krin.Engine;

/// <summary>
/// An open bundle: named assets and templates, each made when first asked for and then shared. Opening and loading
/// throw <see cref="BundleException"/>; the asynchronous forms report it as their error.
/// </summary>
public sealed class Bundle
{
    private Bundle(BundleFile file)
    {
        File = file;
        Loaded = new List<EngineObject>?[file.Entries.Length];
        Registry.Instance.Open.Add(this);
    }

    public static IReadOnlyList<Bundle> AllOpen => Registry.Instance.Open;

    public string Name => File.Name;

    /// <summary>The content hash, as 32 hex digits.</summary>
    public string Hash => File.Header.HashText;

    public uint Crc => File.Header.Crc;
    public bool IsOpen { get; private set; } = true;

    /// <summary>In the order in which they were added.</summary>
    public string[] AssetNames => [.. NamedEntries(typeof(EngineObject)).Select(entry => File.Entries[entry].Name)];

    public string[] SceneNames => [.. NamedEntries(typeof(SceneAsset)).Select(entry => File.Entries[entry].Name)];

    internal BundleFile File { get; private set; }
    internal List<EngineObject>?[] Loaded { get; private set; }

    /// <param name="crc">The CRC that it must have; 0 accepts any bundle that is whole.</param>
    public static Bundle Open(byte[] bytes, uint crc = 0) => new(BundleFile.Parse(bytes, crc));

    public static Bundle OpenFile(string path, uint crc = 0, long offset = 0) =>
        new(BundleFile.Read(path, crc, offset));

    public static Operation<Bundle> OpenAsync(byte[] bytes, uint crc = 0) =>
        Operation.InBackground(() => BundleFile.Parse(bytes, crc), file => new Bundle(file));

    public static Operation<Bundle> OpenFileAsync(string path, uint crc = 0, long offset = 0) =>
        Operation.InBackground(() => BundleFile.Read(path, crc, offset), file => new Bundle(file));

    public bool Contains(string name) => IndexOf(name, typeof(EngineObject)) >= 0;

    /// <summary>
    /// The asset of that type with that name, or null. Case does not matter, and an asset stored under a path is
    /// also found by its file name, with or without the extension.
    /// </summary>
    public EngineObject? Load(string name, Type? type = null) =>
        IndexOf(name, type ?? typeof(EngineObject)) is >= 0 and var entry ? BundleLoad.Run(this, entry) : null;

    public T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    public EngineObject[] LoadAll(Type? type = null) =>
        [.. NamedEntries(type ?? typeof(EngineObject)).Select(entry => BundleLoad.Run(this, entry))];

    public T[] LoadAll<T>()
        where T : EngineObject => [.. LoadAll(typeof(T)).Cast<T>()];

    public Operation<EngineObject?> LoadAsync(string name, Type? type = null) =>
        Operation.NextFrame(() => Load(name, type));

    public Operation<EngineObject[]> LoadAllAsync(Type? type = null) => Operation.NextFrame(() => LoadAll(type));

    /// <summary>Closes the bundle, after which it holds nothing. What was loaded from it lives on unless it is destroyed here.</summary>
    public void Unload(bool destroyObjects)
    {
        if (destroyObjects)
            foreach (var members in Loaded)
                members?[0].DestroyNow();
        (File, Loaded, IsOpen) = (File with { Entries = [] }, [], false);
        Registry.Existing?.Open.Remove(this);
    }

    /// <summary>A bundle that <see cref="AllOpen"/> does not list, so that nobody unloads it.</summary>
    internal static Bundle OpenUnlisted(string path) => OpenUnlisted(BundleFile.Read(path, crc: 0, offset: 0));

    internal static Bundle OpenUnlisted(BundleFile file)
    {
        var bundle = new Bundle(file);
        Registry.Instance.Open.Remove(bundle);
        return bundle;
    }

    internal static Bundle? FindOpen(string name) => Registry.Instance.Open.FindLast(bundle => bundle.Name == name);

    internal static SceneAsset? FindScene(string name) =>
        AllOpen.Select(bundle => bundle.Load<SceneAsset>(name)).FirstOrDefault(scene => scene is not null);

    internal int IndexOf(string name, Type type)
    {
        int byFileName = -1;
        for (int entry = 0; entry < File.Entries.Length; entry++)
        {
            var stored = File.Entries[entry].Name.AsSpan();
            if (Same(stored, name) && Holds(entry, type))
                return entry;
            if (
                byFileName < 0
                && (Same(Path.GetFileName(stored), name) || Same(Path.GetFileNameWithoutExtension(stored), name))
                && Holds(entry, type)
            )
                byFileName = entry;
        }
        return byFileName;
    }

    private static bool Same(ReadOnlySpan<char> stored, string name) =>
        stored.Equals(name, StringComparison.OrdinalIgnoreCase);

    private bool Holds(int entry, Type type) =>
        File.Entries[entry] is { Name.Length: > 0 } stored
        && (type == typeof(EngineObject) || type.IsAssignableFrom(SavedTypes.Find(stored.TypeName)));

    private IEnumerable<int> NamedEntries(Type type) =>
        Enumerable.Range(0, File.Entries.Length).Where(entry => Holds(entry, type));

    private sealed class Registry : EngineModule<Registry>
    {
        public List<Bundle> Open { get; } = [];
    }
}
