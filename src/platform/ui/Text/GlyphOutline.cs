/*
 * Turns a glyph path into a list of straight edges once, then answers distance queries against
 * that list. The constructor flips each point to y up and cuts curves into short pieces.
 * DistanceAt walks the whole list for each point, so its cost grows with the number of edges.
 */
using SkiaSharp;

namespace Krin.Engine.UI;

/// <summary>A glyph's outline as straight edges, with y up, from which its distance field is measured.</summary>
internal sealed class GlyphOutline
{
    private const int EdgesInCurve = 8;

    private readonly List<(Vector2 From, Vector2 To)> edges = [];

    public GlyphOutline(SKPath path)
    {
        // Strokes that overlap would otherwise leave edges inside the ink.
        using var merged = path.Simplify();
        // Closing each contour matters because DistanceAt counts crossings; a gap would turn the
        // sign wrong beside it.
        using var steps = (merged ?? path).CreateIterator(forceClose: true);
        Span<SKPoint> points = stackalloc SKPoint[4];
        while (steps.Next(points) is not SKPathVerb.Done and var verb)
        {
            if (verb == SKPathVerb.Line)
                edges.Add((Upright(points[0]), Upright(points[1])));
            else if (verb is SKPathVerb.Quad or SKPathVerb.Conic or SKPathVerb.Cubic)
                AddCurve(points[..(verb == SKPathVerb.Cubic ? 4 : 3)]);
        }
    }

    /// <summary>How far a point is from the outline: positive inside the ink, negative outside.</summary>
    public float DistanceAt(Vector2 point)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        foreach (var (from, to) in edges)
        {
            var (edge, offset) = (to - from, point - from);
            // Clamping keeps the nearest point on the edge itself, and the epsilon avoids 0/0 for
            // an edge of no length.
            float along = Maths.Clamp01(Vector2.Dot(offset, edge) / Math.Max(edge.LengthSquared(), float.Epsilon));
            nearest = Math.Min(nearest, Vector2.DistanceSquared(offset, edge * along));
            // Each edge crossed to the right of the point flips the state. Level edges fail the
            // first test, so edge.Y is not zero in the division.
            inside ^= from.Y <= point.Y != to.Y <= point.Y && offset.Y * edge.X / edge.Y > offset.X;
        }
        return inside ? MathF.Sqrt(nearest) : -MathF.Sqrt(nearest);
    }

    private static Vector2 Upright(SKPoint point) => new(point.X, -point.Y);

    private static Vector2 PointOn(ReadOnlySpan<SKPoint> controls, float t) =>
        controls.Length == 1
            ? Upright(controls[0])
            : Vector2.Lerp(PointOn(controls[..^1], t), PointOn(controls[1..], t), t);

    private void AddCurve(ReadOnlySpan<SKPoint> controls)
    {
        // Neighbouring pieces compute their shared end from the same t, such as 3/8, so no gap
        // opens.
        for (float step = 0; step < EdgesInCurve; step++)
            edges.Add((PointOn(controls, step / EdgesInCurve), PointOn(controls, (step + 1) / EdgesInCurve)));
    }
}
