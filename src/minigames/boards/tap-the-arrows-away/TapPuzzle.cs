using System.Collections.Immutable;

namespace VirOzurur;

/// <summary>How a tap on a puzzle ended.</summary>
public enum TapResult
{
    /// <summary>Nothing there, a piece that takes no tap, or one that may not move: nothing changed.</summary>
    Ignored,

    /// <summary>A board with a piece directly in front: it bumps, and nothing moves.</summary>
    Blocked,
    Moved,
}

/// <summary>Where a level stands.</summary>
public enum PuzzleOutcome
{
    Playing,
    Won,
    Lost,
}

/// <summary>A piece of a puzzle: its kind, arrow, count and place in the tutorial, and a name kept as it moves.</summary>
public sealed record PuzzlePiece(int Name, EProps Kind, Direction Dir = Direction.Up, int Number = 0, int Guide = -1);

/// <summary>A rotor of a puzzle: its shown arms in the template's order, the turns made and the pieces it carries.</summary>
public sealed record PuzzleRotor(int Name, int[] Arms, int Turns, HashSet<int> Carried);

/// <summary>
/// The rules of the board on whole cells, as a slide, a swallow and a turn end: what content builds its levels and
/// proves them with, and what a player plans by.
/// </summary>
public sealed class TapPuzzle
{
    /// <summary>The arms in template order, before any turn.</summary>
    public static readonly ImmutableArray<Direction> ArmDirections =
    [
        Direction.Up,
        Direction.Right,
        Direction.Down,
        Direction.Left,
    ];

    private readonly PuzzlePiece?[] cells;
    private readonly Dictionary<int, PuzzleRotor> rotors = [];
    private int guide;

    public TapPuzzle(int width, int height, bool guided = false)
    {
        (Width, Height) = (width, height);
        cells = new PuzzlePiece?[width * height];
        guide = guided ? 0 : -1;
    }

    private TapPuzzle(TapPuzzle source)
    {
        (Width, Height, guide, Outcome, Taps) = (
            source.Width,
            source.Height,
            source.guide,
            source.Outcome,
            source.Taps
        );
        cells = (PuzzlePiece?[])source.cells.Clone();
        foreach (var (name, rotor) in source.rotors)
            rotors[name] = rotor with { Arms = (int[])rotor.Arms.Clone(), Carried = [.. rotor.Carried] };
        guideCount = source.guideCount;
    }

    public int Width { get; }
    public int Height { get; }
    public PuzzleOutcome Outcome { get; private set; }

    /// <summary>Taps that reached a piece, as the state holder counts them.</summary>
    public int Taps { get; private set; }

    private int guideCount;

    public TapPuzzle Copy() => new(this);

    public PuzzlePiece? this[Vector2Int cell] => Inside(cell) ? cells[cell.Y * Width + cell.X] : null;

    public bool Inside(Vector2Int cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;

    public IEnumerable<Vector2Int> Cells =>
        Enumerable.Range(0, cells.Length).Select(index => new Vector2Int(index % Width, index / Width));

    public IEnumerable<(Vector2Int Cell, PuzzlePiece Piece)> Pieces =>
        Cells.Where(cell => this[cell] is not null).Select(cell => (cell, this[cell]!));

    public int Boards => cells.Count(piece => piece?.Kind == EProps.Board);

    public PuzzleRotor? RotorOf(PuzzlePiece piece) => rotors.GetValueOrDefault(piece.Name);

    public TapPuzzle Put(Vector2Int cell, PuzzlePiece piece, int[]? arms = null)
    {
        Set(cell, piece);
        if (piece.Kind == EProps.Rotate)
            rotors[piece.Name] = new PuzzleRotor(piece.Name, arms ?? [1, 1, 1, 1], 0, []);
        if (piece.Guide >= 0)
            guideCount++;
        return this;
    }

    /// <summary>Before the first tap every rotor takes on the pieces on its shown arms.</summary>
    public TapPuzzle Start()
    {
        foreach (var (cell, piece) in Pieces.Where(found => found.Piece.Kind == EProps.Rotate).ToList())
        {
            var rotor = rotors[piece.Name];
            for (int arm = 0; arm < rotor.Arms.Length; arm++)
                if (rotor.Arms[arm] == 1 && this[ArmCell(cell, rotor, arm)] is { } carried)
                    rotor.Carried.Add(carried.Name);
        }
        return this;
    }

    /// <summary>The cells where a tap would do something now, in the tutorial only the guided piece's.</summary>
    public IEnumerable<Vector2Int> Choices() =>
        Pieces
            .Where(found => guide < 0 || found.Piece.Guide == guide)
            .Where(found => found.Piece.Kind is EProps.Board or EProps.Rotate)
            .Select(found => found.Cell);

    public TapResult Tap(Vector2Int cell)
    {
        if (Outcome != PuzzleOutcome.Playing || this[cell] is not { } piece || (guide >= 0 && piece.Guide != guide))
            return TapResult.Ignored;
        Taps++;
        return piece.Kind switch
        {
            EProps.Board => SlideBoard(cell, piece),
            EProps.Rotate => TurnRotor(cell, piece),
            _ => TapResult.Ignored,
        };
    }

    /// <summary>The piece directly in front of a cell, gears not counting.</summary>
    public PuzzlePiece? InFront(Vector2Int cell, Direction dir) =>
        this[cell + dir.Step()] is { Kind: not EProps.Gear } ahead ? ahead : null;

    public bool CanTurn(Vector2Int cell)
    {
        var rotor = rotors[this[cell]!.Name];
        if (rotor.Carried.Count == 0)
            return false;
        foreach (var (from, piece) in CarriedBy(rotor))
        {
            if (!Inside(QuarterTurn(from, cell)))
                return false;
            var there = this[QuarterTurn(from, cell)];
            if (there is null || rotor.Carried.Contains(there.Name) || MayShare(piece, there))
                continue;
            return false;
        }
        return true;
    }

    public bool IsOver(Vector2Int cell)
    {
        var rotor = rotors[this[cell]!.Name];
        foreach (var (from, piece) in CarriedBy(rotor))
        {
            Vector2Int[] turned = [QuarterTurn(from, cell), HalfTurn(from, cell), BackTurn(from, cell)];
            if (piece.Kind == EProps.Gear && turned.Any(to => this[to]?.Kind == EProps.Board))
                return false;
            if (piece.Kind == EProps.Board && turned.Any(to => InFront(to, piece.Dir) is null))
                return false;
        }
        return true;
    }

    private TapResult SlideBoard(Vector2Int cell, PuzzlePiece board)
    {
        if (InFront(cell, board.Dir) is not null)
            return TapResult.Blocked;
        LeaveRotors(board, cell);
        Set(cell, null);
        var at = cell;
        while (this[at + board.Dir.Step()] is null && Inside(at + board.Dir.Step()))
            at += board.Dir.Step();
        var next = at + board.Dir.Step();
        if (Inside(next) && this[next]!.Kind != EProps.Gear)
            Set(at, board);
        CountDown();
        Settle();
        return TapResult.Moved;
    }

    private TapResult TurnRotor(Vector2Int cell, PuzzlePiece piece)
    {
        var rotor = rotors[piece.Name];
        if (rotor.Carried.Count == 0 || !CanTurn(cell))
            return TapResult.Ignored;
        var moves = CarriedBy(rotor).ToList();
        foreach (var (from, _) in moves)
            Set(from, null);
        var swallowed = 0;
        foreach (var (from, carried) in moves)
        {
            var to = QuarterTurn(from, cell);
            if (this[to] is { } there && MayShare(carried, there))
            {
                // A board that meets a gear drops into it.
                swallowed++;
                if (carried.Kind == EProps.Gear)
                    Set(to, carried);
                continue;
            }
            Set(to, carried);
        }
        rotors[piece.Name] = rotor with { Turns = rotor.Turns + 1 };
        for (int board = 0; board < swallowed; board++)
            CountDown();
        Settle();
        return TapResult.Moved;
    }

    /// <summary>The result check after every action: the tutorial moves on, and the level may be decided.</summary>
    private void Settle()
    {
        // The tutorial's step stays past its last piece, so a tutorial map is finished by its guided taps.
        if (guide >= 0)
            guide++;
        if (Boards == 0)
        {
            Outcome = PuzzleOutcome.Won;
            return;
        }
        if (Pieces.Any(found => found.Piece.Kind == EProps.Board && InFront(found.Cell, found.Piece.Dir) is null))
            return;
        var rotorCells = Pieces.Where(found => found.Piece.Kind == EProps.Rotate).Select(found => found.Cell).ToList();
        if (!rotorCells.Any(CanTurn) || rotorCells.All(IsOver))
            Outcome = PuzzleOutcome.Lost;
    }

    private void CountDown()
    {
        foreach (var (cell, number) in Pieces.Where(found => found.Piece.Kind == EProps.Number).ToList())
            Set(
                cell,
                number.Number < 2
                    ? new PuzzlePiece(number.Name, EProps.Board, number.Dir, 0, number.Guide)
                    : number with
                    {
                        Number = number.Number - 1,
                    }
            );
    }

    private void LeaveRotors(PuzzlePiece board, Vector2Int cell)
    {
        foreach (var (rotorCell, rotorPiece) in Pieces.Where(found => found.Piece.Kind == EProps.Rotate).ToList())
        {
            var rotor = rotors[rotorPiece.Name];
            if (!rotor.Carried.Remove(board.Name))
                continue;
            for (int arm = 0; arm < rotor.Arms.Length; arm++)
                if (ArmCell(rotorCell, rotor, arm) == cell)
                    rotor.Arms[arm] = 0;
        }
    }

    private IEnumerable<(Vector2Int Cell, PuzzlePiece Piece)> CarriedBy(PuzzleRotor rotor) =>
        Pieces.Where(found => rotor.Carried.Contains(found.Piece.Name));

    private static bool MayShare(PuzzlePiece piece, PuzzlePiece there) =>
        piece.Kind != there.Kind
        && there.Kind is not (EProps.Rotate or EProps.Number)
        && (piece.Kind == EProps.Gear || there.Kind == EProps.Gear);

    public static Vector2Int ArmCell(Vector2Int rotor, PuzzleRotor state, int arm) =>
        rotor + ArmDirections[(arm + state.Turns) % ArmDirections.Length].Step();

    public static Vector2Int QuarterTurn(Vector2Int s, Vector2Int p)
    {
        var (h, k) = (s.X - p.X, s.Y - p.Y);
        return new(p.X + (h == 0 ? k : 0), p.Y - h);
    }

    private static Vector2Int HalfTurn(Vector2Int s, Vector2Int p)
    {
        var (h, k) = (s.X - p.X, s.Y - p.Y);
        return new(p.X - h, h == 0 ? p.Y - k : p.Y);
    }

    private static Vector2Int BackTurn(Vector2Int s, Vector2Int p)
    {
        var (h, k) = (s.X - p.X, s.Y - p.Y);
        return new(p.X + (h == 0 ? -k : 0), p.Y + h);
    }

    private void Set(Vector2Int cell, PuzzlePiece? piece) => cells[cell.Y * Width + cell.X] = piece;

    /// <summary>A key of the whole position, for a search to know where it has been.</summary>
    public string Key() =>
        string.Join(
            ",",
            cells.Select(piece => piece is null ? "" : $"{piece.Name}:{(int)piece.Kind}{(int)piece.Dir}{piece.Number}")
        )
        + "|"
        + string.Join(
            ";",
            rotors.Values.Select(rotor =>
                $"{rotor.Turns % ArmDirections.Length}{string.Concat(rotor.Arms)}{string.Join(".", rotor.Carried.Order())}"
            )
        )
        + "|"
        + guide;
}
