namespace VoRevaRodi;

/// <summary>One undo record of one grid object: taken before a move, with the undo counter of that move.</summary>
[Saveable]
public sealed record Snapshot
{
    public int index;
    public bool isActive;
    public Cell gridIndex;
}
