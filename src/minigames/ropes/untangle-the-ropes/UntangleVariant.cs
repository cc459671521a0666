namespace VodiveVirovaMiniGame;

/// <summary>What the moves running out does to ropes that no longer cross but are not yet free.</summary>
public enum LastMoveRule
{
    /// <summary>Waits for them to be freed, and loses when one of them never can be: locked for good, or on a wrong colour.</summary>
    WaitsForFrees,

    /// <summary>Loses when any rope is still not free at the count and the moves ended at exactly 0.</summary>
    LosesAtZero,
}

/// <summary>How the two untangle games differ: where their things are, their layouts, their waits and rules.</summary>
public sealed record UntangleVariant
{
    /// <summary>The asset folder under which everything of the variant lies, as the loader spells it.</summary>
    public required string AssetFolder { get; init; }

    public string TemplatePath => $"{AssetFolder}/game/vodivevirovagame.prefab";

    /// <summary>A level's path for the loader, and under the data folder where the editor writes it, which is read first.</summary>
    public string LevelPath(int level) => $"{AssetFolder}/game/art/levels/level{level}.json";

    /// <summary>Where in the data folder the editor writes a level.</summary>
    public string WrittenLevelPath(int level) => Path.Combine(Application.PersistentFolder, LevelPath(level));

    public bool IsLevelWritten(int level) => File.Exists(WrittenLevelPath(level));

    /// <summary>The text that the editor wrote for a level; none when there is none or it cannot be read.</summary>
    public string? ReadWrittenLevel(int level)
    {
        var path = WrittenLevelPath(level);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The level at '{path}' cannot be read: {failure.Message}");
            return null;
        }
    }

    public string SoundPath(string name) => $"{AssetFolder}/game/art/sounds/{name}.wav";

    /// <summary>The layout of the ropes of a board without dolls.</summary>
    public IReadOnlyList<PosInfo> RopeLayout { get; init; } = GameConfig.RopePosInfoSimple;

    /// <summary>The hanger whose ropes hang from dolls, if the variant has one.</summary>
    public int? DollHangerId { get; init; }

    /// <summary>From the last move to the count of the ropes that are not free.</summary>
    public float OutOfMovesWait { get; init; } = 0.5f;

    public LastMoveRule LastMove { get; init; } = LastMoveRule.WaitsForFrees;

    /// <summary>
    /// From the end of the last release on a board with dolls to the announcement of the win: the dolls' faces turn to
    /// smiles as that release ends, and the result panel would cover them at once.
    /// </summary>
    public float DollsSmileFor { get; init; }

    /// <summary>Length a second at which a freed rope is reeled in.</summary>
    public float ReelSpeed { get; init; } = 4;

    /// <summary>Where the editor puts a hanger on an empty board.</summary>
    public Vector3 EditorHanger { get; init; } = new(0, 3.8f, 0);

    /// <summary>How long a reset shuts out the next one; zero lets every reset through.</summary>
    public float ResetGuard { get; init; }

    /// <summary>Whether a rope that another rope's test has already freed may still block that test.</summary>
    public bool FreeRopesBlock { get; init; } = true;

    /// <summary>Whether a clean delayed pass takes the rope's squares out of every later test.</summary>
    public bool CleanPassHides { get; init; }

    /// <summary>Whether the board outlasts a change of scene until the game closes.</summary>
    public bool KeptAcrossScenes { get; init; }

    public static UntangleVariant Ropes { get; } = new() { AssetFolder = "dezeverera/vodivevirova" };
}
