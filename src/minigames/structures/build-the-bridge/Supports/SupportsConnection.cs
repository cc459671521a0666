namespace VoVudeRozire;

/// <summary>One connection between two grid points, its ends ordered by x, then y.</summary>
public sealed class SupportsConnection
{
    public GridPoint a;
    public GridPoint b;

    private SupportsConnection(GridPoint a, GridPoint b) => (this.a, this.b) = (a, b);

    /// <summary>The listed connection between the two points' positions, in either order, or a new one.</summary>
    public static SupportsConnection CreateNew(GridPoint a, GridPoint b, IEnumerable<SupportsConnection> existing)
    {
        var (pa, pb) = (a.posInGrid, b.posInGrid);
        foreach (var connection in existing)
            if (connection.Joins(pa, pb))
                return connection;
        return GridPoint.Compare(a, b) <= 0 ? new(a, b) : new(b, a);
    }

    public bool Joins(Vector2 p, Vector2 q)
    {
        var (pa, pb) = (a.posInGrid, b.posInGrid);
        return GridSnap.Same(pa, p) && GridSnap.Same(pb, q) || GridSnap.Same(pa, q) && GridSnap.Same(pb, p);
    }

    public bool Has(GridPoint point) => a == point || b == point;

    public Vector2 Direction => b.posInGrid - a.posInGrid;
}

/// <summary>Three grid points in their sorted order; two triples are equal when they hold the same points.</summary>
public sealed record ReconnectionPair(GridPoint p0, GridPoint p1, GridPoint p2);
