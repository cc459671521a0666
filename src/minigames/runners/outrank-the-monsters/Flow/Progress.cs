namespace ZiDerOdeDare;

/// <summary>What the player has reached in the game, kept by the entry from one opening to the next.</summary>
public sealed class Progress
{
    /// <summary>The highest level built so far.</summary>
    public int maxLevel;

    /// <summary>The levels won, kept by the result page.</summary>
    public List<int> passLv = [];
}
