/*
 * Passes presses and releases on to Selectable and raises an event for each while the button is
 * interactable. A press on a disabled button is dropped before it reaches the base class.
 */
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A button that reports its press, and its release wherever that happens.</summary>
[Patchable]
public class PressButton : Selectable, ISubmit
{
    public EventList m_OnPress = new();
    public EventList m_OnExit = new();

    public EventList onPress
    {
        get => m_OnPress;
        set => m_OnPress = value;
    }
    public EventList onExit
    {
        get => m_OnExit;
        set => m_OnExit = value;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        base.OnPointerDown(pointer);
        m_OnPress.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // The base class gets the release even if the button was disabled during the press; only
        // the event is held back.
        base.OnPointerUp(pointer);
        if (Interactable)
            m_OnExit.Invoke();
    }

    public void OnSubmit() => FlashPressed();
}
