namespace Krin.Engine.Physics;

/// <summary>The space between two pieces, negative when they overlap, with a point on the first and its normal there.</summary>
internal readonly record struct Gap(float Width, Vector2 Point, Vector2 Normal);

/// <summary>A convex piece in world coordinates.</summary>
internal readonly ref struct PlacedConvex(ReadOnlySpan<Vector2> points, float radius)
{
    private const int MostAdvances = 32;
    private const float Contact = 1e-4f;

    private ReadOnlySpan<Vector2> Points { get; } = points;

    private float Radius { get; } = radius;

    /// <param name="shift">Moves the other piece first.</param>
    public Gap GapTo(PlacedConvex other, Vector2 shift = default)
    {
        var mine = WidestSide(Points, other.Points, shift);
        var theirs = WidestSide(other.Points, Points, -shift);
        var coresOverlap = MathF.Max(mine.Width, theirs.Width) is <= 0 and > float.NegativeInfinity;
        if (!coresOverlap)
            (mine, theirs) = (NearestCorner(Points, other.Points, shift), NearestCorner(other.Points, Points, -shift));

        var useMine = coresOverlap ? mine.Width >= theirs.Width : mine.Width <= theirs.Width;
        var core = useMine
            ? mine
            : new Gap(theirs.Width, theirs.Point + shift + theirs.Normal * theirs.Width, -theirs.Normal);
        return new Gap(core.Width - Radius - other.Radius, core.Point + core.Normal * Radius, core.Normal);
    }

    /// <summary>
    /// Moves another piece along a direction until it meets this one; the result's width is how far it went.
    /// Each advance ends on a line that still separates the two, so none can overshoot.
    /// </summary>
    public Gap? Sweep(PlacedConvex moving, Vector2 direction, float reach)
    {
        var travelled = 0f;
        var gap = GapTo(moving);
        if (gap.Width <= 0)
            return new Gap(
                0,
                moving.Points.Length == 1 && moving.Radius == 0 ? moving.Points[0] : gap.Point,
                -direction
            );

        for (var i = 0; i < MostAdvances; i++)
        {
            var approach = -Vector2.Dot(direction, gap.Normal);
            if (approach <= 0)
                return null;
            travelled += gap.Width / approach;
            if (travelled > reach)
                return null;
            gap = GapTo(moving, direction * travelled);
            if (gap.Width <= Contact * MathF.Max(1, gap.Point.Length() / 100))
                return gap with { Width = travelled };
        }
        return null;
    }

    /// <summary>The side of a polygon beyond which some corners all lie furthest.</summary>
    private static Gap WidestSide(ReadOnlySpan<Vector2> polygon, ReadOnlySpan<Vector2> corners, Vector2 shift)
    {
        var widest = new Gap(float.NegativeInfinity, default, default);
        for (var i = 0; polygon.Length > 1 && i < polygon.Length; i++)
        {
            var normal = -Vector2.Normalize(polygon[(i + 1) % polygon.Length] - polygon[i]).Perpendicular;
            var least = new Gap(float.PositiveInfinity, default, normal);
            foreach (var corner in corners)
            {
                var width = Vector2.Dot(corner + shift - polygon[i], normal);
                if (width < least.Width)
                    least = new Gap(width, corner + shift - normal * width, normal);
            }
            if (least.Width > widest.Width)
                widest = least;
        }
        return widest;
    }

    private static Gap NearestCorner(ReadOnlySpan<Vector2> outline, ReadOnlySpan<Vector2> corners, Vector2 shift)
    {
        var nearest = new Gap(float.PositiveInfinity, default, default);
        for (var i = 0; i < outline.Length; i++)
        {
            var (start, side) = (outline[i], outline[(i + 1) % outline.Length] - outline[i]);
            foreach (var corner in corners)
            {
                var along = side == Vector2.Zero ? 0 : Vector2.Dot(corner + shift - start, side) / side.LengthSquared();
                var point = start + side * Math.Clamp(along, 0, 1);
                var away = corner + shift - point;
                var width = away.Length();

                // Only outward sides count, and their own normal is exact where a tiny difference is not.
                var isBeside = along is > 0 and < 1;
                if (width >= nearest.Width || (isBeside && Planar.Cross(side, away) > 0))
                    continue;
                var normal =
                    isBeside ? -Vector2.Normalize(side).Perpendicular
                    : width > 0 ? away / width
                    : Vector2.Up;
                nearest = new Gap(width, point, normal);
            }
        }
        return nearest;
    }
}
