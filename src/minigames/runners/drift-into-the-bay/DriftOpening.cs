namespace ZuvazIvez;

/// <summary>What one opening of the drift park holds: its loads, its win, its record and the lot that stands.</summary>
public sealed class DriftOpening : Opening
{
    public int Arrived;
    public bool IsVictory;
    public ZuvazIvezGameData OriginData = new();
    public DriftLot? Lot;
}
