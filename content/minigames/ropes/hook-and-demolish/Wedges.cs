namespace Krin.Content.HookAndDemolish;

/// <summary>A piece of the breakable building as it stands: where, turned how far about the vertical, and cut how.</summary>
internal sealed record Wedge(Vector3 At, float Turn, WedgeShape Shape, Color Color, int X, int Y, int Z);

/// <summary>
/// One of the two pieces of a column two pieces high, cut along a steep slant that rises from low on one side to the
/// top of the other. The upper piece rests on nothing but that slant, so that once free it slides off and drops what
/// stood on it. The outline lies across the slant, about the piece's own centre; the column's depth is the slab's.
/// </summary>
internal readonly record struct WedgeShape(bool Mirrored, bool Upper)
{
    /// <summary>Between the two halves along the slant, so that neither starts out pressed into the other.</summary>
    private const float SlantGap = 0.04f;

    private const float HalfWidth = (Buildings.Piece - Buildings.Gap) / 2;
    private const float HalfHeight = Buildings.Piece - Buildings.Gap / 2;

    /// <summary>How high the slant starts on its low side: steep enough that nothing holds by friction on it.</summary>
    private const float SlantFoot = 0.3f;

    /// <summary>The centre of the piece, from the middle of its column.</summary>
    public Vector2 Centre
    {
        get
        {
            var corners = Corners;
            return corners.Aggregate(Vector2.Zero, (sum, corner) => sum + corner) / corners.Length;
        }
    }

    public Vector2[] Outline
    {
        get
        {
            var centre = Centre;
            return [.. Corners.Select(corner => corner - centre)];
        }
    }

    /// <summary>From the middle of the column: the lower piece has the flat bottom, the upper one the flat top.</summary>
    private Vector2[] Corners
    {
        get
        {
            var side = Mirrored ? -1 : 1;
            var (foot, head) = (
                new Vector2(-HalfWidth * side, SlantFoot - HalfHeight),
                new Vector2(HalfWidth * side, HalfHeight)
            );
            Vector2[] corners = Upper
                ? [foot, head, new Vector2(-HalfWidth * side, HalfHeight)]
                : [new Vector2(-HalfWidth * side, -HalfHeight), new Vector2(HalfWidth * side, -HalfHeight), head, foot];
            var slant = Vector2.Normalize(head - foot);
            var apart = new Vector2(-slant.Y, slant.X) * (side * SlantGap / 2);
            var shift = Upper ? apart : -apart;
            return [.. corners.Select(corner => corner + shift)];
        }
    }
}
