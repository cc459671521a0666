namespace xq;

/// <summary>What <see cref="IFGame.Pause"/> does beside calling the entry's hook.</summary>
public enum PauseKind
{
    /// <summary>The state changes, and the game goes on.</summary>
    StateOnly,

    /// <summary>The state changes, and the time scale is 0 until the game is resumed.</summary>
    FreezesTime,

    /// <summary>Nothing at all.</summary>
    Ignored,
}

/// <summary>When <see cref="IFGame.Close"/> sends "Close".</summary>
public enum CloseReport
{
    BeforeTeardown,
    AfterTeardown,

    /// <summary>The game sends it from a control of its own.</summary>
    Never,
}

/// <summary>The ways in which entries differ that a host can see.</summary>
public sealed record EntryStyle
{
    public PauseKind Pause { get; init; }
    public CloseReport Close { get; init; }

    /// <summary>The state that a win leaves.</summary>
    public GAME_STATE WinState { get; init; } = GAME_STATE.FINISH;

    /// <summary>The state that a close leaves.</summary>
    public GAME_STATE ClosedState { get; init; } = GAME_STATE.NONE;

    /// <summary>The verdict that suspending an undecided game reports, if any.</summary>
    public bool? SuspendVerdict { get; init; }

    /// <summary>Whether the host's order to lose is answered once the game has finished; a game may let it pass.</summary>
    public bool AnswersFailWhenFinished { get; init; } = true;

    /// <summary>
    /// Whether the host's order to lose replaces a verdict that a pause still holds back; a verdict the host has heard
    /// is never followed by another.
    /// </summary>
    public bool AnswersFailAfterVerdict { get; init; } = true;

    /// <summary>Whether opening again without closing leaves the objects for the game to use again.</summary>
    public bool ReusesObjects { get; init; }

    /// <summary>Whether a close leaves the game's root standing until the end of the frame, rather than destroying it at once.</summary>
    public bool RootGoesAtFrameEnd { get; init; }
}
