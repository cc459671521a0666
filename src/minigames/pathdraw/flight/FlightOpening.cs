namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>What one opening of a flight game holds: its world, and whether the attempt has been won.</summary>
public sealed class FlightOpening : Opening
{
    public bool IsSuccess;
    public FlightWorldManager? World;
}
