using System.Globalization;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>
/// How the two flight games differ: their asset paths, whether a level names the role that is taken from the pool,
/// whether the damage and death sounds follow the role's sex, and whether the end of an attempt is announced.
/// </summary>
public sealed record FlightGameOptions
{
    public required string GamePath { get; init; }

    /// <summary>The path of a level, with its number in place of "{0}".</summary>
    public required string LevelPathFormat { get; init; }

    /// <summary>The pooled effect of each kind of hit.</summary>
    public required IReadOnlyDictionary<EFxHitType, string> Effects { get; init; }

    /// <summary>The pooled role of each character; a game without them carries the role of its template.</summary>
    public IReadOnlyDictionary<ERoleType, string> Roles { get; init; } = new Dictionary<ERoleType, string>();

    /// <summary>Whether a woman and a man cry out differently when hurt or killed.</summary>
    public bool VoicesByRole { get; init; }

    /// <summary>
    /// Whether a win or a loss decided in the world is told to the listeners; the drawing hint then stays up in the
    /// flight and goes only with a win.
    /// </summary>
    public bool AnnouncesResult { get; init; }

    public bool RolesFromPool => Roles.Count > 0;

    public string LevelPath(int levelId) => string.Format(CultureInfo.InvariantCulture, LevelPathFormat, levelId);

    public string? FxPath(EFxHitType type) => Effects.GetValueOrDefault(type);

    public string? RolePath(ERoleType type) => Roles.GetValueOrDefault(type);
}

/// <summary>A flight game, named by its entry, whose class-wide state is its own.</summary>
public interface IFlightGame
{
    static abstract FlightGameOptions Options { get; }
}
