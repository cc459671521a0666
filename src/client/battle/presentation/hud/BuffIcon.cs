using System.Globalization;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>One buff icon on a HUD, with its stack count when there is more than one.</summary>
public sealed class BuffIcon : Component
{
    public Image? image;
    public Label? countText;
    public int count;

    public void Show(Sprite? sprite, int stacks)
    {
        if (image is not null && sprite is not null)
            image.Sprite = sprite;
        Owner.SetActive(true);
        SetCount(stacks);
    }

    public void SetCount(int stacks)
    {
        count = stacks;
        countText?.Text = stacks > 1 ? stacks.ToString(CultureInfo.InvariantCulture) : "";
    }
}
