/*
 * Keeps a selected flag that a press flips and that Select and UnSelect set outright. All three go
 * through Switch, so calling Select on a selected button raises its event again.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A button that each press switches between two sprites.</summary>
[Patchable]
public class SelectButton : Selectable
{
    public Sprite? selectedSprite;
    public Sprite? unSelectedSprite;
    public EventList m_OnSelect = new();
    public EventList m_UnSelect = new();
    public bool m_Selected;

    public EventList onSelect
    {
        get => m_OnSelect;
        set => m_OnSelect = value;
    }
    public EventList onUnSelect
    {
        get => m_UnSelect;
        set => m_UnSelect = value;
    }

    public void Select() => Switch(true);

    public void UnSelect() => Switch(false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (Interactable)
            Switch(!m_Selected);
    }

    private void Switch(bool selected)
    {
        // The flag and sprite change before the event, so listeners see the new state. Without an
        // image the event still goes out.
        m_Selected = selected;
        Image?.OverrideSprite = selected ? selectedSprite : unSelectedSprite;
        (selected ? m_OnSelect : m_UnSelect).Invoke();
    }
}
