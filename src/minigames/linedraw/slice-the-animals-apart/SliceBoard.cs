namespace ZudaVevoze;

/// <summary>One piece cut apart: its new outlines, and how far each moves away from the cut.</summary>
public sealed record PieceSplit(int Piece, Vector2[][] Parts, Vector2[] Shifts);

/// <summary>What one stroke does: the pieces it splits, and the animals that move with their new pieces.</summary>
public sealed record SliceCut(IReadOnlyList<PieceSplit> Splits, IReadOnlyList<(int Animal, Vector2 Shift)> Moves)
{
    public bool SplitsAny => Splits.Count > 0;
}

/// <summary>
/// The pieces and animals of a level as outlines and points in the plane, and what a stroke does to them. The scene
/// and the solver both cut through this, so that what the solver proves is what the player gets.
/// </summary>
public sealed class SliceBoard(IEnumerable<Vector2[]> pieces, IEnumerable<Vector2> animals, Rect area)
{
    /// <summary>How far each new piece moves away from its cut, so that the gap shows: 6 pixels.</summary>
    public const float Gap = 0.06f;

    public List<Vector2[]> Pieces { get; } = [.. pieces];
    public List<Vector2> Animals { get; } = [.. animals];

    /// <summary>Where the pieces must stay.</summary>
    public Rect Area { get; } = area;

    public SliceBoard Clone() => new(Pieces, Animals, Area);

    /// <summary>Whether no piece holds two animals.</summary>
    public bool IsSolved => Pieces.All(piece => AnimalsIn(piece).Take(2).Count() < 2);

    /// <summary>The animals inside a piece, in list order.</summary>
    public IEnumerable<int> AnimalsIn(Vector2[] piece) =>
        Animals.Index().Where(animal => Polygon2D.Contains(piece, animal.Item)).Select(animal => animal.Index);

    /// <summary>What the stroke would do, without doing it.</summary>
    public SliceCut Plan(Vector2 from, Vector2 to)
    {
        var splits = new List<PieceSplit>();
        var moves = new List<(int, Vector2)>();
        var normal = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
        foreach (var (index, piece) in Pieces.Index())
        {
            var parts = Polygon2D.Slice(piece, from, to);
            if (parts.Count == 0)
                continue;
            var shifts = parts.Select(part => Away(part, from, normal)).ToArray();
            splits.Add(new PieceSplit(index, [.. parts], shifts));
            foreach (int animal in AnimalsIn(piece))
                if (
                    parts.Index().FirstOrDefault(part => Polygon2D.Contains(part.Item, Animals[animal])) is
                    (_, { }) found
                )
                    moves.Add((animal, shifts[found.Index]));
        }
        return new SliceCut(splits, moves);
    }

    /// <summary>Puts the new pieces where the old ones were, in order, and moves the animals with them.</summary>
    public void Apply(SliceCut cut)
    {
        foreach (var split in cut.Splits.Reverse())
        {
            Pieces.RemoveAt(split.Piece);
            Pieces.InsertRange(split.Piece, split.Parts.Zip(split.Shifts, Moved));
        }
        foreach (var (animal, shift) in cut.Moves)
            Animals[animal] += shift;
    }

    private static Vector2[] Moved(Vector2[] part, Vector2 shift) => [.. part.Select(corner => corner + shift)];

    private Vector2 Away(Vector2[] part, Vector2 from, Vector2 normal)
    {
        var centre = Polygon2D.Centroid(part);
        var shift = normal * (Vector2.Dot(centre - from, normal) >= 0 ? Gap : -Gap);
        return KeptInside(part, shift);
    }

    private Vector2 KeptInside(Vector2[] part, Vector2 shift)
    {
        var (low, high) = (part[0], part[0]);
        foreach (var corner in part)
            (low, high) = (Vector2.Min(low, corner), Vector2.Max(high, corner));
        (low, high) = (low + shift, high + shift);
        var (areaLow, areaHigh) = (Area.Min, Area.Max);
        if (low.X < areaLow.X)
            shift.X += areaLow.X - low.X;
        if (high.X > areaHigh.X)
            shift.X -= high.X - areaHigh.X;
        if (low.Y < areaLow.Y)
            shift.Y += areaLow.Y - low.Y;
        if (high.Y > areaHigh.Y)
            shift.Y -= high.Y - areaHigh.Y;
        return shift;
    }
}
