namespace KobShuiGuanNew;

/// <summary>
/// How far a player gets by looking at each block's neighbours alone. Every pipe of a made board is linked at each of its
/// openings, so a block may only turn to where each opening faces a neighbour that can face back, and each closed side
/// faces the board's edge, an empty bed or a neighbour that can turn away. Narrowing every block by its neighbours until
/// nothing changes leaves some blocks with one way to stand: those are set by their neighbours. The rest ask the player
/// to try a turn and follow where it leads.
/// </summary>
public static class PipeReasoning
{
    /// <summary>
    /// The turning blocks that one look at the pieces around them leaves unset: each neighbour is taken as it stands when
    /// it does not turn, and as facing either way when it does.
    /// </summary>
    public static int UnsetAtFirstLook(PipeBoard board)
    {
        var all = Start(board);
        return board.Pieces.Count(piece =>
            piece.Turnable && all[piece].Count(turns => Fits(board, all, piece, turns)) > 1
        );
    }

    /// <summary>
    /// How many ways, up to the most asked, the blocks may stand with every pipe linked at each opening; one means that
    /// every block has a single right turn, however far the player must look to find it.
    /// </summary>
    public static int LinkedAnswers(PipeBoard board, int most) => Count(board, Narrow(board), most);

    /// <summary>For every piece, the turns that still fit its neighbours' once nothing narrows any further.</summary>
    public static Dictionary<PipePiece, List<int>> Narrow(PipeBoard board) => Narrow(board, Start(board));

    /// <summary>Every turn that looks different for a turning block, and its own turn for a piece that does not turn.</summary>
    private static Dictionary<PipePiece, List<int>> Start(PipeBoard board) =>
        board.Pieces.ToDictionary(
            piece => piece,
            piece => piece.Turnable ? Enumerable.Range(0, PipeSolver.DistinctTurns(piece)).ToList() : [piece.Turns]
        );

    private static int Count(PipeBoard board, Dictionary<PipePiece, List<int>> fits, int most)
    {
        if (fits.Values.Any(turns => turns.Count == 0))
            return 0;
        if (fits.FirstOrDefault(entry => entry.Value.Count > 1).Key is not { } open)
            return 1;
        int found = 0;
        foreach (int turns in fits[open])
        {
            var tried = fits.ToDictionary(entry => entry.Key, entry => entry.Value.ToList());
            tried[open] = [turns];
            found += Count(board, Narrow(board, tried), most - found);
            if (found >= most)
                break;
        }
        return found;
    }

    private static Dictionary<PipePiece, List<int>> Narrow(PipeBoard board, Dictionary<PipePiece, List<int>> fits)
    {
        for (bool narrowed = true; narrowed; )
        {
            narrowed = false;
            foreach (var piece in board.Pieces)
                narrowed |= fits[piece].RemoveAll(turns => !Fits(board, fits, piece, turns)) > 0;
        }
        return fits;
    }

    private static bool Fits(PipeBoard board, Dictionary<PipePiece, List<int>> fits, PipePiece piece, int turns)
    {
        var open = FacingAt(piece, turns);
        foreach (var side in Enum.GetValues<Side>())
        {
            var back = (Side)(((int)side + 2) % 4);
            var neighbour = board.Meets(piece, side);
            bool canFaceBack =
                neighbour is not null && fits[neighbour].Any(other => FacingAt(neighbour, other).Contains(back));
            bool canTurnAway =
                neighbour is null || fits[neighbour].Any(other => !FacingAt(neighbour, other).Contains(back));
            if (open.Contains(side) ? !canFaceBack : !canTurnAway)
                return false;
        }
        return true;
    }

    private static HashSet<Side> FacingAt(PipePiece piece, int turns) =>
        [.. piece.Openings.Select(side => (Side)(((int)side + turns) % 4))];
}
