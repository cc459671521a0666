using System.Globalization;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>
/// How the two flight games differ: their asset paths, whether a level names the role that is taken from the pool,
/// whether the damage and death sounds follow the role's sex, whether the end of an attempt is announced, and what the
/// loss panel calls the one under the balloon.
/// </summary>
public sealed record FlightGameOptions
{
    /// <summary>The folder under "dezeverera/" that holds the game's templates and art.</summary>
    public required string Folder { get; init; }

    /// <summary>Whether each level names the character that is taken from the pool and hung on the handle.</summary>
    public bool RolesFromPool { get; init; }

    /// <summary>Whether a woman and a man cry out differently when hurt or killed.</summary>
    public bool VoicesByRole { get; init; }

    /// <summary>
    /// Whether a win or a loss decided in the world is told to the listeners; the drawing hint then stays up in the
    /// flight and goes only with a win.
    /// </summary>
    public bool AnnouncesResult { get; init; }

    /// <summary>What the loss panel calls the one who hangs from the balloon, as the game's how-to does.</summary>
    public string Rider { get; init; } = "rider";

    public string GamePath => $"dezeverera/{Folder}/prefab/game.prefab";

    /// <summary>The path of a level, with its number in place of "{0}".</summary>
    public string LevelPathFormat => $"dezeverera/{Folder}/prefab/level/level{{0}}.prefab";

    public string LevelPath(int levelId) => string.Format(CultureInfo.InvariantCulture, LevelPathFormat, levelId);

    /// <summary>The pooled effect that a hit of this kind shows, or none.</summary>
    public string? FxPath(EFxHitType type) =>
        Enum.IsDefined(type) && type != EFxHitType.None ? $"dezeverera/{Folder}/art/fx/fx{Lower(type)}.prefab" : null;

    /// <summary>The pooled role of a character, in a game whose levels name one.</summary>
    public string? RolePath(ERoleType type) =>
        RolesFromPool && Enum.IsDefined(type) ? $"dezeverera/{Folder}/art/role/{Lower(type)}.prefab" : null;

    private static string Lower(Enum value) => value.ToString().ToLowerInvariant();
}

/// <summary>A flight game, named by its entry, whose class-wide state is its own.</summary>
public interface IFlightGame
{
    static abstract FlightGameOptions Options { get; }
}
