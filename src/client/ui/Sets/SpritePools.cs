using Krin.Engine.Rendering;

namespace Krin.UI;

/// <summary>Sprites kept on an object, found by name or index.</summary>
[Patchable]
public class SpritePools : Component
{
    public List<Sprite?> m_SpriteList = [];

    public Sprite? GetByName(string name) => m_SpriteList.Find(sprite => sprite?.Name == name);

    public Sprite? GetByIndex(int index) => m_SpriteList.ElementAtOrDefault(index);
}
