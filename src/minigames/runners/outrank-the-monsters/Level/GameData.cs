namespace ZiDerOdeDare;

/// <summary>A point of the level file: an object with the members "x", "y" and "z".</summary>
public sealed class Vec
{
    public float x { get; set; }
    public float y { get; set; }
    public float z { get; set; }

    public Vector3 ToVector3() => new(x, y, z);
}

/// <summary>One level file. Missing keys keep these defaults.</summary>
public sealed class GameData
{
    public const int DefaultBossLevel = 50;

    public int heroLv { get; set; }
    public int bossLv { get; set; } = DefaultBossLevel;
    public GroundData groundData { get; set; } = new();
    public MonsterData monsterData { get; set; } = new();
    public ObstacleData obstacleData { get; set; } = new();
    public PropData propData { get; set; } = new();
}

/// <summary>The track, a segment an entry: its count is that of <see cref="lenList"/>.</summary>
public sealed class GroundData
{
    public int heroLv { get; set; }
    public List<int> lenList { get; set; } = [];
    public List<int> trackTypeList { get; set; } = [];
    public List<Vec> posList { get; set; } = [];
    public List<Vec> scaleList { get; set; } = [];
}

public sealed class MonsterData
{
    public List<Vec> posList { get; set; } = [];
    public List<int> lvList { get; set; } = [];
    public List<int> increasedNumList { get; set; } = [];
    public List<int> typeList { get; set; } = [];
}

public sealed class ObstacleData
{
    public List<Vec> posList { get; set; } = [];
    public List<int> eulerAngleYList { get; set; } = [];
    public List<int> typeList { get; set; } = [];
}

public sealed class PropData
{
    public List<Vec> posList { get; set; } = [];
    public List<float> duringList { get; set; } = [];
    public List<Vec> eulerAngleList { get; set; } = [];
    public List<int> typeList { get; set; } = [];
}
