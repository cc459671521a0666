namespace DezeveRera.RuvG;

/// <summary>One keyed entry of a collection; the object may be of any kind.</summary>
[Saveable]
public sealed class RuvReferCollectionData
{
    public string key = "";
    public EngineObject? gameObject;
}

/// <summary>Orders entries by key, code unit by code unit.</summary>
public sealed class RuvReferCollectionDataComparer : IComparer<RuvReferCollectionData>
{
    public int Compare(RuvReferCollectionData? x, RuvReferCollectionData? y) => string.CompareOrdinal(x?.key, y?.key);
}

/// <summary>Engine objects under text keys. Where a key repeats, its first entry counts.</summary>
public class RuvReferCollection : Component, IAfterLoad
{
    public List<RuvReferCollectionData> data = [];
    private readonly Dictionary<string, EngineObject?> dict = [];

    public T? Get<T>(string key)
        where T : EngineObject => GetObject(key) as T;

    public EngineObject? GetObject(string key) => dict.GetValueOrDefault(key);

    /// <summary>Each key with its first object, in the order of the entries.</summary>
    protected IEnumerable<KeyValuePair<string, EngineObject?>> Entries => dict;

    public void AfterLoad() => Rebuild();

    protected override void OnCreate() => Rebuild();

    public void Rebuild()
    {
        dict.Clear();
        foreach (var entry in data)
            dict.TryAdd(entry.key, entry.gameObject);
    }
}
