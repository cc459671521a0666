namespace Krin.Engine.UI;

/// <summary>One of the nine places at which content can sit in a rectangle.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    /// <summary>The place as fractions of the rectangle, from its lower left corner.</summary>
    public static Vector2 ToPoint(this Alignment alignment) =>
        new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
