/*
 * Lays children out one after another along Direction and aligns each on its own across it. HintOf
 * gives each child's wishes, Total combines them, and the result serves both the hint given to a
 * parent and the sharing of room in Arrange. Widths are arranged before heights, so a child's
 * height wish can depend on its new width.
 */
namespace Krin.Engine.UI;

/// <summary>Sets its children in a row or a column.</summary>
public sealed class StackLayout : ChildLayout
{
    public Axis Direction
    {
        get;
        set => Set(ref field, value);
    } = Axis.Vertical;
    public float Spacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Gives children the width they ask for; otherwise they keep their own.</summary>
    public bool ControlWidth
    {
        get;
        set => Set(ref field, value);
    }
    public bool ControlHeight
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Shares spare width among all children, not only the flexible ones.</summary>
    public bool ExpandWidth
    {
        get;
        set => Set(ref field, value);
    }
    public bool ExpandHeight
    {
        get;
        set => Set(ref field, value);
    }

    public override SizeHint GetSizeHint(Axis axis)
    {
        var content = Total(Children(), axis);
        // Flexible is a weight, not a length, so padding is not added to it.
        return content with
        {
            Min = content.Min + Padding.Along(axis),
            Preferred = content.Preferred + Padding.Along(axis),
        };
    }

    protected internal override void Arrange(Axis axis)
    {
        if (axis == Direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAlong(Axis axis)
    {
        var children = Children();
        var total = Total(children, axis);
        float room = Room(axis);
        // How far children grow from minimum to preferred size: a room of 250 between totals of
        // 100 and 300 gives 0.75. Equal totals would divide by zero, and need no growth.
        float growth =
            total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 0;
        float spare = Math.Max(0, room - total.Preferred);
        // With 200 spare and a flexible total of 2, each unit of flexibility adds 100.
        float share = total.Flexible > 0 ? spare / total.Flexible : 0;
        // Flexible children use up the spare room, so content starts at the padding. Otherwise the
        // unused part is placed by ChildAlignment. Content too long for the room also starts at
        // the padding and overflows the far edge.
        float at = StartOf(axis, total.Flexible > 0 ? room : room - spare);
        var place = ChildAlignment.ToPoint();
        // Alignment points count upwards, while positions here run down from the top.
        float alignment = axis == Axis.Horizontal ? place.X : 1 - place.Y;
        foreach (var child in children)
        {
            var hint = HintOf(child, axis);
            float cell = float.Lerp(hint.Min, hint.Preferred, growth) + hint.Flexible * share;
            // A child whose size is not controlled keeps it and is aligned inside its cell, which
            // may be larger when expanding.
            float length = Controls(axis) ? cell : hint.Preferred;
            Place(child, axis, at + (cell - length) * alignment, length);
            at += cell + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        float room = Room(axis);
        foreach (var child in Children())
        {
            var hint = HintOf(child, axis);
            // With a minimum of 50 and a preferred size of 120, a room of 200 gives 120, or 200 if
            // flexible, and a room of 30 gives 50. An uncontrolled child has equal bounds and so
            // keeps its size.
            float most = hint.Flexible > 0 && Controls(axis) ? float.MaxValue : hint.Preferred;
            float length = Math.Clamp(room, hint.Min, most);
            Place(child, axis, StartOf(axis, length), length);
        }
    }

    /// <summary>
    /// Sums wishes and gaps along Direction; across it, takes the largest of each.
    /// </summary>
    private SizeHint Total(List<LayoutRect> children, Axis axis)
    {
        float gaps = axis == Direction ? Spacing * Math.Max(0, children.Count - 1) : 0;
        var total = new SizeHint(gaps, gaps, 0);
        foreach (var child in children)
        {
            var hint = HintOf(child, axis);
            total =
                axis == Direction
                    ? new(total.Min + hint.Min, total.Preferred + hint.Preferred, total.Flexible + hint.Flexible)
                    : new(
                        Math.Max(total.Min, hint.Min),
                        Math.Max(total.Preferred, hint.Preferred),
                        Math.Max(total.Flexible, hint.Flexible)
                    );
        }
        return total;
    }

    private SizeHint HintOf(LayoutRect child, Axis axis)
    {
        float own = child.Size[(int)axis];
        var hint = Controls(axis) ? Layouts.Measure(child, axis) : new SizeHint(own, own, 0);
        bool expands = axis == Axis.Horizontal ? ExpandWidth : ExpandHeight;
        // Raises the weight to at least 1, so children with a larger one still get more.
        return expands ? hint with { Flexible = Math.Max(hint.Flexible, 1) } : hint;
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;
}
