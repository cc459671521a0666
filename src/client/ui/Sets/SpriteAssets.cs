using Krin.Engine.Rendering;

namespace Krin.UI;

/// <summary>A stored set of sprites. Of several with one name, the last is found.</summary>
[Patchable]
public class SpriteAssets : Asset, IAfterLoad
{
    public List<Sprite?> m_SpriteList = [];

    /// <summary>Built when the set is loaded.</summary>
    public readonly Dictionary<string, Sprite> m_SpriteMaps = [];

    public Sprite? GetSpriteByName(string name) => m_SpriteMaps.GetValueOrDefault(name);

    public Sprite? GetSpriteByIndex(int index) => m_SpriteList[index];

    public int GetSpriteCount() => m_SpriteList.Count;

    /// <summary>They are found by name only once the set is loaded again.</summary>
    public void AddSpriteList(List<Sprite?> sprites) => (m_SpriteList ??= []).AddRange(sprites);

    public void AfterLoad()
    {
        m_SpriteMaps.Clear();
        foreach (var sprite in m_SpriteList?.OfType<Sprite>() ?? [])
            m_SpriteMaps[sprite.Name] = sprite;
    }
}
