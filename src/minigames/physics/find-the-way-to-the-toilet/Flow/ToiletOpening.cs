namespace ZeviVezeza;

/// <summary>What one opening of the toilet puzzle holds: its record, its level tables and the game that stands.</summary>
public sealed class ToiletOpening : Opening
{
    public GameDataDemo OriginData = new();
    public StaticPool? Tables;
    public ToiletGame? Game;
}
