namespace Krin.UI;

/// <summary>A stored set of templates. Of several with one name, the first is found.</summary>
[Patchable]
public class PrefabAssets : Asset, IAfterLoad
{
    public List<SceneObject?> m_PrefabList = [];

    /// <summary>Built when the set is loaded.</summary>
    public readonly Dictionary<string, SceneObject> m_PrefabMaps = [];

    public SceneObject? GetPrefabByName(string name) => m_PrefabMaps.GetValueOrDefault(name);

    public SceneObject? GetPrefabByIndex(int index) => m_PrefabList[index];

    public int GetPrefabCount() => m_PrefabList.Count;

    /// <summary>They are found by name only once the set is loaded again.</summary>
    public void AddPrefabList(List<SceneObject?> prefabs) => (m_PrefabList ??= []).AddRange(prefabs);

    public void AfterLoad()
    {
        m_PrefabMaps.Clear();
        foreach (var prefab in m_PrefabList ?? [])
        {
            if (prefab == null)
                Log.Error($"[{Name}]PrefabAssets中有Prefab为空！");
            else if (!m_PrefabMaps.TryAdd(prefab.Name, prefab))
                Log.Error($"[{Name}]PrefabAssets中已存在名叫[{prefab.Name}]的Prefab！");
        }
    }
}
