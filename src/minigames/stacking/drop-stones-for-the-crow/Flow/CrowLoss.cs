namespace CrowDrinkWater;

/// <summary>What the loss panel tells the player of how the race was lost.</summary>
public static class CrowLoss
{
    public const string RivalFull = "The rival crow filled its bottle with clean water first.";
    public const string Poisoned = "Your bottle filled up with poison in it.";
    public const string TimeUp = "The time ran out before your bottle was full.";
}
