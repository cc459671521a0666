using System.Collections.Immutable;

namespace VoRevaRodi;

/// <summary>A cell of the grid, y growing upwards; one cell is one world unit.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static readonly Cell Down = new(0, -1);
    public static readonly Cell Left = new(-1, 0);
    public static readonly Cell Up = new(0, 1);
    public static readonly Cell Right = new(1, 0);

    /// <summary>The four moves, in the order that the game lists them.</summary>
    public static readonly ImmutableArray<Cell> Directions = [Down, Left, Up, Right];

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);

    public override string ToString() => $"({X}, {Y})";
}
