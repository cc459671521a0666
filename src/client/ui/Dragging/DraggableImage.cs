/*
 * Replaces the steps of the base class so that the element is not lifted: the start of a drag
 * makes a copy on the nearest canvas, each move places that copy under the pointer, and the end
 * destroys it.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A draggable that stays where it is while a copy of its picture follows the pointer.</summary>
[Patchable]
public class DraggableImage : Draggable
{
    public SceneObject? m_goReplace;

    protected override void AfterBeginDrag(PointerEvent pointer)
    {
        if (m_goReplace != null)
            return;
        m_goReplace = LayoutRect.Create(Name + "_drag_replace", NearestCanvas?.Transform).Owner;
        m_goReplace.AddComponent(new Image { Sprite = GetComponent<Image>()?.Sprite, PreserveAspect = true });
        // The copy lies under the pointer and would otherwise take the hits meant for the drop
        // target.
        m_goReplace.AddComponent(new CanvasGroup { BlocksRaycasts = false });
    }

    protected override void AfterDrag(PointerEvent pointer)
    {
        if (
            m_goReplace != null
            && m_goReplace.LayoutRect.TryScreenToWorld(pointer.Position, NearestCanvas?.EventCamera, out var point)
        )
            m_goReplace.Transform.Position = point;
    }

    /// <summary>
    /// The base step is not called, so curDraggable has to be cleared here; while it is set,
    /// OnBeginDrag refuses every drag.
    /// </summary>
    protected override void AfterEndDrag(PointerEvent pointer)
    {
        m_goReplace?.Destroy();
        Owner.SetActive(true);
        (m_goReplace, curDraggable) = (null, null);
    }

    protected override void AfterDrop(Draggable dropped, PointerEvent pointer) { }
}
