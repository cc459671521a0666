namespace xq;

/// <summary>
/// One attempt at the open level, from its opening or restart to the next. A verdict that waits (on a routine, a
/// tween or a timer) is given through the attempt it was meant for, taken when the wait began: once a restart, a
/// "Play again" or another level has begun a later attempt, the late verdict is dropped rather than deciding that one.
/// </summary>
public sealed class Attempt
{
    private readonly MiniGameEntry? entry;

    internal Attempt(MiniGameEntry? entry) => this.entry = entry;

    /// <summary>What the context of an opening that has ended gives: an attempt that decides nothing.</summary>
    internal static Attempt Ended { get; } = new(null);

    /// <summary>Whether this is still the attempt that the entry plays.</summary>
    public bool IsCurrent => entry is { IsOpen: true } && ReferenceEquals(entry.CurrentAttempt, this);

    /// <summary>The attempt is won, if it is still the one being played.</summary>
    public void Win()
    {
        if (Holds(nameof(Win)))
            entry!.DeclareWin();
    }

    /// <summary>The attempt is lost, if it is still the one being played.</summary>
    public void Lose(string? reason = null)
    {
        if (!Holds(nameof(Lose)))
            return;
        if (reason is null)
            entry!.Lose();
        else
            entry!.Lose(reason);
    }

    /// <summary>The player leaves from this attempt, if it is still the one being played.</summary>
    public void Leave()
    {
        if (Holds(nameof(Leave)))
            ((IFGame)entry!).Fail();
    }

    private bool Holds(string verdict)
    {
        if (IsCurrent)
            return true;
        Log.Info($"A late {verdict} of an attempt that has since ended is dropped.");
        return false;
    }
}
