using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A scroll view inside another: it takes the drags along its own axis and hands the rest to the outer view.</summary>
[Patchable]
public class VHScrollRect : ScrollView
{
    public ScrollView? parentScroll;
    public bool isVertical;

    /// <summary>The current drag belongs to this view.</summary>
    public bool isSelf;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var movement = Vector2.Abs(pointer.Delta);
        isSelf = isVertical ? movement.X < movement.Y : movement.X > movement.Y;
        if (isSelf)
            base.OnBeginDrag(pointer);
        else
            parentScroll?.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (isSelf)
            base.OnDrag(pointer);
        else
            parentScroll?.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (isSelf)
            base.OnEndDrag(pointer);
        else
            parentScroll?.OnEndDrag(pointer);
    }
}
