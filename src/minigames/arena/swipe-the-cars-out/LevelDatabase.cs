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
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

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

    /// <summary>The most cells that a lot may have across or along.</summary>
    public const int MostCells = 100;

    /// <summary>Reads the database; one that reads but holds a level that cannot be played is refused with the reason.</summary>
    public static LevelDatabase FromJson(string json)
    {
        var database =
            JsonSerializer.Deserialize<LevelDatabase>(json, Format)
            ?? throw new JsonException("The level database is empty.");
        return database.Fault() is { } fault ? throw new InvalidDataException(fault) : database;
    }

    /// <summary>Why a level cannot be played: a hole in a list, a lot past all size, or a car or obstacle of no kind.</summary>
    private string? Fault()
    {
        if (levels is null || obstacles is null || movableObjects is null)
            return "the level database lacks a list";
        if (levels.Contains(null) || obstacles.Contains(null) || movableObjects.Contains(null))
            return "a list of the level database has an empty entry";
        foreach (var (index, level) in levels.Index())
        {
            string name = $"level {index + 1}";
            if (level.obstacles is null || level.movableObjects is null)
                return $"{name} lacks a list";
            if (level.size.x is < 1 or > MostCells || level.size.y is < 1 or > MostCells)
                return $"{name} is not between 1 and {MostCells} cells across and along";
            if (
                level.movableObjects.Any(car =>
                    car is null || car.movableObject < 0 || car.movableObject >= MovableObjectsCount
                )
            )
                return $"{name} names a car that the database lacks";
            if (level.obstacles.Any(item => item is null || item.obstacle < 0 || item.obstacle >= ObstaclesCount))
                return $"{name} names an obstacle that the database lacks";
        }
        return null;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}
