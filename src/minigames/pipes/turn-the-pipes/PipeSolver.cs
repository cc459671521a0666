namespace KobShuiGuanNew;

/// <summary>
/// Finds turns of the turnable pieces that bring every end water of its colour. Candidates are screened by a flood
/// from the sources and then proved by running the board's own frames until they settle.
/// </summary>
public static class PipeSolver
{
    /// <summary>A frame long enough that every opened channel is full by the next.</summary>
    private const float SettleFrame = 0.2f;

    /// <summary>The turns of every piece, in board order, or null when no turns win.</summary>
    public static int[]? Solve(PipeBoard board)
    {
        var before = board.Pieces.Select(piece => piece.Turns).ToArray();
        var turnable = board.Pieces.Where(piece => piece.Turnable).ToArray();
        int[]? answer = Search(board, turnable, 0) ? board.Pieces.Select(piece => piece.Turns).ToArray() : null;
        foreach (var (piece, turns) in board.Pieces.Zip(before))
            piece.Turns = turns;
        board.Restart();
        return answer;
    }

    /// <summary>The taps that turn every piece from where it stands to its turns in the answer.</summary>
    public static int Taps(PipeBoard board, int[] answer) =>
        board.Pieces.Zip(answer).Sum(each => TapsTo(each.First, each.Second));

    /// <summary>A straight pipe looks the same half a turn on, so it never needs more than one tap.</summary>
    public static int TapsTo(PipePiece piece, int target)
    {
        int distinct = DistinctTurns(piece);
        return ((target - piece.Turns) % distinct + distinct) % distinct;
    }

    /// <summary>Whether the board, as it is turned now, wins once its water has run through.</summary>
    public static bool Wins(PipeBoard board)
    {
        board.Restart();
        for (int frame = 0; frame < 3 * board.Pieces.Count + 3; frame++)
        {
            board.Step(SettleFrame);
            if (board.AllReached)
                return true;
        }
        return false;
    }

    /// <summary>Whether water reaches any end of its colour on the board as it is turned now.</summary>
    public static bool AnyReached(PipeBoard board)
    {
        board.Restart();
        for (int frame = 0; frame < 3 * board.Pieces.Count + 3; frame++)
        {
            board.Step(SettleFrame);
            if (board.connectingtrees > 0)
                return true;
        }
        return false;
    }

    /// <summary>The turns of a piece that look different: a straight pipe has two, a cross one.</summary>
    public static int DistinctTurns(PipePiece piece)
    {
        var sides = piece.Openings.Select(side => (int)side).ToHashSet();
        for (int turns = 1; turns < 4; turns++)
            if (sides.Select(side => (side + turns) % 4).ToHashSet().SetEquals(sides))
                return turns;
        return 4;
    }

    private static bool Search(PipeBoard board, PipePiece[] turnable, int index)
    {
        if (index == turnable.Length)
            return Flooded(board) && Wins(board);
        var piece = turnable[index];
        for (int turns = 0; turns < DistinctTurns(piece); turns++)
        {
            piece.Turns = turns;
            if (MayStillFlood(board, turnable[(index + 1)..]) && Search(board, turnable, index + 1))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the blocks not yet turned may still link every end to a source of its colour alone: every end must be
    /// reachable from such a source when each of those blocks may face any side, and none may be linked already to a
    /// source of another colour through blocks that are set. Cutting the search there never skips an answer, so it
    /// finds the same first answer as trying every turn.
    /// </summary>
    private static bool MayStillFlood(PipeBoard board, PipePiece[] free)
    {
        var unset = free.ToHashSet();
        foreach (var source in board.Pieces.Where(piece => piece.Kind == PieceKind.Source))
        {
            var set = Reach(source, (from, side) => Linked(board, unset, from, side));
            if (set.Any(piece => piece.IsEnd && piece.Colour != source.Colour))
                return false;
        }
        var reachable = new HashSet<PipePiece>();
        foreach (var source in board.Pieces.Where(piece => piece.Kind == PieceKind.Source))
        foreach (var piece in Reach(source, (from, side) => MayLink(board, unset, from, side)))
            if (piece.IsEnd && piece.Colour == source.Colour)
                reachable.Add(piece);
        return board.Pieces.Where(piece => piece.IsEnd).All(reachable.Contains);
    }

    /// <summary>The piece that this side of a piece links to, or may link to once the unset blocks are turned.</summary>
    private static PipePiece? MayLink(PipeBoard board, HashSet<PipePiece> unset, PipePiece from, Side side)
    {
        if (!unset.Contains(from) && !from.Facing.Contains(side))
            return null;
        var next = board.Meets(from, side);
        var back = (Side)(((int)side + 2) % 4);
        return next is not null && (unset.Contains(next) || next.Facing.Contains(back)) ? next : null;
    }

    /// <summary>The piece that this side of a set piece links to, when that piece is set too.</summary>
    private static PipePiece? Linked(PipeBoard board, HashSet<PipePiece> unset, PipePiece from, Side side) =>
        !unset.Contains(from)
        && from.Facing.Contains(side)
        && board.Probe(from, side) is { } next
        && !unset.Contains(next)
            ? next
            : null;

    private static HashSet<PipePiece> Reach(PipePiece source, Func<PipePiece, Side, PipePiece?> link)
    {
        var seen = new HashSet<PipePiece> { source };
        var frontier = new Queue<PipePiece>([source]);
        while (frontier.TryDequeue(out var piece))
            foreach (var side in Enum.GetValues<Side>())
                if (link(piece, side) is { Kind: not PieceKind.Source } next && seen.Add(next))
                    frontier.Enqueue(next);
        return seen;
    }

    /// <summary>Every end is linked to a source of its colour and to none of another.</summary>
    private static bool Flooded(PipeBoard board)
    {
        var colours = new Dictionary<PipePiece, HashSet<int>>();
        foreach (var source in board.Pieces.Where(piece => piece.Kind == PieceKind.Source))
        {
            var seen = new HashSet<PipePiece> { source };
            var frontier = new Queue<PipePiece>([source]);
            while (frontier.TryDequeue(out var piece))
                foreach (var next in piece.Facing.Select(side => board.Probe(piece, side)).OfType<PipePiece>())
                    if (next.Kind != PieceKind.Source && seen.Add(next))
                        frontier.Enqueue(next);
            foreach (var piece in seen)
                (colours.TryGetValue(piece, out var set) ? set : colours[piece] = []).Add(source.Colour);
        }
        return board
            .Pieces.Where(piece => piece.IsEnd)
            .All(end => colours.TryGetValue(end, out var set) && set.Count == 1 && set.Contains(end.Colour));
    }
}
