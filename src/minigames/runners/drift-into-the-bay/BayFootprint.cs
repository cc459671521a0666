namespace ZuvazIvez;

/// <summary>How much of a car's outline on the ground lies within a bay's painted lines.</summary>
public static class BayFootprint
{
    /// <summary>
    /// The share of the car's outline, a convex outline given by its corners, that lies within the bay's
    /// rectangle of half size <paramref name="reach"/>, both in the bay's own plane.
    /// </summary>
    public static float ShareInside(IReadOnlyList<Vector2> corners, Vector2 reach)
    {
        if (reach.X <= 0 || reach.Y <= 0 || corners.Count == 0)
            return 0;
        float whole = MathF.Abs(Area(corners));
        // An outline of no size is a point: wholly inside or not at all.
        if (whole <= 0)
            return MathF.Abs(corners[0].X) <= reach.X && MathF.Abs(corners[0].Y) <= reach.Y ? 1 : 0;
        var inside = corners.ToList();
        inside = Clip(inside, point => reach.X - point.X, axis: 0, reach.X);
        inside = Clip(inside, point => reach.X + point.X, axis: 0, -reach.X);
        inside = Clip(inside, point => reach.Y - point.Y, axis: 1, reach.Y);
        inside = Clip(inside, point => reach.Y + point.Y, axis: 1, -reach.Y);
        return MathF.Abs(Area(inside)) / whole;
    }

    /// <summary>Keeps the part of a convex outline on the side of one straight bay line where <paramref name="inside"/> is not negative.</summary>
    private static List<Vector2> Clip(List<Vector2> outline, Func<Vector2, float> inside, int axis, float line)
    {
        var kept = new List<Vector2>(outline.Count + 1);
        for (int i = 0; i < outline.Count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Count]);
            bool fromIn = inside(from) >= 0,
                toIn = inside(to) >= 0;
            if (fromIn)
                kept.Add(from);
            if (fromIn != toIn)
                kept.Add(Crossing(from, to, axis, line));
        }
        return kept;
    }

    private static Vector2 Crossing(Vector2 from, Vector2 to, int axis, float line)
    {
        float a = axis == 0 ? from.X : from.Y,
            b = axis == 0 ? to.X : to.Y;
        return Vector2.Lerp(from, to, (line - a) / (b - a));
    }

    private static float Area(IReadOnlyList<Vector2> outline)
    {
        float twice = 0;
        for (int i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice / 2;
    }
}
