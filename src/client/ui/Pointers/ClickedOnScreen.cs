using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Reports the screen position of each press that is not over the UI.</summary>
[Patchable]
public class ClickedOnScreen : Component
{
    public EventList<Vector2> onClick = new();

    protected override void OnFrame()
    {
        bool pressed = Input.PointerPressed || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began);
        if (pressed && !EventSystem.IsPointerOverObject())
            onClick.Invoke(Input.MousePosition);
    }
}
