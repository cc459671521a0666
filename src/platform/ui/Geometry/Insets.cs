namespace Krin.Engine.UI;

/// <summary>A distance from each edge of a rectangle.</summary>
[Saveable]
public record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    /// <summary>Both distances of an axis together.</summary>
    public readonly float Along(Axis axis) => axis == Axis.Horizontal ? Left + Right : Bottom + Top;

    public readonly Rect Shrink(Rect area) =>
        new(area.X + Left, area.Y + Bottom, area.Width - Left - Right, area.Height - Bottom - Top);

    public readonly Rect Grow(Rect area) =>
        new(area.X - Left, area.Y - Bottom, area.Width + Left + Right, area.Height + Bottom + Top);
}
