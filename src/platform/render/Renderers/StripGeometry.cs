/*
 * Turns a path into a flat band of triangles turned towards a camera or along the strip's own
 * plane. Build drops repeated points, then visits the rest in order; each adds a rung, a left and
 * right vertex pair, which is joined by a quad to the rung before. Sharp bends break that chain
 * and fill the gap with a fan. The facing, width, colour and u of the current point are kept in
 * fields that the vertex helpers read, so AddPoint must set them first.
 */
namespace Krin.Engine.Rendering;

/// <summary>Builds the band of a line or trail as one camera sees it.</summary>
internal sealed class StripGeometry(StripRenderer strip)
{
    private const float ShortestSegment = 1e-5f;
    private const float SharpBendCosine = 0.5f;
    private const int StepsPerHalfTurn = 8;

    private readonly MeshBuilder builder = new();
    private readonly List<(Vector3 Position, float Distance)> points = [];
    private Vector3 facing;
    private Color32 color;
    private float halfWidth;
    private float u;
    private (int Left, int Right)? lastRung;

    /// <summary>
    /// Fewer than two distinct points leave the builder empty, and that is still written, so the
    /// mesh does not keep an earlier band.
    /// </summary>
    public void Build(ReadOnlySpan<Vector3> path, Camera camera, Mesh mesh)
    {
        builder.Clear();
        lastRung = null;
        TakeDistinct(path);
        for (var i = 0; points.Count > 1 && i < points.Count; i++)
            AddPoint(i, camera);
        builder.WriteTo(mesh);
    }

    /// <summary>
    /// Skipping steps of 1e-5 or less keeps the total length above zero, which AddPoint divides by,
    /// and gives each segment a direction. Distances add up along the kept points.
    /// </summary>
    private void TakeDistinct(ReadOnlySpan<Vector3> path)
    {
        points.Clear();
        foreach (var position in path)
        {
            if (points.Count == 0)
                points.Add((position, 0));
            else if (Vector3.Distance(points[^1].Position, position) is > ShortestSegment and var step)
                points.Add((position, points[^1].Distance + step));
        }
    }

    private void AddPoint(int index, Camera camera)
    {
        var (position, distance) = points[index];
        var along = distance / points[^1].Distance;
        (halfWidth, color, u) = (strip.WidthAt(along) / 2, strip.ColorAt(along), strip.TileTexture ? distance : along);
        // Points from the band to the viewer. Orthographic sight lines are parallel, so one
        // direction serves all points; in perspective it differs from point to point.
        facing =
            !strip.FacesCamera ? -strip.Transform.Forward
            : camera.Orthographic ? -camera.Transform.Forward
            : (camera.Transform.Position - position).Normalized;

        // An end has only one segment, so it stands in for both sides. Straightness is then 1 and
        // the rung is square to the path.
        var (first, last) = (index == 0, index == points.Count - 1);
        var before = LeftOf(first ? index : index - 1);
        var after = last ? before : LeftOf(index);
        var straightness = Vector3.Dot(before, after);
        // Dividing by 1 + cosine lengthens the mitre so that both segments keep their full width.
        // At the limit of 0.5, a 60 degree bend, it reaches about 1.15 half widths; sharper bends
        // would reach further.
        if (straightness >= SharpBendCosine)
            AddRung(position, (before + after) / (1 + straightness));
        else
            AddSharpBend(position, before, after);

        if (strip.Rounded && (first || last))
            AddFan(position, first ? -before : before, MathF.PI, StepsPerHalfTurn);
    }

    private Vector3 LeftOf(int segment) =>
        Vector3.Cross(points[segment + 1].Position - points[segment].Position, facing).Normalized;

    /// <summary>Ends one segment square and starts the next, since a mitre here would reach far out.</summary>
    private void AddSharpBend(Vector3 position, Vector3 before, Vector3 after)
    {
        AddRung(position, before);
        // The signed angle about the facing direction. When positive, the left side is the outer
        // one and the fan runs from before to after; when negative, it runs on the right from
        // -after to -before. Both sweep the same way round, so the triangles wind alike.
        var turn = MathF.Atan2(Vector3.Dot(Vector3.Cross(before, after), facing), Vector3.Dot(before, after));
        AddFan(position, turn > 0 ? before : -after, Math.Abs(turn), strip.Rounded ? StepsPerHalfTurn : 1);
        // Without this the next rung would be joined to the last by a quad across the bend.
        lastRung = null;
        AddRung(position, after);
    }

    private void AddRung(Vector3 position, Vector3 left)
    {
        var rung = (Left: AddVertex(position + left * halfWidth, 1), Right: AddVertex(position - left * halfWidth, 0));
        if (lastRung is var (lastLeft, lastRight))
            builder.AddQuad(lastRight, lastLeft, rung.Left, rung.Right);
        lastRung = rung;
    }

    /// <summary>A slice of a disc that starts in one direction and sweeps clockwise.</summary>
    private void AddFan(Vector3 center, Vector3 from, float angle, int steps)
    {
        var hub = AddVertex(center, 0.5f);
        var quarterOn = Vector3.Cross(facing, from);
        // One more rim vertex than steps: a half turn in 8 steps has 9. The first makes no
        // triangle, because the index before it is the hub's.
        for (var step = 0; step <= steps; step++)
        {
            var (sin, cos) = MathF.SinCos(angle * step / steps);
            var rim = AddVertex(center + (from * cos + quarterOn * sin) * halfWidth, 1);
            if (step > 0)
                builder.AddTriangle(hub, rim - 1, rim);
        }
    }

    private int AddVertex(Vector3 position, float v) => builder.AddVertex(position, facing, new Vector2(u, v), color);
}
