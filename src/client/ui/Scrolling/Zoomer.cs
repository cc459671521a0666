using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Reports the mouse wheel as a zoom about a point of its rectangle.</summary>
[Patchable]
public class Zoomer : UIComponent
{
    public delegate void OnZoomEventHandler(Vector2 center, double delta);

    public OnZoomEventHandler? onZoom;

    protected override void OnFrame()
    {
        if (Input.ScrollDelta.Y == 0)
            return;
        LayoutRect.TryScreenToLocal(Input.MousePosition, null, out var center);
        onZoom?.Invoke(center, Input.ScrollDelta.Y);
    }
}
