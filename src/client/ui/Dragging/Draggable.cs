using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>
/// An element that is lifted onto its canvas while dragged, and then goes back, or to where a drop target sends it.
/// Dropped on another that accepts it, the two swap places. Only one is dragged at a time.
/// </summary>
[Patchable]
public class Draggable : Component, IBeginDrag, IDrag, IDrop, IEndDrag
{
    public static Draggable? curDraggable;

    /// <summary>With <see cref="siblingIndex"/>, where it goes when the drag ends.</summary>
    public Transform? parentToReturnTo;

    /// <summary>Asked, with the other's user data, when another element is dropped on this one.</summary>
    public Func<object?, bool>? onAccept;
    public Action? onBeginDrag;
    public Action? onEndDrag;
    public Func<bool>? getDragEnable;
    public Func<object?>? getUserData;
    public int siblingIndex;

    /// <summary>The current gesture was accepted as a drag.</summary>
    public bool m_bDragEnable;
    public CanvasGroup? m_CanvasGroup;

    protected Canvas? NearestCanvas => Canvas.Nearest(Transform);

    /// <summary>Sends the dragged element back at once, if it is the one given or none is given.</summary>
    public static void CancelDragging(Draggable? draggable)
    {
        if (curDraggable == null || (draggable != null && draggable != curDraggable))
            return;
        curDraggable._CancelDragging();
        curDraggable = null;
    }

    public bool IsDragEnable() => m_bDragEnable;

    public void OnBeginDrag(PointerEvent pointer)
    {
        m_bDragEnable = getDragEnable?.Invoke() != false && curDraggable == null;
        if (!m_bDragEnable)
            return;
        onBeginDrag?.Invoke();
        CancelDragging(null);
        curDraggable = this;
        AfterBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (m_bDragEnable)
            AfterDrag(pointer);
    }

    public void OnDrop(PointerEvent pointer)
    {
        if (
            DraggedBy(pointer) is { m_bDragEnable: true } dropped
            && GetComponent<Draggable>()!.onAccept?.Invoke(dropped.getUserData?.Invoke()) == true
        )
            AfterDrop(dropped, pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!m_bDragEnable)
            return;
        // A failing script must not leave the element lifted, which would refuse every later drag.
        try
        {
            onEndDrag?.Invoke();
        }
        finally
        {
            AfterEndDrag(pointer);
        }
    }

    internal static Draggable? DraggedBy(PointerEvent pointer) =>
        pointer.Dragged == null ? null : pointer.Dragged.GetComponent<Draggable>();

    protected virtual void AfterBeginDrag(PointerEvent pointer)
    {
        (parentToReturnTo, siblingIndex) = (Transform.Parent, Transform.SiblingIndex);
        TakeHits(false);
        Reparent(Canvas.Nearest(Transform.Parent)?.Transform);
        Transform.SetAsLastSibling();
    }

    protected virtual void AfterDrag(PointerEvent pointer)
    {
        if (NearestCanvas is { } canvas)
            Transform.Position = new Vector3(
                canvas.EventCamera?.ScreenToWorldPoint(pointer.Position).AsVector2() ?? pointer.Position,
                0
            );
    }

    protected virtual void AfterEndDrag(PointerEvent pointer)
    {
        _CancelDragging();
        curDraggable = null;
    }

    protected virtual void AfterDrop(Draggable dropped, PointerEvent pointer)
    {
        // An element that was not lifted has no place to give in exchange.
        if (dropped.parentToReturnTo == null)
            return;
        dropped.Settle(Transform.Parent, Transform.SiblingIndex);
        Settle(dropped.parentToReturnTo, dropped.siblingIndex);
        dropped.parentToReturnTo = null;
    }

    protected override void OnCreate() => m_CanvasGroup = GetComponent<CanvasGroup>();

    protected override void OnDestroy() =>
        (onAccept, onBeginDrag, onEndDrag, getDragEnable, getUserData) = (null, null, null, null, null);

    private void _CancelDragging()
    {
        if (parentToReturnTo != null)
            Settle(parentToReturnTo, siblingIndex);
        parentToReturnTo = null;
        TakeHits(true);
    }

    private void Settle(Transform? parent, int index)
    {
        Reparent(parent);
        Transform.SiblingIndex = index;
        Transform.LocalPosition = Vector3.Zero;
    }

    private void Reparent(Transform? parent)
    {
        var scale = Transform.LocalScale;
        Transform.Parent = parent;
        Transform.LocalScale = scale;
    }

    private void TakeHits(bool takes)
    {
        if (m_CanvasGroup != null)
            m_CanvasGroup.BlocksRaycasts = takes;
        else
            GetComponent<Graphic>()?.RaycastTarget = takes;
    }
}
