/*
 * Raises Clicked for a left click or a submit; a submit also flashes the pressed look, as no
 * pointer presses the control then.
 */
namespace Krin.Engine.UI;

/// <summary>A control that reports clicks.</summary>
public class Button : Selectable, IPointerClick, ISubmit
{
    public EventList Clicked { get; set; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Takes(pointer))
            Clicked.Invoke();
    }

    public virtual void OnSubmit()
    {
        if (!IsUsable)
            return;
        FlashPressed();
        Clicked.Invoke();
    }
}
