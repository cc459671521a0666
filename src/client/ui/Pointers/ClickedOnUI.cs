/*
 * Draws nothing, since its mesh is emptied at each build, yet still takes hits and passes clicks
 * on in its rectangle's local space.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>An invisible area that reports where in it a click fell.</summary>
[Patchable]
public class ClickedOnUI : Graphic, IPointerClick, IHitFilter
{
    public Action<Vector2>? onMouseClick;

    public bool AcceptsHit(Vector2 screenPoint, Camera? camera) =>
        LayoutRect.TryScreenToLocal(screenPoint, camera, out _);

    public void OnPointerClick(PointerEvent pointer)
    {
        // A click that cannot be converted to local space is dropped without a report.
        if (LayoutRect.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var point))
            onMouseClick?.Invoke(point);
    }

    protected override void BuildMesh(UIMesh mesh) => mesh.Clear();
}
