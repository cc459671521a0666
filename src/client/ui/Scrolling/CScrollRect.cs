/*
 * Extends a scroll view's drag handlers with callbacks, each called after the base view has
 * handled the event. The content's x at the start of a drag is kept and compared with its x at the
 * end, and the direction of travel picks an item boundary. That boundary is only handed to the end
 * listener; nothing here moves the content to it.
 */
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A scroll view that reports its drags, and the item boundary at which a horizontal one should come to rest.</summary>
[Patchable]
public class CScrollRect : ScrollView
{
    public delegate void OnEndDragCall(int distance, float position, float restPosition);
    public delegate void OnDragCall();
    public delegate void OnBeginDragCall();

    public float m_nBeginXPos;
    public int m_itemWidth = 103;
    public OnEndDragCall? onEndDrag;
    public OnDragCall? onDrag;
    public OnBeginDragCall? onBeginDrag;

    public int ItemWidth
    {
        get => m_itemWidth;
        set => m_itemWidth = value;
    }

    private Vector2 Position => Content?.AnchoredPosition ?? default;

    public void SetContentAnchoredPosition(float xOffset) => SetContentPosition(Position with { X = xOffset });

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        m_nBeginXPos = Position.X;
        onBeginDrag?.Invoke();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        onDrag?.Invoke();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        float x = Position.X;
        float distance = x - m_nBeginXPos;
        // Content scrolled forward has a negative x. With items 103 wide and x at -150, a drag to
        // the right gives -103 and one to the left gives -206.
        float rest = distance switch
        {
            > 0 => x - x % m_itemWidth,
            < 0 => x - (m_itemWidth - Math.Abs(x) % m_itemWidth),
            _ => 0,
        };
        onEndDrag?.Invoke((int)distance, x, rest);
    }
}
