using Krin.MiniGames.PathDraw.Flight;

namespace RiVodiriZudoradar;

/// <summary>
/// Fly the passenger: each level names the character that the balloon carries, a woman and a man cry out
/// differently, and the level hears whether the attempt was won.
/// </summary>
public sealed class RiVodiriZudoradarEnter : FlightEntry<RiVodiriZudoradarEnter>, IFlightGame
{
    public static FlightGameOptions Options { get; } =
        new()
        {
            Folder = "rivodirizudoradar",
            RolesFromPool = true,
            VoicesByRole = true,
            AnnouncesResult = true,
            Rider = "passenger",
        };
}
