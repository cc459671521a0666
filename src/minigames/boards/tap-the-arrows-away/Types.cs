using System.Collections.Immutable;

namespace VirOzurur;

/// <summary>Where an arrow points: up is +y and right is +x, one unit a cell.</summary>
public enum Direction
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>The kind of a piece; also its id in a map file and its template's place in the node factory.</summary>
public enum EProps
{
    Board,
    Gear,
    Rotate,
    Number,
}

/// <summary>The board game's own state: set-up, taking taps, decided.</summary>
public enum EGameState
{
    Ready,
    Battle,
    Over,
}

/// <summary>Which of the two loading steps runs: the game's templates, then the level's assets.</summary>
public enum LoadStep
{
    Static,
    Dynamic,
}

public static class Const
{
    /// <summary>The camera's half-height for a narrow map.</summary>
    public const float DEFAULT_WIDTH = 5.0f;
    public const float CUR_WIDTH = 0;

    /// <summary>The map indexes whose maps lead the player through a tutorial.</summary>
    public static readonly ImmutableArray<int> GUIDE_LEVEL = [1, 6, 10, 30];

    public const string O_BoardElement = "BoardElement";
    public const string O_GearElement = "GearElement";
    public const string O_RotateElement = "RotateElement";
}

public static class Directions
{
    /// <summary>One cell in that direction.</summary>
    public static Vector2Int Step(this Direction dir) =>
        dir switch
        {
            Direction.Up => new(0, 1),
            Direction.Down => new(0, -1),
            Direction.Left => new(-1, 0),
            _ => new(1, 0),
        };

    public static Vector3 Unit(this Direction dir) => new(dir.Step().X, dir.Step().Y, 0);
}
