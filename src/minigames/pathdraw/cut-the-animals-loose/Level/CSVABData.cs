namespace ZevaVirizAdIvevuv;

/// <summary>A row of the level table. The game reads the table once a run and uses none of its rows.</summary>
public sealed class CSVABData
{
    public int LevelID;
    public int MinSpeed;
    public int MaxSpeed;
}
