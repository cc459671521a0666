namespace ChaseBoard;

/// <summary>
/// Proves a chase level winnable: the police have a move for every turn such that, whatever the random draws give,
/// the thief is caught within so many police moves.
/// </summary>
public sealed class ChaseSolver(IChaseRules turn, IChaseState start)
{
    private readonly Dictionary<string, int> provenIn = [];
    private readonly Dictionary<string, int> failsWithin = [];

    public ChaseSolver(ChaseLayout layout)
        : this(new ChaseTurn(layout), layout.Start()) { }

    /// <summary>The fewest police moves that are sure to win from the start, or null if none within the limit.</summary>
    public int? MovesToWin(int limit) => MovesToWin(start, limit);

    public int? MovesToWin(IChaseState state, int limit)
    {
        for (int moves = 1; moves <= limit; moves++)
            if (Wins(state, moves))
                return moves;
        return null;
    }

    /// <summary>A move that wins as soon as can be, or null if none wins within the limit.</summary>
    public PoliceMove? BestMove(IChaseState state, int limit)
    {
        if (MovesToWin(state, limit) is not { } moves)
            return null;
        foreach (var move in turn.PoliceMoves(state).ToList())
            if (turn.Play(state, move).All(outcome => Wins(outcome, moves - 1)))
                return move;
        return null;
    }

    private bool Wins(IChaseState state, int moves)
    {
        if (moves <= 0)
            return false;
        string key = state.Key;
        if (provenIn.TryGetValue(key, out int known) && known <= moves)
            return true;
        if (failsWithin.TryGetValue(key, out int failed) && failed >= moves)
            return false;
        bool wins = turn.PoliceMoves(state)
            .ToList()
            .Exists(move => turn.Play(state, move).All(outcome => Wins(outcome, moves - 1)));
        if (wins)
            provenIn[key] = moves;
        else
            failsWithin[key] = moves;
        return wins;
    }

    private bool Wins(TurnOutcome outcome, int moves) =>
        outcome switch
        {
            TurnOutcome.Caught => true,
            TurnOutcome.Goes goes => Wins(goes.Next, moves),
            _ => false,
        };
}
