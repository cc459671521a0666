namespace DezeveRera.RuvG;

/// <summary>
/// A map that the serialiser can store: it carries its contents as two parallel lists, valid only around a store
/// or a restore. At run time the map itself is the authority.
/// </summary>
[Saveable]
public class UDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IBeforeSave, IAfterLoad
    where TKey : notnull
{
    public List<TKey> keyData = [];
    public List<TValue> valueData = [];

    void IBeforeSave.BeforeSave() => OnBeforeSerialize();

    void IAfterLoad.AfterLoad() => OnAfterDeserialize();

    public void OnBeforeSerialize()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (var (key, value) in this)
        {
            keyData.Add(key);
            valueData.Add(value);
        }
    }

    /// <summary>Rebuilds the map from the lists: a repeated key keeps its last value, and the longer list's tail is ignored.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (int i = 0; i < keyData.Count && i < valueData.Count; i++)
            this[keyData[i]] = valueData[i];
    }
}
