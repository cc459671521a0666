namespace Krin.Engine;

/// <summary>
/// What a pool does differently: which waiting item goes out first, or whether all go out in turn, how many may wait,
/// and a repeated give-back.
/// </summary>
public sealed record PoolOptions
{
    public static PoolOptions Default { get; } = new();

    /// <summary>The same, with the item given back last going out first.</summary>
    public static PoolOptions NewestFirst { get; } = new() { TakesNewest = true };

    /// <summary>Whether the item given back last goes out first, rather than the one that has waited longest.</summary>
    public bool TakesNewest { get; init; }

    /// <summary>Whether the pool hands out in turn over every item it made, skipping those in use, and where a turn begins.</summary>
    public PoolRound Round { get; init; }

    /// <summary>How many items may wait; one given back past it is dropped.</summary>
    public int Cap { get; init; } = int.MaxValue;

    /// <summary>Whether an item that is already waiting is ignored when given back again, rather than waiting twice.</summary>
    public bool IgnoresRepeats { get; init; }
}
