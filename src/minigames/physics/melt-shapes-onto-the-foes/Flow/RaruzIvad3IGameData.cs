namespace RaruzIvad3I;

/// <summary>What the host keeps of other games; this one never fills it.</summary>
public sealed class RaruzIvad3IGameData
{
    public long gold;
    public long score;
}
