/*
 * Computes a width from Mode and derives the height from it through Ratio, writing both on each
 * Arrange call, whichever axis is passed.
 */
namespace Krin.Engine.UI;

/// <summary>Keeps its rectangle at a ratio of width to height.</summary>
public sealed class AspectFitter : LayoutController
{
    public enum Rule
    {
        HeightFromWidth,
        WidthFromHeight,
        FitInParent,
        CoverParent,
    }

    public Rule Mode
    {
        get;
        set => Set(ref field, value);
    }
    public float Ratio
    {
        get;
        set => Set(ref field, value);
    } = 1;

    protected internal override void Arrange(Axis axis)
    {
        var parent = (Transform.Parent as LayoutRect)?.Size ?? LayoutRect.Size;
        // In a 200x100 parent with Ratio 1, FitInParent gives 100x100 and CoverParent 200x200.
        float width = Mode switch
        {
            Rule.HeightFromWidth => LayoutRect.Size.X,
            Rule.WidthFromHeight => LayoutRect.Size.Y * Ratio,
            Rule.FitInParent => Math.Min(parent.X, parent.Y * Ratio),
            _ => Math.Max(parent.X, parent.Y * Ratio),
        };
        // Stretch also zeroes the anchored position, so the size difference is split around the
        // pivot, evenly at 0.5.
        if (Mode is Rule.FitInParent or Rule.CoverParent)
            LayoutRect.Stretch();
        LayoutRect.Size = new Vector2(width, width / Ratio);
    }
}
