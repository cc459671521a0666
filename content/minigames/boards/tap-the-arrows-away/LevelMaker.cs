namespace Krin.Content.TapTheArrowsAway;

/// <summary>What a map holds: its size and how many of each piece; numbers count down from up to <paramref name="Count"/>.</summary>
internal sealed record MapPlan(
    int Width,
    int Height,
    int Boards,
    int Gears = 0,
    int Numbers = 0,
    int Rotors = 0,
    int Count = 3,
    bool Guided = false
);

/// <summary>
/// Makes a map from its plan and a seed: the boards are laid so that, in some order, each has a free way off the
/// board; gears, numbers and rotors come on top, and the solver proves every map winnable and every map that is not a
/// tutorial losable.
/// </summary>
internal static class LevelMaker
{
    private const int Attempts = 400;

    /// <summary>Positions that a proof may look at; a map that needs more is dropped for the next attempt.</summary>
    private const int ProofLimit = 3000;

    public static TapPuzzle Make(MapPlan plan, int seed)
    {
        var random = new Random(seed);
        for (int attempt = 0; attempt < Attempts; attempt++)
            if (Attempt(plan, random) is { } made)
                return made;
        throw new InvalidOperationException($"No map of {plan} could be proved from seed {seed}.");
    }

    private static TapPuzzle? Attempt(MapPlan plan, Random random)
    {
        var puzzle = new TapPuzzle(plan.Width, plan.Height);
        int name = 0;
        int freeBoards = plan.Boards;
        if (!plan.Guided)
        {
            if (!PlaceTrap(puzzle, random, ref name))
                return null;
            freeBoards -= TrapBoards;
        }
        for (int board = 0; board < freeBoards; board++)
            if (!PlaceFreeBoard(puzzle, random, name++))
                return null;
        for (int rotor = 0; rotor < plan.Rotors; rotor++)
            if (!PlaceRotor(puzzle, random, name++))
                return null;
        for (int gear = 0; gear < plan.Gears; gear++)
            if (!PlaceAway(puzzle, random, new PuzzlePiece(name++, EProps.Gear)))
                return null;
        for (int number = 0; number < plan.Numbers; number++)
        {
            var piece = new PuzzlePiece(name++, EProps.Number, Pick(random), random.Next(1, plan.Count + 1));
            if (!PlaceAway(puzzle, random, piece))
                return null;
        }
        return Proved(puzzle, plan);
    }

    private static TapPuzzle? Proved(TapPuzzle puzzle, MapPlan plan)
    {
        if (TapSolver.Solve(puzzle.Copy().Start(), ProofLimit) is not { } taps)
            return null;
        if (plan.Gears > 0 && !FeedsAGear(puzzle, taps))
            return null;
        if (plan.Guided)
            return Guided(puzzle, taps, plan);
        return TapSolver.Lose(puzzle.Copy().Start(), ProofLimit) is null ? null : puzzle;
    }

    /// <summary>A tutorial map guides the taps of its solution; each piece may take part once.</summary>
    private static TapPuzzle? Guided(TapPuzzle puzzle, List<Vector2Int> taps, MapPlan plan)
    {
        var replay = puzzle.Copy().Start();
        var order = new List<int>();
        foreach (var cell in taps)
        {
            order.Add(replay[cell]!.Name);
            replay.Tap(cell);
        }
        if (order.Distinct().Count() != order.Count)
            return null;
        var guided = new TapPuzzle(plan.Width, plan.Height, guided: true);
        foreach (var (cell, piece) in puzzle.Pieces)
            guided.Put(cell, piece with { Guide = order.IndexOf(piece.Name) }, puzzle.RotorOf(piece)?.Arms);
        bool everyBoardGuided = guided.Pieces.All(found =>
            found.Piece.Kind is not (EProps.Board or EProps.Number) || found.Piece.Guide >= 0
        );
        return everyBoardGuided && TapSolver.Solve(guided.Copy().Start(), ProofLimit) is not null ? guided : null;
    }

    /// <summary>
    /// Four boards that lock one another in a ring once the fourth slides into its corner before the third has left:
    /// the order of taps decides between a cleared board and a lost one.
    /// </summary>
    private static bool PlaceTrap(TapPuzzle puzzle, Random random, ref int name)
    {
        (Vector2Int At, Direction Dir)[] ring =
        [
            (new(0, 0), Direction.Up),
            (new(0, 1), Direction.Right),
            (new(1, 1), Direction.Down),
            (new(1 + random.Next(2, 4), 0), Direction.Left),
        ];
        int turns = random.Next(4);
        var shift = new Vector2Int(random.Next(puzzle.Width), random.Next(puzzle.Height));
        var placed = ring.Select(part => (At: Turned(part.At, turns) + shift, Dir: Turned(part.Dir, turns))).ToList();
        if (placed.Any(part => !puzzle.Inside(part.At)))
            return false;
        foreach (var (at, dir) in placed)
            puzzle.Put(at, new PuzzlePiece(name++, EProps.Board, dir));
        return true;
    }

    private const int TrapBoards = 4;

    private static Vector2Int Turned(Vector2Int at, int turns)
    {
        for (int turn = 0; turn < turns; turn++)
            at = new Vector2Int(at.Y, -at.X);
        return at;
    }

    private static Direction Turned(Direction dir, int turns)
    {
        for (int turn = 0; turn < turns; turn++)
            dir = dir switch
            {
                Direction.Up => Direction.Right,
                Direction.Right => Direction.Down,
                Direction.Down => Direction.Left,
                _ => Direction.Up,
            };
        return dir;
    }

    /// <summary>A board whose way off the board is free of every piece laid before it, which it will leave after.</summary>
    private static bool PlaceFreeBoard(TapPuzzle puzzle, Random random, int name)
    {
        for (int tries = 0; tries < Attempts; tries++)
        {
            var cell = RandomCell(puzzle, random);
            var dir = Pick(random);
            if (puzzle[cell] is null && WayOutIsFree(puzzle, cell, dir))
            {
                puzzle.Put(cell, new PuzzlePiece(name, EProps.Board, dir));
                return true;
            }
        }
        return false;
    }

    /// <summary>A rotor inside the border, never next to a gear, carrying the boards beside it on shown arms.</summary>
    private static bool PlaceRotor(TapPuzzle puzzle, Random random, int name)
    {
        for (int tries = 0; tries < Attempts; tries++)
        {
            var cell = new Vector2Int(random.Next(1, puzzle.Width - 1), random.Next(1, puzzle.Height - 1));
            if (puzzle[cell] is not null || NearRotor(puzzle, cell))
                continue;
            int[] arms =
            [
                .. TapPuzzle.ArmDirections.Select(dir => puzzle[cell + dir.Step()] is { Kind: EProps.Board } ? 1 : 0),
            ];
            if (arms.Sum() == 0)
                continue;
            puzzle.Put(cell, new PuzzlePiece(name, EProps.Rotate), arms);
            return true;
        }
        return false;
    }

    /// <summary>A piece on a free cell that no rotor can reach.</summary>
    private static bool PlaceAway(TapPuzzle puzzle, Random random, PuzzlePiece piece)
    {
        for (int tries = 0; tries < Attempts; tries++)
        {
            var cell = RandomCell(puzzle, random);
            if (puzzle[cell] is null && !NextToRotor(puzzle, cell))
            {
                puzzle.Put(cell, piece);
                return true;
            }
        }
        return false;
    }

    /// <summary>Two rotors stay apart, so that no board lies on the arms of both.</summary>
    private static bool NearRotor(TapPuzzle puzzle, Vector2Int cell) =>
        puzzle.Pieces.Any(found =>
            found.Piece.Kind == EProps.Rotate
            && Math.Abs(found.Cell.X - cell.X) + Math.Abs(found.Cell.Y - cell.Y) <= RotorsApart
        );

    private const int RotorsApart = 3;

    private static bool NextToRotor(TapPuzzle puzzle, Vector2Int cell) =>
        TapPuzzle.ArmDirections.Any(dir =>
            puzzle[cell + dir.Step()] is { Kind: EProps.Rotate }
            || puzzle[cell + dir.Step() + dir.Step()] is { Kind: EProps.Rotate }
        );

    /// <summary>
    /// Whether the solution sends an arrow into a gear: a level's gears, and the hint that says they eat arrows, are
    /// then seen at work rather than standing aside.
    /// </summary>
    private static bool FeedsAGear(TapPuzzle puzzle, List<Vector2Int> taps)
    {
        var replay = puzzle.Copy().Start();
        bool eaten = false;
        foreach (var cell in taps)
        {
            eaten |= SlidesIntoGear(replay, cell);
            replay.Tap(cell);
        }
        return eaten;
    }

    /// <summary>Whether a tap on the cell sends a board along its way into a gear.</summary>
    private static bool SlidesIntoGear(TapPuzzle puzzle, Vector2Int cell)
    {
        if (puzzle[cell] is not { Kind: EProps.Board } board)
            return false;
        var at = cell + board.Dir.Step();
        while (puzzle.Inside(at) && puzzle[at] is null)
            at += board.Dir.Step();
        return puzzle[at]?.Kind == EProps.Gear;
    }

    private static bool WayOutIsFree(TapPuzzle puzzle, Vector2Int cell, Direction dir)
    {
        for (var at = cell + dir.Step(); puzzle.Inside(at); at += dir.Step())
            if (puzzle[at] is not null)
                return false;
        return true;
    }

    private static Vector2Int RandomCell(TapPuzzle puzzle, Random random) =>
        new(random.Next(puzzle.Width), random.Next(puzzle.Height));

    private static Direction Pick(Random random) => (Direction)random.Next(4);
}
