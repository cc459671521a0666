/*
 * Finds engine objects by key through a dictionary built from the saved list.
 */
using DezeveRera.RuvG;

namespace DezeveRera.lib_Veldrin.RuvG;

/// <summary>Named references kept as an asset: the first record of a key counts.</summary>
public sealed class RuvReferSo : Asset, IAfterLoad
{
    public List<RuvReferCollectionData> data = [];

    [NotSaved]
    public Dictionary<string, EngineObject?> dict = [];

    public T? Get<T>(string key)
        where T : EngineObject => Get(key) as T;

    public EngineObject? Get(string key)
    {
        // Builds the dictionary if AfterLoad has not filled it yet; once it has entries, later
        // changes to data count only after another AfterLoad.
        if (dict.Count == 0 && data.Count > 0)
            AfterLoad();
        return dict.GetValueOrDefault(key);
    }

    public void AfterLoad()
    {
        dict.Clear();
        foreach (var record in data)
            dict.TryAdd(record.key, record.gameObject);
    }
}
