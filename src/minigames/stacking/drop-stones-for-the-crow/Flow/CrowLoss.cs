namespace CrowDrinkWater;

/// <summary>What the loss panel tells the player of how the race was lost, naming the vessels the level has.</summary>
public static class CrowLoss
{
    public const string RivalFull = "The rival crow filled its bottle with clean water first.";
    public const string Poisoned = "Your bottle filled up with poison in it.";
    public const string TimeUp = "The time ran out before your bottle was full.";

    public const string RivalTubeFull = "The rival crow filled its tube with clean water first.";
    public const string TubePoisoned = "Your tube filled up with poison in it.";
    public const string TimeUpOfTubes = "The time ran out before a tube was full.";

    /// <summary>The clock's loss once stuck pieces have stopped every drop from counting.</summary>
    public const string Stuck = "Pieces stuck above the water stopped the race, and the time ran out.";

    public static string RivalFullIn(int layout) => VesselLayouts.HasTubes(layout) ? RivalTubeFull : RivalFull;

    public static string PoisonedIn(int layout) => VesselLayouts.HasTubes(layout) ? TubePoisoned : Poisoned;

    public static string TimeUpIn(int layout) => VesselLayouts.HasTubes(layout) ? TimeUpOfTubes : TimeUp;
}
