namespace RurodadavErida;

/// <summary>The game's record in the host's store: which of the guided levels have been completed.</summary>
public sealed class GameDataDemo
{
    /// <summary>What the store's empty answer stands for.</summary>
    public const long FirstGold = 100;

    public long gold = FirstGold;
    public long score;
    public int level1;
    public int level2;
    public int level3;

    /// <summary>A record made without the store, all zero.</summary>
    public static GameDataDemo Blank() => new() { gold = 0 };

    /// <summary>Whether a guided level has been completed; other levels never are.</summary>
    public bool HasCompleted(int levelId) =>
        levelId switch
        {
            1 => level1 != 0,
            2 => level2 != 0,
            3 => level3 != 0,
            _ => false,
        };

    public void MarkCompleted(int levelId)
    {
        switch (levelId)
        {
            case 1:
                level1 = 1;
                break;
            case 2:
                level2 = 1;
                break;
            case 3:
                level3 = 1;
                break;
        }
    }
}
