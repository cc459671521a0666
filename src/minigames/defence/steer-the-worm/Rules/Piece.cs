namespace VoRevaRodi;

/// <summary>What holds a cell of the board that never moves.</summary>
public enum Fixed
{
    Wall,
    Exit,
    Spike,
    Gear,
}
