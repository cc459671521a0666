namespace ChaseBoard;

/// <summary>
/// Tells a position from which the thief can no longer be cornered at all: whatever the police do and whatever the
/// draws give, play only goes round or ends in an escape.
/// </summary>
public static class ChaseOutlook
{
    /// <summary>
    /// False only when every position that play can reach from <paramref name="state"/> has been looked at and none
    /// of them leads to a catch. Past <paramref name="positionLimit"/> positions the answer is left open, as true.
    /// </summary>
    public static bool CanStillCorner(IChaseRules rules, IChaseState state, int positionLimit)
    {
        var seen = new HashSet<string> { state.Key };
        var next = new Queue<IChaseState>([state]);
        while (next.TryDequeue(out var position))
            foreach (var move in rules.PoliceMoves(position).ToList())
            foreach (var outcome in rules.Play(position, move))
                switch (outcome)
                {
                    case TurnOutcome.Caught:
                        return true;
                    case TurnOutcome.Goes goes when seen.Add(goes.Next.Key):
                        if (seen.Count > positionLimit)
                            return true;
                        next.Enqueue(goes.Next);
                        break;
                }
        return false;
    }
}
