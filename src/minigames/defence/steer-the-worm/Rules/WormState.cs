using System.Collections.Immutable;

namespace VoRevaRodi;

/// <summary>What moves in a level: the worm's parts head first, the boxes and the food not yet eaten.</summary>
public sealed record WormState(ImmutableArray<Cell> Worm, ImmutableHashSet<Cell> Boxes, ImmutableHashSet<Cell> Food)
{
    public static WormState Of(IEnumerable<Cell> worm, IEnumerable<Cell> boxes, IEnumerable<Cell> food) =>
        new([.. worm], [.. boxes], [.. food]);

    public Cell Head => Worm[0];

    /// <summary>A key that two equal states share, for a search.</summary>
    public string Key =>
        string.Join(";", Worm)
        + "|"
        + string.Join(";", Boxes.OrderBy(c => (c.X, c.Y)))
        + "|"
        + string.Join(";", Food.OrderBy(c => (c.X, c.Y)));
}
