namespace Krin.Content.TapTheArrowsAway;

/// <summary>The game's maps, and the order in which the levels play them.</summary>
internal static class Maps
{
    /// <summary>The maps in their list's order, the first at index 0; tutorials at the indexes the game names.</summary>
    public static readonly (MapPlan Plan, int Seed)[] Plans =
    [
        (new MapPlan(4, 5, 3, Guided: true), 101),
        (new MapPlan(4, 5, 4), 102),
        (new MapPlan(4, 6, 5), 103),
        (new MapPlan(5, 6, 6), 104),
        (new MapPlan(5, 7, 8), 105),
        (new MapPlan(4, 5, 3, Gears: 1, Guided: true), 106),
        (new MapPlan(5, 6, 6, Gears: 1), 107),
        (new MapPlan(5, 7, 8, Gears: 2), 108),
        (new MapPlan(5, 7, 9, Gears: 2), 109),
        (new MapPlan(4, 5, 2, Numbers: 1, Count: 2, Guided: true), 110),
        (new MapPlan(5, 6, 5, Numbers: 1), 111),
        (new MapPlan(5, 7, 7, Numbers: 2), 112),
        (new MapPlan(5, 7, 8, Gears: 1, Numbers: 2), 113),
        (new MapPlan(6, 7, 9, Gears: 1, Numbers: 2), 114),
        (new MapPlan(6, 8, 10, Gears: 2, Numbers: 2), 115),
        (new MapPlan(6, 8, 11, Gears: 2, Numbers: 3), 116),
        (new MapPlan(6, 8, 12, Gears: 2, Numbers: 3, Count: 4), 117),
        (new MapPlan(5, 6, 6, Rotors: 1), 119),
        (new MapPlan(5, 7, 7, Gears: 1, Rotors: 1), 120),
        (new MapPlan(5, 7, 8, Numbers: 1, Rotors: 1), 121),
        (new MapPlan(6, 7, 9, Gears: 1, Numbers: 1, Rotors: 1), 122),
        (new MapPlan(6, 8, 10, Gears: 1, Numbers: 2, Rotors: 1), 123),
        (new MapPlan(6, 8, 10, Gears: 2, Numbers: 2, Rotors: 2), 124),
        (new MapPlan(6, 8, 11, Gears: 2, Numbers: 2, Rotors: 2), 125),
        (new MapPlan(6, 8, 12, Gears: 2, Numbers: 3, Rotors: 2), 126),
        (new MapPlan(6, 9, 12, Gears: 2, Numbers: 3, Rotors: 2, Count: 4), 127),
        (new MapPlan(6, 9, 13, Gears: 2, Numbers: 3, Rotors: 2, Count: 4), 128),
        (new MapPlan(6, 9, 14, Gears: 3, Numbers: 3, Rotors: 2, Count: 4), 129),
        (new MapPlan(6, 9, 15, Gears: 3, Numbers: 4, Rotors: 2, Count: 4), 130),
    ];

    /// <summary>The rotor's tutorial is the last map of the list but is played where rotors first come.</summary>
    private const int RotorTutorialLevel = 18;

    /// <summary>For each level, the 1-based index of its map.</summary>
    public static int MapOf(int level) =>
        level < RotorTutorialLevel ? level
        : level == RotorTutorialLevel ? Levels
        : level - 1;

    public static int Levels => Plans.Length + 1;

    public static TapPuzzle[] Make() => [.. Plans.Select(map => LevelMaker.Make(map.Plan, map.Seed)), RotorTutorial()];

    /// <summary>
    /// The rotor's tutorial: a board held under a number can only get out by a turn of the rotor it lies on; then a
    /// second board leaves by the way the turn has opened, and the number, counted down by the two slides, becomes
    /// the last arrow.
    /// </summary>
    private static TapPuzzle RotorTutorial()
    {
        var map = new TapPuzzle(5, 6, guided: true)
            .Put(new(2, 2), new PuzzlePiece(0, EProps.Rotate, Guide: 0), [1, 0, 0, 0])
            .Put(new(2, 3), new PuzzlePiece(1, EProps.Board, Direction.Up, Guide: 1))
            .Put(new(2, 4), new PuzzlePiece(2, EProps.Number, Direction.Up, 2, Guide: 3))
            .Put(new(0, 1), new PuzzlePiece(3, EProps.Board, Direction.Right, Guide: 2));
        return TapSolver.Solve(map.Copy().Start()) is not null
            ? map
            : throw new InvalidOperationException("The rotor's tutorial cannot be won.");
    }

    /// <summary>The map file: version 2, the size, then each cell's id (-1 when empty) and the piece's payload.</summary>
    public static byte[] File(TapPuzzle puzzle)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write(MapUtils.Version);
            writer.Write(puzzle.Width);
            writer.Write(puzzle.Height);
            foreach (var cell in puzzle.Cells)
                Record(writer, puzzle, puzzle[cell]);
        }
        return stream.ToArray();
    }

    private static void Record(BinaryWriter writer, TapPuzzle puzzle, PuzzlePiece? piece)
    {
        if (piece is null)
        {
            writer.Write(-1);
            return;
        }
        writer.Write((int)piece.Kind);
        writer.Write(piece.Guide);
        switch (piece.Kind)
        {
            case EProps.Board:
                writer.Write((int)piece.Dir);
                break;
            case EProps.Rotate:
                foreach (int arm in puzzle.RotorOf(piece)!.Arms)
                    writer.Write(arm);
                break;
            case EProps.Number:
                writer.Write(piece.Number);
                writer.Write((int)piece.Dir);
                break;
        }
    }
}
