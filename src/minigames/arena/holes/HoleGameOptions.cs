using System.Globalization;

namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// How the two hole games differ: their asset folder, whether the level rows carry map types (and with them the
/// scene's fog, light, skins and dressing), the order of the loads, and the boss's and hole's timings that the plain
/// game changes. Everything else is one game.
/// </summary>
public sealed record HoleGameOptions
{
    /// <summary>The layer of the pick-ups, "L12".</summary>
    public const int PickupLayer = 12;

    /// <summary>The folder under "dezeverera/" that holds the game's templates and language table.</summary>
    public required string Folder { get; init; }

    /// <summary>The level table; the row of level n is element n - 1.</summary>
    public required IReadOnlyList<Levels> Rows { get; init; }

    /// <summary>Whether the rows' map types dress the field, set the fog and light, and pick skins and effects.</summary>
    public bool HasMapTypes { get; init; } = true;

    /// <summary>Whether the level waits for the language table, asked for before the templates, rather than beside them.</summary>
    public bool TextsFirst { get; init; }

    /// <summary>The volume of the background music before the host's own.</summary>
    public float MusicVolume { get; init; } = 1;

    /// <summary>Whether the opening is rebuilt once more after every frame's updates while the hole moves.</summary>
    public bool RebuildsEveryFrame { get; init; }

    /// <summary>Whether a growth step pulses the body (else it grows in one second) and thrown weapons shrink it.</summary>
    public bool BodyPulses { get; init; } = true;

    /// <summary>Whether the boss-stage body grows with the number of things swallowed.</summary>
    public bool BodyShowsSwallowed { get; init; } = true;

    /// <summary>Whether a level-up shows the rising size text, and the first level-up of level 1 its banner.</summary>
    public bool ShowsLevelUpText { get; init; }

    /// <summary>Whether the floating values come from a pool of eleven, or are copies made and destroyed each time.</summary>
    public bool PoolsFloatingValues { get; init; } = true;

    /// <summary>The boss's height over the level's ground, in the level's units.</summary>
    public float BossHeight { get; init; } = -0.005f;

    /// <summary>Seconds from the last weapon used up to the boss's walk.</summary>
    public float NoWeaponWalkDelay { get; init; } = 4.4f;

    /// <summary>Whether the boss drops in from above in one second, shown only once it lands, without a sound.</summary>
    public bool BossDropsFromAbove { get; init; }

    /// <summary>Whether the weapons list lays out the buttons in its start call, not at the end of that frame.</summary>
    public bool WeaponsStartAtOnce { get; init; }

    /// <summary>The backdrop model asked for first, which the game does not use; none in the plain game.</summary>
    public string? ModelPath { get; init; }

    public required string GamePath { get; init; }

    /// <summary>The path of a level template without its number and ".prefab".</summary>
    public required string LevelPathStart { get; init; }

    /// <summary>The host's render settings as the game keeps them when it opens.</summary>
    public Func<HoleEnvironment> TakeEnvironment { get; init; } = () => new HoleEnvironment();

    public string LevelPath(int level) => $"{LevelPathStart}{level.ToString(CultureInfo.InvariantCulture)}.prefab";

    public bool HasLevel(int level) => level >= 1 && level <= Rows.Count;
}

/// <summary>A hole game, named by its own marker type so that its class-wide state is its own.</summary>
public interface IHoleGame
{
    static abstract HoleGameOptions Options { get; }

    /// <summary>The game's entry, whose opening holds the registry that the game's scripts reach.</summary>
    static abstract MiniGameEntry Entry { get; }
}

/// <summary>One level's row: all of a level's settings that the code reads.</summary>
public sealed record Levels(
    int nLevelID,
    int nLevelTime,
    int nLevelSize,
    int nBossLife,
    int nWeaponCount,
    int nWeaponMaxlevel,
    int nBossType = 0,
    int nMapType = 0
);
