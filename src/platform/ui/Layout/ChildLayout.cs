namespace Krin.Engine.UI;

/// <summary>A layout group: it places its active children and asks for the room that they need.</summary>
public abstract class ChildLayout : LayoutController, ISizeSource
{
    private readonly List<LayoutRect> children = [];

    public Insets Padding
    {
        get;
        set => Set(ref field, value);
    }
    public Alignment ChildAlignment
    {
        get;
        set => Set(ref field, value);
    }

    public abstract SizeHint GetSizeHint(Axis axis);

    protected override void OnChildrenChanged() => MarkLayoutDirty();

    /// <summary>The children that take part, in order. The list is reused by the next call.</summary>
    protected List<LayoutRect> Children()
    {
        children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (
                Transform.GetChild(i) is LayoutRect { IsRunning: true } child
                && child.Owner.FindRunning<LayoutSize>() is not { IgnoreLayout: true }
            )
                children.Add(child);
        }
        return children;
    }

    /// <summary>The room inside the padding.</summary>
    protected float Room(Axis axis) => LayoutRect.Size[(int)axis] - Padding.Along(axis);

    /// <summary>Where content of a given length begins, measured from the left or top edge.</summary>
    protected float StartOf(Axis axis, float length)
    {
        var place = ChildAlignment.ToPoint();
        float spare = Room(axis) - length;
        return axis == Axis.Horizontal ? Padding.Left + spare * place.X : Padding.Top + spare * (1 - place.Y);
    }

    /// <summary>Puts a child at a distance from the left or top edge.</summary>
    protected static void Place(LayoutRect child, Axis axis, float start, float length)
    {
        var size = child.Size;
        size[(int)axis] = length;
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.SizeDelta = size;
        child.AnchoredPosition =
            axis == Axis.Horizontal
                ? child.AnchoredPosition with
                {
                    X = start + length * child.Pivot.X,
                }
                : child.AnchoredPosition with
                {
                    Y = -start - length * (1 - child.Pivot.Y),
                };
    }
}
