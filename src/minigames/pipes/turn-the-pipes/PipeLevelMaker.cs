namespace KobShuiGuanNew;

/// <summary>
/// What a level asks for: the grid, how many sources, how many pieces each source's pipes cover, how many of its
/// straight pipes run through a fixed tunnel, how many taps the solver's answer must take at least, so that a late
/// board is not won by turning two blocks, whether its pieces must reach every column and row of the grid, so
/// that a large board is not played in a corner of it, and how many blocks must turn and pass water on to another
/// turning block, so that a late board is not a row of blocks each set by its fixed neighbours alone, and how many
/// blocks its neighbours leave unset, so that a late board asks the player to follow a run before a block's turn is
/// known; such a board has one way to link every pipe, so that each of those blocks still has a right turn.
/// </summary>
public sealed record PipePlan(
    int Columns,
    int Rows,
    int Sources,
    int PiecesPerSource,
    int Tunnels = 0,
    int LeastTaps = 0,
    bool SpansTheGrid = false,
    int LeastTurning = 0,
    int LeastLinked = 0,
    int LeastUnset = 0
);

/// <summary>
/// Grows a tree of pipes from each source, then turns the pipes away at random; kept when the solver can win it and
/// no flower takes water before the first tap, so that every flower asks for a turn of some pipe.
/// </summary>
public static class PipeLevelMaker
{
    private const int Attempts = 20000;
    private const int MostPointsOfAJoint = 3;

    // The board is taller than wide, so a column with a single piece in it reads as a board played in its corner.
    private const int PiecesOfAColumn = 2;

    /// <exception cref="InvalidOperationException">No board of the plan comes from the seed.</exception>
    public static PipeBoard Make(PipePlan plan, int seed)
    {
        var random = new Random(seed);
        for (int attempt = 0; attempt < Attempts; attempt++)
            if (
                Attempt(plan, random) is { } board
                && (!plan.SpansTheGrid || Spans(board))
                && !PipeSolver.AnyReached(board)
                && (plan.LeastUnset == 0 || AsksToLookFurther(board, plan.LeastUnset))
                && PipeSolver.Solve(board) is { } answer
                && PipeSolver.Taps(board, answer) >= plan.LeastTaps
                && board.Pieces.Count(piece => piece.Turnable) >= plan.LeastTurning
                && LinkedTurningBlocks(board, answer) >= plan.LeastLinked
            )
                return board;
        throw new InvalidOperationException($"No board of {plan} comes from seed {seed}.");
    }

    private static bool AsksToLookFurther(PipeBoard board, int leastUnset) =>
        PipeReasoning.UnsetAtFirstLook(board) >= leastUnset && PipeReasoning.LinkedAnswers(board, 2) == 1;

    /// <summary>The turning blocks that, turned as the answer turns them, pass water to or from another turning block.</summary>
    public static int LinkedTurningBlocks(PipeBoard board, int[] answer)
    {
        var before = board.Pieces.Select(piece => piece.Turns).ToArray();
        foreach (var (piece, turns) in board.Pieces.Zip(answer))
            piece.Turns = turns;
        int linked = board.Pieces.Count(piece =>
            piece.Turnable && piece.Facing.Any(side => board.Probe(piece, side) is { Turnable: true })
        );
        foreach (var (piece, turns) in board.Pieces.Zip(before))
            piece.Turns = turns;
        return linked;
    }

    /// <summary>Whether each column holds two pieces or more, and each row one or more.</summary>
    private static bool Spans(PipeBoard board) =>
        Enumerable
            .Range(0, board.Columns)
            .All(column => board.Pieces.Count(piece => piece.Cell % board.Columns == column) >= PiecesOfAColumn)
        && board.Pieces.Select(piece => piece.Cell / board.Columns).Distinct().Count() == board.Rows;

    private static PipeBoard? Attempt(PipePlan plan, Random random)
    {
        int cellCount = plan.Columns * plan.Rows;
        var links = new Dictionary<int, List<Side>>();
        var colourOf = new Dictionary<int, int>();
        var sources = new List<int>();
        for (int colour = 0; colour < plan.Sources; colour++)
        {
            int start = random.Next(cellCount);
            if (links.ContainsKey(start))
                return null;
            (links[start], colourOf[start]) = ([], colour);
            sources.Add(start);
            if (!Grow(plan, random, start, colour, links, colourOf))
                return null;
        }
        var tunnels = PickTunnels(plan, random, links, sources);
        if (tunnels.Count < plan.Tunnels)
            return null;
        var pieces = links
            .OrderBy(link => link.Key)
            .Select(link =>
                tunnels.Contains(link.Key)
                    ? new PipePiece(PieceKind.Tunnel, link.Key, link.Value)
                    : Piece(link.Key, link.Value, colourOf[link.Key], sources.Contains(link.Key), random)
            )
            .ToList();
        return new PipeBoard(plan.Columns, plan.Rows, pieces);
    }

    /// <summary>
    /// Straight pipes between two other pieces become tunnels. A tunnel only passes water between joints and sources,
    /// so no two tunnels are linked to each other.
    /// </summary>
    private static HashSet<int> PickTunnels(
        PipePlan plan,
        Random random,
        Dictionary<int, List<Side>> links,
        List<int> sources
    )
    {
        var tunnels = new HashSet<int>();
        var straight = links
            .Where(link => !sources.Contains(link.Key) && IsStraight(link.Value))
            .Select(link => link.Key)
            .OrderBy(_ => random.Next())
            .ToList();
        foreach (int cell in straight)
        {
            if (tunnels.Count == plan.Tunnels)
                break;
            if (links[cell].All(side => Neighbour(plan, cell, side) is { } next && !tunnels.Contains(next)))
                tunnels.Add(cell);
        }
        return tunnels;
    }

    private static bool IsStraight(List<Side> openings) =>
        openings.Count == 2 && ((int)openings[0] + 2) % 4 == (int)openings[1];

    private static bool Grow(
        PipePlan plan,
        Random random,
        int start,
        int colour,
        Dictionary<int, List<Side>> links,
        Dictionary<int, int> colourOf
    )
    {
        var tree = new List<int> { start };
        for (int tries = 0; tree.Count < plan.PiecesPerSource && tries < 400; tries++)
        {
            int from = tree[random.Next(tree.Count)];
            var side = (Side)random.Next(4);
            if (links[from].Count >= MostPointsOfAJoint || Neighbour(plan, from, side) is not { } to)
                continue;
            if (links.ContainsKey(to))
                continue;
            links[from].Add(side);
            links[to] = [(Side)(((int)side + 2) % 4)];
            colourOf[to] = colour;
            tree.Add(to);
        }
        return tree.Count == plan.PiecesPerSource;
    }

    private static PipePiece Piece(int cell, List<Side> openings, int colour, bool isSource, Random random)
    {
        if (isSource)
            return new PipePiece(PieceKind.Source, cell, openings) { Colour = colour };
        bool isEnd = openings.Count == 1;
        var piece = new PipePiece(PieceKind.Joint, cell, openings)
        {
            Turnable = !isEnd,
            Colour = isEnd ? colour : PipePiece.NoColour,
        };
        if (piece.Turnable)
            piece.Turns = random.Next(4);
        return piece;
    }

    private static int? Neighbour(PipePlan plan, int cell, Side side)
    {
        int column =
            cell % plan.Columns
            + (
                side == Side.East ? 1
                : side == Side.West ? -1
                : 0
            );
        int row =
            cell / plan.Columns
            + (
                side == Side.North ? 1
                : side == Side.South ? -1
                : 0
            );
        return column < 0 || column >= plan.Columns || row < 0 || row >= plan.Rows ? null : row * plan.Columns + column;
    }
}
