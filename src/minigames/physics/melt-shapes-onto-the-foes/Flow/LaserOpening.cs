namespace RaruzIvad3I;

/// <summary>What one opening of the laser game holds: its record, the templates that have come, and whether a reset loads it.</summary>
public sealed class LaserOpening : Opening
{
    public RaruzIvad3IGameData OriginData = new();
    public int Arrived;
    public bool IsReset;
}
