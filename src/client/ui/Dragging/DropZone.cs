/*
 * OnDrop does not move the element itself: it writes this transform and index 0 into the dragged
 * element, whose own end step reads them. Without a callback, drops are refused.
 */
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Becomes the parent of a dropped element that its callback accepts.</summary>
[Patchable]
public class DropZone : Component, IDrop, IPointerEnter, IPointerExit
{
    public Func<object?, bool>? onAccept;

    public void OnDrop(PointerEvent pointer)
    {
        if (Draggable.DraggedBy(pointer) is { } dragged && onAccept?.Invoke(dragged.getUserData?.Invoke()) == true)
            (dragged.parentToReturnTo, dragged.siblingIndex) = (Transform, 0);
    }

    public void OnPointerEnter(PointerEvent pointer) { }

    public void OnPointerExit(PointerEvent pointer) { }
}
