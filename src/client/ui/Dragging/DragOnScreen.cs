/*
 * OnBeginDrag claims a pointer by storing its id, and OnDrag then obeys that pointer alone. The
 * thumb's position at the start is kept as the origin from which later offsets are measured. End
 * puts the thumb back, releases the pointer and tells the listeners; it runs when the drag ends
 * and also when the component is disabled.
 */
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A thumb that follows one pointer within a radius of its base and reports the movement.</summary>
[Patchable]
public class DragOnScreen : Component, IBeginDrag, IDrag, IEndDrag, IPointerUp, IPointerExit
{
    private const int NoPointer = -1;

    /// <summary>The movement in screen widths, times <see cref="sensitive"/>.</summary>
    public EventList<Vector2> m_OnDrag = new();
    public EventList m_OnBeginDrag = new();
    public EventList m_OnEndDrag = new();
    public Transform? parentToReturnTo;

    /// <summary>Shows the base's image only during a drag.</summary>
    public bool hideParentImage;
    public Image? parentImage;

    /// <summary>In screen widths.</summary>
    public float radius = 0.5f;
    public float sensitive = 1;
    public CanvasGroup? m_CanvasGroup;
    public int m_PointerID = NoPointer;
    public Vector2 originalPos;
    public LayoutRect? rectTransform;

    public EventList<Vector2> onDrag
    {
        get => m_OnDrag;
        set => m_OnDrag = value;
    }
    public EventList onBeginDrag
    {
        get => m_OnBeginDrag;
        set => m_OnBeginDrag = value;
    }
    public EventList onEndDrag
    {
        get => m_OnEndDrag;
        set => m_OnEndDrag = value;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // While pointer 0 holds the thumb, a drag begun by pointer 1 is ignored.
        if (BelongsToAnother(pointer))
            return;
        parentImage?.Enabled = true;
        (m_PointerID, originalPos) = (pointer.PointerId, Transform.Position.AsVector2());
        m_OnBeginDrag.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (parentToReturnTo == null || pointer.PointerId != m_PointerID)
            return;
        var offset = pointer.Position - originalPos;
        // The direction is kept and only the length is capped. On a screen 1000 wide with a radius
        // of 0.5, a pull of 800 puts the thumb at 500.
        Transform.LocalPosition = new Vector3(offset.Normalized * Math.Min(offset.Length(), radius * Screen.Width), 0);
        // This uses the pointer's own delta, not the capped offset, so movement is still reported
        // with the thumb at its limit. A delta of 100 on a width of 1000 gives 0.1 at a
        // sensitivity of 1.
        m_OnDrag.Invoke(sensitive * pointer.Delta / Screen.Width);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!BelongsToAnother(pointer))
            End();
    }

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnPointerExit(PointerEvent pointer) { }

    /// <summary>
    /// Releases the pointer too, without raising the end event; its further moves are ignored until
    /// a new drag begins.
    /// </summary>
    public void ReturnOrignalPos()
    {
        Transform.LocalPosition = Vector3.Zero;
        Rest();
    }

    protected override void OnCreate()
    {
        (m_CanvasGroup, parentToReturnTo, rectTransform) = (
            GetComponent<CanvasGroup>(),
            Transform.Parent,
            Transform as LayoutRect
        );
        (originalPos, parentImage) = (Transform.Position.AsVector2(), parentToReturnTo?.GetComponent<Image>());
        // Must come after the lookups above, because it may hide the image they find.
        Rest();
    }

    /// <summary>
    /// Raises the end event even if no drag was running, so listeners must bear an end without a
    /// beginning.
    /// </summary>
    protected override void OnDisable() => End();

    private bool BelongsToAnother(PointerEvent pointer) => m_PointerID != NoPointer && m_PointerID != pointer.PointerId;

    private void End()
    {
        ReturnOrignalPos();
        m_OnEndDrag.Invoke();
    }

    private void Rest()
    {
        m_PointerID = NoPointer;
        if (hideParentImage)
            parentImage?.Enabled = false;
    }
}
