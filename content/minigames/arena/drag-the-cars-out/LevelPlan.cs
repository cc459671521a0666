namespace Krin.Content.DragTheCarsOut;

/// <summary>The way a car faces, in degrees about the vertical.</summary>
internal enum Facing
{
    Up = 0,
    Right = 90,
    Down = 180,
    Left = 270,
}

/// <summary>A way out of the car park.</summary>
internal enum Way
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>A car in its bay: the cell of its top-left end, and the way it faces. It takes two cells along its axis.</summary>
internal sealed record CarPlan(int Column, int Row, Facing Facing)
{
    public bool IsVertical => Facing is Facing.Up or Facing.Down;

    public IEnumerable<(int Column, int Row)> Cells =>
        IsVertical ? [(Column, Row), (Column, Row + 1)] : [(Column, Row), (Column + 1, Row)];

    /// <summary>Where the car stands in the world: x to the right, z up the screen, the car park's corner at zero.</summary>
    public (float X, float Z) Center =>
        IsVertical
            ? ((Column + 0.5f) * Pieces.Cell, -(Row + 1) * Pieces.Cell)
            : ((Column + 1) * Pieces.Cell, -(Row + 0.5f) * Pieces.Cell);
}

/// <summary>A pedestrian walking to and fro between two points, and what hitting them costs.</summary>
internal sealed record WalkerPlan(
    (float X, float Z) From,
    (float X, float Z) To,
    float Speed,
    float Seconds,
    int Moves
);

/// <summary>Everything a level is: its car park, cars, obstacles, limits, rewards and information line.</summary>
internal sealed record LevelPlan(int Columns, int Rows, IReadOnlyList<CarPlan> Cars)
{
    public IReadOnlyList<(int Column, int Row)> Cones { get; init; } = [];

    /// <summary>Bollards stand in cells that cars pass while the posts are down.</summary>
    public IReadOnlyList<(int Column, int Row)> Bollards { get; init; } = [];
    public IReadOnlyList<WalkerPlan> Walkers { get; init; } = [];
    public int Moves { get; init; }
    public float Seconds { get; init; }
    public int RewardCars { get; init; }
    public int RewardMoves { get; init; }
    public float RewardSeconds { get; init; }
    public string Info { get; init; } = "";

    public static (float X, float Z) CellCenter((int Column, int Row) cell) =>
        ((cell.Column + 0.5f) * Pieces.Cell, -(cell.Row + 0.5f) * Pieces.Cell);
}
