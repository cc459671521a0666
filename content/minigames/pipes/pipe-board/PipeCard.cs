using static Krin.Content.Palette;

namespace Krin.Content.PipeBoard;

/// <summary>What sets one pipe game's card apart from its twin's: its words, its picture's colours and its boards.</summary>
public sealed record PipeCard
{
    public static readonly PipeCard New = new()
    {
        Title = "Turn the Pipes",
        HowToPlay = "Tap the blocks to turn the pipes, until water of each colour reaches its flower.",
        TunnelHint = "Grass-topped blocks do not turn, and water still flows through them.",
        LeastTaps = [0, 0, 0, 0, 0, 6, 8, 11, 11, 11],
        SpansTheGridFrom = 8,
        PiecesPerSource = [0, 0, 0, 0, 0, 7, 13, 9, 12, 9],
        LeastUnset = [0, 0, 0, 0, 0, 1, 2, 2, 3, 5],
        Ground = Grass,
        Pipe = Steel,
        Block = Sand,
    };

    public static readonly PipeCard Old = new()
    {
        Title = "Turn the Old Pipes",
        HowToPlay = "Tap a block to turn its pipe, and lead the water from every tank to its bud.",
        TunnelHint = "Grass-topped blocks do not turn, and water still flows through them.",
        Ground = Earth,
        Pipe = Wood.Darker(0.2f),
        Block = Wood.Lighter(0.2f),
        FirstSeed = 101,
        LeastTurning = [0, 0, 0, 0, 0, 0, 0, 0, 0, 5],
        LeastLinked = [0, 0, 0, 0, 0, 0, 0, 0, 0, 3],
        PiecesPerSource = [0, 0, 0, 0, 0, 7, 13, 9, 12, 9],
        LeastUnset = [0, 0, 0, 0, 0, 1, 2, 2, 3, 5],
    };

    public required string Title { get; init; }
    public required string HowToPlay { get; init; }

    /// <summary>The hint on a board with fixed blocks, when the game has one; otherwise the how-to shows there too.</summary>
    public string? TunnelHint { get; init; }
    public required Color Ground { get; init; }
    public required Color Pipe { get; init; }
    public required Color Block { get; init; }

    /// <summary>The seed that grows the first board; each later board takes the next.</summary>
    public int FirstSeed { get; init; } = 1;

    /// <summary>
    /// For each level, the fewest taps that its board must take, where the card asks more than the shared plan: the
    /// same seeds grow easier boards for one card than for the other.
    /// </summary>
    public IReadOnlyList<int> LeastTaps { get; init; } = [];

    /// <summary>
    /// For each level, the fewest blocks that its board must turn, and of those the fewest that pass water on to another
    /// turning block, where the card asks it: the older game's seeds grow a last board of lone blocks, each beside its
    /// bud, that is won by aiming them one by one.
    /// </summary>
    public IReadOnlyList<int> LeastTurning { get; init; } = [];

    public IReadOnlyList<int> LeastLinked { get; init; } = [];

    /// <summary>
    /// For each level, the fewest blocks that their neighbours alone leave unset, where the card asks it, and how far
    /// each source's pipes spread there in place of the shared plan's, so that the board is full enough for such blocks.
    /// </summary>
    public IReadOnlyList<int> LeastUnset { get; init; } = [];

    public IReadOnlyList<int> PiecesPerSource { get; init; } = [];

    /// <summary>The first level whose board must have pieces in every column and row of its grid; by default none.</summary>
    public int SpansTheGridFrom { get; init; } = int.MaxValue;
}
