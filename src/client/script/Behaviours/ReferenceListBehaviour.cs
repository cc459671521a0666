namespace Krin.Script;

/// <summary>A scripted behaviour whose template carries one list of named references. The first of a name wins.</summary>
[Patchable]
public abstract class ReferenceListBehaviour<TData> : ScriptedBehaviour, IAfterLoad
    where TData : GameLuaObjectData
{
    public List<TData> data = [];

    /// <summary>The references as they were at creation.</summary>
    [NotSaved]
    public Dictionary<string, EngineObject?>? objDic;

    private readonly Dictionary<string, EngineObject?> dict = [];

    public EngineObject? Get(string key) => dict.GetValueOrDefault(key);

    public T? Get<T>(string key)
        where T : EngineObject => Get(key) as T;

    public void OnBeforeSerialize() { }

    public void OnAfterDeserialize()
    {
        dict.Clear();
        foreach (var reference in data)
            dict.TryAdd(reference.key, reference.gameObject);
    }

    void IAfterLoad.AfterLoad() => OnAfterDeserialize();

    protected override void FileByName() => objDic = new(dict);
}
