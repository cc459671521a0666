using System.Globalization;

namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// How the two wall games differ: their asset folder, the level count, the countdown's step, how long a loss waits
/// before it is reported, and what the level table sets besides the time.
/// </summary>
public sealed record WallGameOptions
{
    /// <summary>The folder under "dezeverera/" that holds the game's templates.</summary>
    public required string Folder { get; init; }

    /// <summary>The level table; the row of level n is element n - 1.</summary>
    public required IReadOnlyList<WallLevelRow> Rows { get; init; }

    /// <summary>The game's language table, if it has one.</summary>
    public string? TextsFolder { get; init; }

    /// <summary>Seconds between two ticks of the countdown.</summary>
    public float CountdownTick { get; init; } = 0.1f;

    /// <summary>Seconds from the contact that loses to the report.</summary>
    public float LossDelay { get; init; } = 1.5f;

    /// <summary>Whether a level's kind sets the gravity that walls and threats slide by.</summary>
    public bool GravityByLevel { get; init; }

    /// <summary>Levels on which a piece is refused when a sphere swept from the last point meets a no-draw zone.</summary>
    public IReadOnlySet<int> SweptLevels { get; init; } = new HashSet<int>();

    /// <summary>How many pixels on each screen axis the pointer may be from where a stroke was held up to resume it.</summary>
    public float ResumeWindow { get; init; } = 40;

    /// <summary>Whether a stroke laid over threats is lighter.</summary>
    public bool WeighsByThreats { get; init; }

    /// <summary>Whether each release also gives every piece of every stroke another box collider.</summary>
    public bool BoxesOnRelease { get; init; }

    public string GamePath => $"dezeverera/{Folder}/prefab/levelcomponents/game.prefab";

    public string PlayerPath => $"dezeverera/{Folder}/prefab/levelcomponents/player.prefab";

    public string LevelPath(int level) =>
        $"dezeverera/{Folder}/prefab/levelcomponents/level{level.ToString(CultureInfo.InvariantCulture)}.prefab";
}

/// <summary>A wall game, named by its own marker type so that its class-wide state is its own.</summary>
public interface IWallGame
{
    static abstract WallGameOptions Options { get; }
}
