namespace VodiveVirovaMiniGame;

/// <summary>Where two ropes cross on the screen: the point, the links of each, and how steeply they meet.</summary>
public readonly record struct ScreenCrossing(Vector2 At, int Link, int OtherLink, float Sine);

/// <summary>Finds where two ropes' lines through their particles, as the screen shows them, cross one another.</summary>
public static class ScreenCrossings
{
    /// <summary>Fills the list with the crossings of the two lines, the highest on the screen first.</summary>
    public static void Find(ReadOnlySpan<Vector2> one, ReadOnlySpan<Vector2> other, List<ScreenCrossing> found)
    {
        found.Clear();
        for (var i = 0; i + 1 < one.Length; i++)
        {
            var (a, b) = (one[i], one[i + 1]);
            var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
            for (var j = 0; j + 1 < other.Length; j++)
            {
                var (c, d) = (other[j], other[j + 1]);
                if (Vector2.Max(c, d).X < low.X || Vector2.Min(c, d).X > high.X)
                    continue;
                if (Vector2.Max(c, d).Y < low.Y || Vector2.Min(c, d).Y > high.Y)
                    continue;
                if (Meet(a, b, c, d) is { } crossing)
                    found.Add(crossing with { Link = i, OtherLink = j });
            }
        }
        // Screen y grows upward.
        found.Sort((x, y) => y.At.Y.CompareTo(x.At.Y));
    }

    /// <summary>Where link a-b meets link c-d; a meeting at the very end of a link counts once, at its start.</summary>
    private static ScreenCrossing? Meet(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (ab, cd, ac) = (b - a, d - c, c - a);
        var denominator = Cross(ab, cd);
        if (MathF.Abs(denominator) < 1e-9f)
            return null;
        var t = Cross(ac, cd) / denominator;
        var u = Cross(ac, ab) / denominator;
        if (t < 0 || t >= 1 || u < 0 || u >= 1)
            return null;
        var sine = MathF.Abs(denominator) / (ab.Length() * cd.Length());
        return new ScreenCrossing(a + ab * t, 0, 0, sine);
    }

    private static float Cross(Vector2 p, Vector2 q) => p.X * q.Y - p.Y * q.X;
}
