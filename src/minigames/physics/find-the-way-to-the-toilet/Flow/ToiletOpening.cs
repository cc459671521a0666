namespace ZeviVezeza;

/// <summary>What one opening of the toilet puzzle holds: its record and the game that stands.</summary>
public sealed class ToiletOpening : Opening
{
    public GameDataDemo OriginData = new();
    public ToiletGame? Game;
}
