using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Shows one of its sprites on the object's image or sprite renderer. An unknown index or name changes nothing.</summary>
[Patchable]
public class SpriteSwitcher : Component
{
    public Sprite?[] SpriteList = [];

    /// <summary>The index last shown.</summary>
    public int UseIndex = -1;

    public void Switch(int index)
    {
        if (Choose(index))
            GetComponent<Image>()?.Sprite = SpriteList[index];
    }

    public void SwitchSpriteRenderer(int index)
    {
        if (Choose(index))
            GetComponent<SpriteRenderer>()?.Sprite = SpriteList[index];
    }

    /// <summary>Leaves <see cref="UseIndex"/> as it is.</summary>
    public void SwitchSpriteByName(string name)
    {
        if (Array.Find(SpriteList, sprite => sprite?.Name == name) is { } found)
            GetComponent<Image>()?.Sprite = found;
    }

    protected override void OnCreate() => Switch(UseIndex);

    private bool Choose(int index)
    {
        if (index < 0 || index >= SpriteList.Length)
            return false;
        UseIndex = index;
        return true;
    }
}
