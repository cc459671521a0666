namespace CrowDrinkWater;

/// <summary>A record of coins and score that the host's store could keep; the game neither sets nor reads it.</summary>
public sealed class GameDataDemo
{
    public long gold;
    public long score;
}
