using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A button that clicks as soon as it is pressed. The scripts choose its sprite.</summary>
[Patchable]
public class ClickButton : Selectable
{
    public Sprite? selectedSprite;
    public Sprite? unSelectedSprite;
    public EventList m_OnClick = new();

    public EventList onClick
    {
        get => m_OnClick;
        set => m_OnClick = value;
    }

    public void Select() => Image?.OverrideSprite = selectedSprite;

    public void UnSelect() => Image?.OverrideSprite = unSelectedSprite;

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (Interactable)
            m_OnClick.Invoke();
    }
}
