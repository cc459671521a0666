namespace ZevaVirizAdIvevuv;

/// <summary>The two numbers that the host's record of this game would hold; the game stores nothing.</summary>
public sealed class GameDataZevaVirizAdIvevuv
{
    public long gold;
    public long score;
}
