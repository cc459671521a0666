namespace ZoveRerar;

/// <summary>The rail a tile shows; the number is what a level file stores.</summary>
public enum RailType
{
    Straight = 0,
    Corner = 1,
    TripleRightTurn = 2,
    TripleLeftTurn = 3,
}

/// <summary>The parts an obstacle shows.</summary>
public enum ObstacleType
{
    Single = 0,
    Straight = 1,
    Corner = 2,
}

/// <summary>What a tutorial step asks of the player.</summary>
public enum GuideMode
{
    CarRun = 0,
    DrawRoad = 1,
    ChangeModeEdit = 2,
    ChangeModeRemove = 3,
    ClickRail = 4,
    RemoveRail = 5,
    ShowText = 6,
}

/// <summary>Whether the level is loading, being played or over.</summary>
public enum EGameState
{
    Ready = 0,
    Battle = 1,
    Over = 2,
}

/// <summary>What a touch on the board does.</summary>
public enum GameMode
{
    Place = 0,
    Remove = 1,
}

/// <summary>Whether the player lays rails or the cars run.</summary>
public enum GameState
{
    Edit = 0,
    Run = 1,
}

/// <summary>The layers of the board: empty cells and tiles.</summary>
public static class GameLayer
{
    public const string Plane = "L12";
    public const string Tile = "L13";

    public static int PlaneLayer => Layers.Number(Plane);
    public static int TileLayer => Layers.Number(Tile);
}

/// <summary>Names by which the game finds its objects.</summary>
public static class Names
{
    public const string Car = "chexiang";
    public const string RailTile = "RailTile";
    public const string ObstacleTile = "ObstacleTile";
    public const string TunnelTile = "TunnelTile";
    public const string Plane = "Plane";
    public const string Locomotive = "LocomotiveTile";
    public const string RailBase = "RailBase";
    public const string AnimationParent = "AnimationParent";
    public const string Engine = "huoche";
    public const string Canvas = "Canvas";
    public const string Camera = "Camera";
}

/// <summary>How near two points must be to count as one.</summary>
internal static class Points
{
    public const float Near = 0.1f;

    public static bool Same(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= Near;
}
