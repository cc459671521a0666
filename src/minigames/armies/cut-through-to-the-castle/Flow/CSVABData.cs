namespace VazUza;

/// <summary>One row of the level table: the row at position N (from 1) holds the end enemies' levels of level N.</summary>
public sealed class CSVABData
{
    public int Level;
    public int MaxEnemyLevel;
    public int MinEnemyLevel;
}
