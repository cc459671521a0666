namespace VoRevaRodi;

/// <summary>One named reference of the collection: an engine object of any kind.</summary>
[Saveable]
public sealed record ZuriRuvReferCollectionData
{
    public string key = "";
    public EngineObject? gameObject;
}

/// <summary>Orders records by key, code unit by code unit.</summary>
public sealed class ZuriRuvReferCollectionDataComparer : IComparer<ZuriRuvReferCollectionData>
{
    public int Compare(ZuriRuvReferCollectionData? x, ZuriRuvReferCollectionData? y) =>
        string.CompareOrdinal(x?.key, y?.key);
}

/// <summary>Named references for the host's scripts; where a key repeats, its first record counts.</summary>
public sealed class ZuriRuvReferCollection : Component, IAfterLoad
{
    public List<ZuriRuvReferCollectionData> data = [];

    [NotSaved]
    public Dictionary<string, EngineObject?> dict = [];

    public EngineObject? Get(string key) => dict.GetValueOrDefault(key);

    public T? Get<T>(string key)
        where T : class => Get(key) as T;

    /// <summary>Sets every key in the script's table to its object.</summary>
    public void Bind(Krin.Lua.LuaTable luaInstance)
    {
        foreach (var (key, value) in dict)
            luaInstance[key] = value;
    }

    public void AfterLoad()
    {
        dict.Clear();
        foreach (var record in data)
            dict.TryAdd(record.key, record.gameObject);
    }

    protected override void OnCreate() => AfterLoad();
}
