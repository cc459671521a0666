namespace Krin.Content.FitTheJellies;

/// <summary>Where a piece goes: its angle, and the column of its leftmost cell.</summary>
internal readonly record struct Spot(float Angle, int Column);

/// <summary>
/// The mould as a grid of cells, with pieces dropped straight down into it as a jelly falls. A placement that leaves
/// no hole under its cells rests on all of them, so the physics of the level keeps it where the grid says.
/// </summary>
internal sealed class MouldGrid
{
    /// <summary>The angles that a piece can take, a quarter turn apart.</summary>
    public static readonly float[] Angles = [0, -90, -180, -270];

    private readonly int width;
    private readonly List<bool[]> rows = [];

    public MouldGrid(int width, IReadOnlyList<int> floor)
    {
        this.width = width;
        for (int column = 0; column < width; column++)
        for (int row = 0; row < floor[column]; row++)
            Fill(column, row);
    }

    /// <summary>The height of the highest filled cell's top, in cells.</summary>
    public int Height => Enumerable.Range(0, rows.Count).LastOrDefault(row => rows[row].Any(cell => cell), -1) + 1;

    /// <summary>The cells of a shape at an angle, as whole columns and rows from its lowest, leftmost corner.</summary>
    public static (int X, int Y)[] Cells(Shape shape, float angle)
    {
        var centres = shape.Turned(angle);
        float left = centres.Min(point => point.X);
        float bottom = centres.Min(point => point.Y);
        return [.. centres.Select(point => ((int)MathF.Round(point.X - left), (int)MathF.Round(point.Y - bottom)))];
    }

    /// <summary>The best place for a shape: no hole, then the lowest top, then the lowest cells.</summary>
    public Spot? Best(Shape shape)
    {
        Spot? best = null;
        var bestScore = (int.MaxValue, int.MaxValue, int.MaxValue);
        foreach (float angle in Angles)
        {
            var cells = Cells(shape, angle);
            int span = cells.Max(cell => cell.X) + 1;
            for (int column = 0; column + span <= width; column++)
            {
                int row = LandingRow(cells, column);
                if (Holes(cells, column, row) > 0)
                    continue;
                int top = Math.Max(Height, row + cells.Max(cell => cell.Y) + 1);
                var score = (top, cells.Sum(cell => row + cell.Y), column);
                if (score.CompareTo(bestScore) < 0)
                    (best, bestScore) = (new Spot(angle, column), score);
            }
        }
        return best;
    }

    /// <summary>Drops the shape and fills its cells; returns the holes that it leaves under itself.</summary>
    public int Drop(Shape shape, Spot placement)
    {
        var cells = Cells(shape, placement.Angle);
        int row = LandingRow(cells, placement.Column);
        int holes = Holes(cells, placement.Column, row);
        foreach (var (x, y) in cells)
            Fill(placement.Column + x, row + y);
        return holes;
    }

    private int LandingRow((int X, int Y)[] cells, int column)
    {
        int row = cells.Max(cell => Top(column + cell.X) - cell.Y);
        return Math.Max(0, row);
    }

    /// <summary>The empty cells right under each column of the shape, down to what it rests on.</summary>
    private int Holes((int X, int Y)[] cells, int column, int row) =>
        cells.GroupBy(cell => cell.X).Sum(group => row + group.Min(cell => cell.Y) - Top(column + group.Key));

    /// <summary>The first empty row above a column's highest filled cell.</summary>
    private int Top(int column)
    {
        for (int row = rows.Count - 1; row >= 0; row--)
            if (rows[row][column])
                return row + 1;
        return 0;
    }

    private void Fill(int column, int row)
    {
        while (rows.Count <= row)
            rows.Add(new bool[width]);
        rows[row][column] = true;
    }
}
