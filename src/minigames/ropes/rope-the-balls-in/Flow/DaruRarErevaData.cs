namespace DaruRarEreva;

/// <summary>A player's gold and score; the game keeps no record of its own.</summary>
public sealed record DaruRarErevaData(long gold, long score);
