using NetTopologySuite.Geometries;

namespace Krin.Engine.Navigation;

/// <summary>
/// The corners that the patches of all cells have on the lines between cells. Each cell puts the corners of its
/// neighbours into its own sides along those lines, so that the triangles on both sides of a line meet side to side.
/// </summary>
internal sealed class CellBorders
{
    /// <summary>A corner this near a line between cells lies on it.</summary>
    private const double OnLine = 1e-6;

    // Lines of constant x by their number, with the z of each corner on them; and lines of constant z with each x.
    private readonly Dictionary<(bool IsConstantX, int Line), SortedSet<double>> corners = [];

    public CellBorders(IEnumerable<Polygon> patches)
    {
        foreach (var patch in patches)
        foreach (var corner in patch.Coordinates)
        {
            if (LineOf(corner.X) is { } x)
                On(true, x).Add(corner.Y);
            if (LineOf(corner.Y) is { } z)
                On(false, z).Add(corner.X);
        }
    }

    /// <summary>The patch with every corner of another cell that lies on its sides along the lines.</summary>
    public Polygon Joined(Polygon patch) => new(Joined(patch.Shell), [.. patch.Holes.Select(Joined)]);

    /// <summary>The corners on a cell's four sides, which its triangles depend on.</summary>
    public double[] Around(Cell cell)
    {
        var (x, z) = (cell.X * Cell.Size, cell.Z * Cell.Size);
        return
        [
            .. Along(true, cell.X, z),
            .. Along(true, cell.X + 1, z),
            .. Along(false, cell.Z, x),
            .. Along(false, cell.Z + 1, x),
        ];

        IEnumerable<double> Along(bool isConstantX, int line, double from) =>
            corners.TryGetValue((isConstantX, line), out var along)
                ? along.GetViewBetween(from, from + Cell.Size).Prepend(double.NaN)
                : [double.NaN];
    }

    private LinearRing Joined(LineString ring)
    {
        var points = ring.Coordinates;
        var result = new List<Coordinate>(points.Length);
        for (var i = 0; i < points.Length - 1; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            result.Add(from);
            if (LineOf(from.X) is { } x && LineOf(to.X) == x)
                result.AddRange(Between(from.Y, to.Y, On(true, x)).Select(z => new Coordinate(x * Cell.Size, z)));
            else if (LineOf(from.Y) is { } z && LineOf(to.Y) == z)
                result.AddRange(Between(from.X, to.X, On(false, z)).Select(x => new Coordinate(x, z * Cell.Size)));
        }
        result.Add(points[^1]);
        return new LinearRing([.. result]);
    }

    private static IEnumerable<double> Between(double from, double to, SortedSet<double> along)
    {
        var (low, high) = (Math.Min(from, to) + OnLine, Math.Max(from, to) - OnLine);
        if (low >= high)
            return [];
        var inside = along.GetViewBetween(low, high);
        return from < to ? inside : inside.Reverse();
    }

    private SortedSet<double> On(bool isConstantX, int line) =>
        corners.TryGetValue((isConstantX, line), out var along) ? along : corners[(isConstantX, line)] = [];

    private static int? LineOf(double value)
    {
        var line = Math.Round(value / Cell.Size);
        return Math.Abs(value - line * Cell.Size) < OnLine ? (int)line : null;
    }
}
