namespace ChaseBoard;

/// <summary>
/// Watches the positions of one attempt and tells when the runner can no longer be cornered. Play that can no longer
/// corner it goes round or ends in an escape, so the costly look waits for a position that has stood before, and is
/// taken once for each such position.
/// </summary>
public sealed class LostPositionWatch(int positionLimit)
{
    private readonly Dictionary<string, int> timesSeen = [];

    /// <summary>Counts the position, and whether it has come round and no play of the police corners from it.</summary>
    public bool IsLost(IChaseRules rules, IChaseState state)
    {
        int times = timesSeen[state.Key] = timesSeen.GetValueOrDefault(state.Key) + 1;
        return times == 2 && !ChaseOutlook.CanStillCorner(rules, state, positionLimit);
    }
}
