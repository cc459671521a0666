using System.Text.Json;

namespace QdCarPark;

/// <summary>Two whole numbers: a size across and long, or a cell across and down.</summary>
[Saveable]
public struct DuoInt(int first, int second)
{
    public int x = first;
    public int y = second;
}

/// <summary>A car kind: its footprint in cells, across and long.</summary>
[Saveable]
public sealed class MovableObject
{
    public int index;
    public DuoInt size = new(1, 2);
}

/// <summary>An obstacle kind: its footprint in cells.</summary>
[Saveable]
public sealed class Obstacle
{
    public DuoInt size = new(1, 1);
}

/// <summary>A car of a level: its kind, its cell from the top-left and its yaw in degrees.</summary>
[Saveable]
public sealed class MovableObjectData
{
    public int movableObject;
    public DuoInt position;
    public int angle;
}

/// <summary>An obstacle of a level: its kind, its cell and its yaw.</summary>
[Saveable]
public sealed class ObstacleData
{
    public int obstacle;
    public DuoInt position;
    public int angle;
}

/// <summary>A lot of W cells across and H deep, with its obstacles and cars.</summary>
[Saveable]
public sealed class Level
{
    public DuoInt size = new(4, 6);
    public ObstacleData[] obstacles = [];
    public MovableObjectData[] movableObjects = [];

    public int ObstaclesCount => obstacles.Length;

    public IReadOnlyList<MovableObjectData> MovableObjects => movableObjects;

    public DuoInt Size => size;

    public ObstacleData GetObstacle(int i) => obstacles[i];
}

/// <summary>The game's levels and the kinds of car and obstacle they place.</summary>
[Saveable]
public sealed class LevelDatabase
{
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    public Level[] levels = [];
    public Obstacle[] obstacles = [];
    public MovableObject[] movableObjects = [];

    public int LevelsCount => levels.Length;
    public int ObstaclesCount => obstacles.Length;
    public int MovableObjectsCount => movableObjects.Length;

    /// <summary>Level i, or none outside the database.</summary>
    public Level? GetLevel(int i) => i >= 0 && i < levels.Length ? levels[i] : null;

    public Obstacle GetObstacle(int i) => obstacles[i];

    public MovableObject GetMovableObject(int i) => movableObjects[i];

    public static LevelDatabase FromJson(string json) =>
        JsonSerializer.Deserialize<LevelDatabase>(json, Format)
        ?? throw new JsonException("The level database is empty.");

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}
