namespace ZaVuvediRidaviz;

/// <summary>The level's number and the theme that each level wears.</summary>
public class LevelController : SingletonMono<LevelController>, ITownPart
{
    [NotSaved]
    public int CurrentLevelNum;

    /// <summary>The theme of each level, by level number - 1.</summary>
    public int[] levelSprite = [];

    public int Theme => levelSprite.ElementAtOrDefault(CurrentLevelNum - 1);

    /// <summary>The level's number is the entry's.</summary>
    public void Join(TownLevel town) => CurrentLevelNum = town.Entry.levelId;
}
