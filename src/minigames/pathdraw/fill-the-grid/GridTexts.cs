namespace ZuzAzodov;

/// <summary>
/// The four texts that the game's labels show. The entry keeps one set for the whole run, since a text the host
/// gives stands until it gives another, and hands it to each level it makes.
/// </summary>
public sealed class GridTexts
{
    /// <summary>The goal line.</summary>
    public string Goal { get; set; } = "";

    /// <summary>The person's speech bubble.</summary>
    public string PlayerTalk { get; set; } = "";

    /// <summary>The lamb's speech bubble.</summary>
    public string SheepTalk { get; set; } = "";

    /// <summary>The label before the level number.</summary>
    public string Level { get; set; } = "Level:";
}
