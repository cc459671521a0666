namespace VoRevaRodi;

/// <summary>A row of the level order: the key of the level's template.</summary>
[Saveable]
public readonly record struct ZuriLevelConfig(int trueLevelIndex);

/// <summary>What the game keeps of the player.</summary>
[Saveable]
public sealed record PlayerData
{
    public bool isCompletedTutorialOne;
}
