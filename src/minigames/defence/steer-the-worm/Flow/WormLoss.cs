namespace VoRevaRodi;

/// <summary>What the loss panel tells the player of how the worm died.</summary>
public static class WormLoss
{
    public const string FellOut = "The worm fell out of the level.";

    /// <summary>The line for a worm that crawled into this spike tile or gear.</summary>
    public static string CrawledInto(GridMono danger) =>
        danger is Chilun ? "The worm crawled into a gear." : "The worm crawled onto the spikes.";

    /// <summary>The line for a worm whose fall went into this spike tile or gear.</summary>
    public static string FellInto(GridMono danger) =>
        danger is Chilun ? "The worm fell into a gear." : "The worm fell onto the spikes.";
}
