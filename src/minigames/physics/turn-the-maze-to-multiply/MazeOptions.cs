namespace AzMultiMaze;

/// <summary>Where the effects of a maze game come from: loaded by path when first shown, or carried by its templates.</summary>
public enum EffectSource
{
    Loaded,
    Templates,
}

/// <summary>
/// How the twin maze games differ: their folder, where their effects come from, how the level is labelled, whether
/// a level picks its background and the camera fits a tall screen, and at what volume the effects play.
/// </summary>
public sealed record MazeOptions
{
    /// <summary>The game's folder, the first part of every asset path.</summary>
    public required string Folder { get; init; }

    public required EffectSource Effects { get; init; }

    /// <summary>The level label, from a text of the language table with {0} for the level; else "Level-{0}".</summary>
    public int? LabelTextId { get; init; }

    /// <summary>Whether a level names its background material in its row.</summary>
    public bool ChoosesBackground { get; init; }

    /// <summary>Whether the camera is fitted to a screen taller than the design's.</summary>
    public bool FitsCamera { get; init; }

    /// <summary>Whether effects play at the effect volume alone, rather than at the level each call gives under it.</summary>
    public bool PlaysAtEffectVolume { get; init; }

    /// <summary>Whether the win effect shows in the level view rather than over the maze.</summary>
    public bool WinShowsInView { get; init; }

    /// <summary>Where the game's bundles lie, apart from the launcher's folder name.</summary>
    public required string AssetFolder { get; init; }

    public string TablePath => $"{AssetFolder}/levels/table";

    public string ScreenPath => $"{AssetFolder}/prefab/gamemgr.prefab";

    public string LevelPath(string prefab) => $"{AssetFolder}/prefab/newlevel/{prefab.ToLowerInvariant()}.prefab";

    public string EffectPath(string name) => $"{AssetFolder}/prefab/{name}.prefab";

    public static MazeOptions Multiply { get; } =
        new()
        {
            Folder = "turn-the-maze-to-multiply",
            AssetFolder = "dezeverera/azmultimaze",
            Effects = EffectSource.Loaded,
            PlaysAtEffectVolume = true,
        };
}
