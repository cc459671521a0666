namespace ZovoDeruzir;

/// <summary>From which side a spawn point sends its waves.</summary>
public enum SpawnType
{
    Up = 0,
    Right = 1,
    Left = 2,
}

/// <summary>Marks a spawn point of a level.</summary>
public sealed class SpawnHelp : Component
{
    public SpawnType Type;
}

/// <summary>A level's ground: where the enemies come from and where they walk to.</summary>
public sealed class ZovoDeruzirLevel : RuvLevel
{
    public int levelIndex;
    public Transform? EndPosTrans;
    public List<Transform> GenPosList = [];
    public bool isRunning;
}
