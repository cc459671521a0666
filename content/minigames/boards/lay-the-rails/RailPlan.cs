using ZoveRerar;

namespace Krin.Content.LayTheRails;

/// <summary>A side of a cell, and the yaw at which a piece's own +x (its open end) faces it.</summary>
public enum Side
{
    East = 0,
    South = 90,
    West = 180,
    North = 270,
}

/// <summary>A cell of the board: its column from the left and its row from the top.</summary>
public readonly record struct Cell(int Column, int Row)
{
    public Cell Toward(Side side) =>
        side switch
        {
            Side.East => this with { Column = Column + 1 },
            Side.West => this with { Column = Column - 1 },
            Side.North => this with { Row = Row - 1 },
            _ => this with { Row = Row + 1 },
        };

    public Side SideOf(Cell other) =>
        other.Column > Column ? Side.East
        : other.Column < Column ? Side.West
        : other.Row < Row ? Side.North
        : Side.South;

    public static implicit operator Cell((int Column, int Row) cell) => new(cell.Column, cell.Row);
}

/// <summary>
/// One level as it is drawn: a map of the board, the cars' headings, tunnels and editable pieces beside it, the
/// player's winning strokes and the switches that must send cars a given way, and the tutorial if it has one.
/// </summary>
/// <remarks>
/// Map characters, a row a line from the top, one column more than the board for the locomotive: '.' an empty
/// cell; ' ' nothing; '#' a boulder; '─' '│' fixed straights; '┌' '┐' '┘' '└' fixed corners; 'e' an editable
/// straight east to west and 'f' north to south, each on a cell; a digit a car on a fixed straight, heading as
/// <see cref="Headings"/> says; 'L' the locomotive, which faces east.
/// </remarks>
public sealed record RailPlan(string[] Map)
{
    public string Headings { get; init; } = "";

    /// <summary>Tunnel mouths: where they stand and the side their open end faces. Two make a tunnel.</summary>
    public (Cell At, Side Opens)[] Tunnels { get; init; } = [];

    /// <summary>Switches that the level lays, which the player may flip: where, the stem's side, and the look.</summary>
    public (Cell At, Side Stem, RailType Look)[] Switches { get; init; } = [];

    /// <summary>The winning drags, each a run of cells.</summary>
    public Cell[][] Strokes { get; init; } = [];

    /// <summary>Switches of the solution and the side toward the train, where a car from the stem must go.</summary>
    public (Cell At, Side Exit)[] Exits { get; init; } = [];

    /// <summary>Drags that connect every car but bring them in the wrong order, where the level has such.</summary>
    public Cell[][] Wrong { get; init; } = [];

    /// <summary>Switches of the wrong drags and where they send the cars.</summary>
    public (Cell At, Side Exit)[] WrongExits { get; init; } = [];

    /// <summary>The tutorial's steps, empty for a level without one.</summary>
    public GuideMode[] Guide { get; init; } = [];

    /// <summary>The cells that the tutorial marks to tap or to remove.</summary>
    public Cell[] Marks { get; init; } = [];

    /// <summary>Rails beyond the solution's that the player may lay.</summary>
    public int Spare { get; init; }

    public int Width => Map[0].Length - 1;

    public int Height => Map.Length;

    public char At(Cell cell) =>
        cell.Row >= 0 && cell.Row < Height && cell.Column >= 0 && cell.Column <= Width
            ? Map[cell.Row][cell.Column]
            : ' ';

    /// <summary>The world position of a cell's middle: columns from x 1, rows from z 1 at the bottom, so that no rail's end lies at the origin.</summary>
    public Vector3 World(Cell cell) => new(cell.Column + 1, 0, Height - cell.Row);

    public Side Heading(char car)
    {
        int at = Headings.IndexOf(car);
        return at < 0 || at + 1 >= Headings.Length
            ? Side.East
            : Headings[at + 1] switch
            {
                '<' => Side.West,
                '^' => Side.North,
                'v' => Side.South,
                _ => Side.East,
            };
    }

    /// <summary>The board's editable rails that the player takes away first: those off the winning strokes, and those the tutorial marks for removing.</summary>
    public IEnumerable<Cell> Removed()
    {
        var kept = Strokes.SelectMany(stroke => stroke).ToHashSet();
        var marked = Guide.Contains(GuideMode.RemoveRail) ? Marks.ToHashSet() : [];
        return Cells().Where(cell => At(cell) is 'e' or 'f' && (!kept.Contains(cell) || marked.Contains(cell)));
    }

    /// <summary>The cells that the winning strokes lay rails on, in stroke order.</summary>
    public IEnumerable<Cell> LaidCells()
    {
        var removed = Removed().ToHashSet();
        return Strokes.SelectMany(stroke => stroke).Distinct().Where(cell => At(cell) == '.' || removed.Contains(cell));
    }

    /// <summary>The rails that the counter starts with: what the strokes lay, less what taking rails away gives back.</summary>
    public int TileCount => LaidCells().Count() - Removed().Count() + Spare;

    public IEnumerable<Cell> Cells()
    {
        for (int row = 0; row < Height; row++)
        for (int column = 0; column <= Width; column++)
            yield return new Cell(column, row);
    }
}
