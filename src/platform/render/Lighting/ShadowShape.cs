namespace Krin.Engine.Rendering;

/// <summary>
/// A shadow as it lies on a surface: the triangles of the casters' meshes carried along the light onto it, in the
/// surface's own measures. Worked out from meshes alone, so that a rule or a test that depends on a shadow is the same
/// with a window or without.
/// </summary>
public sealed class ShadowShape
{
    private readonly List<(Vector2 A, Vector2 B, Vector2 C)> triangles;

    internal ShadowShape(List<(Vector2 A, Vector2 B, Vector2 C)> triangles)
    {
        this.triangles = triangles;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (a, b, c) in triangles)
            (min, max) = (
                Vector2.Min(min, Vector2.Min(a, Vector2.Min(b, c))),
                Vector2.Max(max, Vector2.Max(a, Vector2.Max(b, c)))
            );
        Bounds = triangles.Count == 0 ? default : Rect.FromMinMax(min, max);
    }

    public IReadOnlyList<(Vector2 A, Vector2 B, Vector2 C)> Triangles => triangles;

    /// <summary>The rectangle around the shadow; empty when nothing casts onto the surface.</summary>
    public Rect Bounds { get; }

    public bool IsEmpty => triangles.Count == 0;

    /// <summary>Whether the point lies in shadow.</summary>
    public bool Covers(Vector2 point)
    {
        foreach (var (a, b, c) in triangles)
            if (Inside(point, a, b, c))
                return true;
        return false;
    }

    /// <summary>
    /// Which cells of a grid laid over an area lie in shadow, each tested at its centre; row by row from the bottom.
    /// </summary>
    public bool[] Cover(Rect area, int columns, int rows)
    {
        var covered = new bool[columns * rows];
        var cell = area.Size / new Vector2(columns, rows);
        foreach (var (a, b, c) in triangles)
        {
            var (low, high) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            int left = Math.Max(0, (int)MathF.Floor((low.X - area.X) / cell.X));
            int right = Math.Min(columns - 1, (int)MathF.Ceiling((high.X - area.X) / cell.X));
            int bottom = Math.Max(0, (int)MathF.Floor((low.Y - area.Y) / cell.Y));
            int top = Math.Min(rows - 1, (int)MathF.Ceiling((high.Y - area.Y) / cell.Y));
            for (int row = bottom; row <= top; row++)
            for (int column = left; column <= right; column++)
            {
                int index = row * columns + column;
                if (
                    !covered[index] && Inside(area.Min + (new Vector2(column, row) + new Vector2(0.5f)) * cell, a, b, c)
                )
                    covered[index] = true;
            }
        }
        return covered;
    }

    /// <summary>
    /// How alike two shadows are: the area that both cover over the area that either covers, from 0 for shadows that do
    /// not meet to 1 for the same shadow, measured on a grid of this many cells along the longer side.
    /// </summary>
    public float Overlap(ShadowShape other, int cells = DefaultCells)
    {
        if (IsEmpty || other.IsEmpty)
            return IsEmpty && other.IsEmpty ? 1 : 0;
        var area = Rect.FromMinMax(
            Vector2.Min(Bounds.Min, other.Bounds.Min),
            Vector2.Max(Bounds.Max, other.Bounds.Max)
        );
        float side = MathF.Max(area.Width, area.Height) / cells;
        int columns = Math.Max(1, (int)MathF.Ceiling(area.Width / side));
        int rows = Math.Max(1, (int)MathF.Ceiling(area.Height / side));
        var (mine, theirs) = (Cover(area, columns, rows), other.Cover(area, columns, rows));
        int both = 0,
            either = 0;
        for (int i = 0; i < mine.Length; i++)
            (both, either) = (both + (mine[i] && theirs[i] ? 1 : 0), either + (mine[i] || theirs[i] ? 1 : 0));
        return either == 0 ? 1 : (float)both / either;
    }

    /// <summary>The same shadow moved and scaled so that its bounds fill the unit square's middle, for comparing outlines wherever they fall.</summary>
    public ShadowShape Normalised()
    {
        if (IsEmpty)
            return this;
        var (centre, size) = (Bounds.Center, MathF.Max(Bounds.Width, Bounds.Height));
        Vector2 Fit(Vector2 point) => (point - centre) / size;
        return new ShadowShape([.. triangles.Select(triangle => (Fit(triangle.A), Fit(triangle.B), Fit(triangle.C)))]);
    }

    private const int DefaultCells = 96;

    private static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        float ab = Cross(b - a, point - a),
            bc = Cross(c - b, point - b),
            ca = Cross(a - c, point - c);
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
