namespace ThiefPuzzleEnter;

/// <summary>A table made in the editor: its header row and data rows are handed to the kind of table that reads them.</summary>
public abstract class BaseConfig
{
    public void ReSetData(string[] headContents, string[][] data) => ReSet(headContents, data);

    protected abstract void ReSet(string[] headContents, string[][] data);
}

/// <summary>The levels' table, which no level of this game reads: filling it is refused.</summary>
public sealed class LevelInfoConfig : BaseConfig
{
    protected override void ReSet(string[] headContents, string[][] data) =>
        throw new NotSupportedException("The levels' table is not read from rows.");
}

/// <summary>The place for the game's tables; this game keeps none.</summary>
public sealed class ConfigManager : SoleComponent<ConfigManager>;

/// <summary>One row of a leaderboard, which nothing in this game fills.</summary>
public sealed record RankInfo(int rankIndex, string id, string nickName, string avatarUrl, string score);
