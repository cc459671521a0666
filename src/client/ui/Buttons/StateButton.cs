/*
 * SetState first undoes the look that the last call applied, then applies the new one, keeping the
 * replaced alpha or sprite in oldOpacity and oldSprite. Presses only change the scale and raise
 * the click.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A button with three looks that the scripts set. It changes size while pressed and clicks on release.</summary>
[Patchable]
public class StateButton : Selectable
{
    public enum State
    {
        Blank,
        Normal,
        Selected,
    }

    private const float NothingToRestore = -1;

    public EventList onClick = new();
    public State curState = State.Normal;
    public float blankOpacity = 1;
    public float pressedSize = 1;
    public Sprite? selectedSprite;
    public float oldOpacity = NothingToRestore;
    public Sprite? oldSprite;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Transform.LocalScale = new Vector3(pressedSize);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        Transform.LocalScale = Vector3.One;
        base.OnPointerUp(pointer);
        // A release that ends a drag restores the size but does not click.
        if (!pointer.IsDragging)
            onClick.Invoke();
    }

    public void SetState(double state)
    {
        curState = (State)(int)state;
        if (Image is not { } image)
            return;
        // Restoring comes first because a second Blank would otherwise save the blank alpha as the
        // one to return to. A saved alpha of 0 is valid, hence the negative marker.
        if (oldOpacity >= 0)
            (image.Alpha, oldOpacity) = (oldOpacity, NothingToRestore);
        if (oldSprite != null)
            (image.Sprite, oldSprite) = (oldSprite, null);

        if (curState == State.Selected && selectedSprite != null)
            (oldSprite, image.Sprite) = (image.Sprite, selectedSprite);
        else if (curState == State.Blank)
            (oldOpacity, image.Alpha) = (image.Alpha, blankOpacity);
    }
}
