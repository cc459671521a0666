using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>An authored list of materials that the scripts fetch by position or by name.</summary>
public sealed class MaterialAsset : Asset, IAfterLoad
{
    public List<Material?>? m_MaterialList = [];

    [NotSaved]
    public Dictionary<string, Material> m_MaterialMaps = [];

    /// <summary>The name index follows the list as it was loaded: materials added later are found by position only.</summary>
    public void AfterLoad()
    {
        m_MaterialMaps = new Dictionary<string, Material>(m_MaterialList?.Count ?? 0);
        foreach (var material in m_MaterialList ?? [])
        {
            if (material is null)
                Log.Error($"[{Name}]MaterialAsset中有Material为空！");
            else if (!m_MaterialMaps.TryAdd(material.Name, material))
                Log.Error($"[{Name}]MaterialAsset中已存在名叫[{material.Name}]的Material！");
        }
    }

    public void AddMatetialList(List<Material?> materials) => (m_MaterialList ??= []).AddRange(materials);

    public int GetMatetialCount() => m_MaterialList?.Count ?? 0;

    public Material? GetMatetialByIndex(int index) => m_MaterialList?[index];

    public Material? GetMatetialByName(string name) => m_MaterialMaps.GetValueOrDefault(name);
}
