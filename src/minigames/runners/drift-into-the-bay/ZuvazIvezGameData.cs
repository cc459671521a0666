namespace ZuvazIvez;

/// <summary>The game's save record. The game keeps nothing between plays, so nothing fills it.</summary>
public sealed class ZuvazIvezGameData
{
    public long gold;
    public long score;
}
