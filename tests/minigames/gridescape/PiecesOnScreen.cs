namespace Krin.MiniGames.Gridescape.Tests;

/// <summary>How much of one piece's picture another, drawn above it, hides.</summary>
public static class PiecesOnScreen
{
    /// <summary>The share of <paramref name="piece"/>'s box that <paramref name="hiddenBy"/>'s box covers.</summary>
    public static float ShareOf(LayoutRect piece, LayoutRect hiddenBy)
    {
        var (a, b) = (piece.WorldCorners, hiddenBy.WorldCorners);
        float width = MathF.Max(0, MathF.Min(a[2].X, b[2].X) - MathF.Max(a[0].X, b[0].X));
        float height = MathF.Max(0, MathF.Min(a[2].Y, b[2].Y) - MathF.Max(a[0].Y, b[0].Y));
        return width * height / ((a[2].X - a[0].X) * (a[2].Y - a[0].Y));
    }
}
