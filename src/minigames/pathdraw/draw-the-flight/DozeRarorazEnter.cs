using Krin.MiniGames.PathDraw.Flight;

namespace DozeRaroraz;

/// <summary>Draw the flight: the balloon carries the rider of its template, with one voice, and tells no result.</summary>
public sealed class DozeRarorazEnter : FlightEntry<DozeRarorazEnter>, IFlightGame
{
    public static FlightGameOptions Options { get; } = new() { Folder = "dozeraroraz" };
}
