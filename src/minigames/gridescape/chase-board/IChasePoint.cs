namespace ChaseBoard;

/// <summary>
/// A point of a chase board as the thief's search sees it. The board's components and the solver's plain points
/// both take it, so that both run the one search.
/// </summary>
public interface IChasePoint<TPoint>
    where TPoint : class, IChasePoint<TPoint>
{
    E_PointType PointType { get; }

    /// <summary>In the order the level gives, which steers the search.</summary>
    IReadOnlyList<TPoint> Neighbours { get; }

    /// <summary>The points that this one labelled and must expand.</summary>
    List<TPoint> Labelled { get; }

    /// <summary>The distance from the thief; 0 while unlabelled.</summary>
    int Step { get; set; }

    /// <summary>Scratch: <see cref="Step"/> + 1 while labelling.</summary>
    int Temp { get; set; }

    bool IsFree { get; set; }

    /// <summary>The point from which this one has its label.</summary>
    TPoint? From { get; set; }
}
