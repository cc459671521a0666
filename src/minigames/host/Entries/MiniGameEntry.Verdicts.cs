namespace xq;

// Wins and losses.
public abstract partial class MiniGameEntry
{
    /// <summary>What most games report beside their verdict.</summary>
    protected const int UsualScore = 51;

    private bool? heldVerdict
    {
        get => CurrentOpening.HeldVerdict;
        set => CurrentOpening.HeldVerdict = value;
    }

    /// <summary>Whether this attempt has its verdict, be it still held back by a pause.</summary>
    public bool IsDecided
    {
        get => CurrentOpening.IsDecided;
        private set => CurrentOpening.IsDecided = value;
    }

    /// <summary>The test behind delayed calls that must not run once the game is over.</summary>
    public virtual bool IsGameOver => IsDecided;

    /// <summary>The game's own win.</summary>
    public void Finish() => Decide(won: true);

    /// <summary>The win that the game's <see cref="GameContext"/> reports; an entry that notes its win first says so here.</summary>
    protected internal virtual void DeclareWin() => Finish();

    /// <summary>The game's own loss. Game code calls this, never <see cref="Fail"/>.</summary>
    public void Lose() => Decide(won: false);

    /// <summary>Why this attempt was lost, where the game has said: the launcher shows it with the loss.</summary>
    public string? LossReason
    {
        get => CurrentOpening.LossReason;
        private set => CurrentOpening.LossReason = value;
    }

    /// <summary>
    /// The way back into a lost level as it stood before the try, for a game whose <see cref="Reset"/> after a loss
    /// keeps what the player made there: the words of the result's button that offers it. None where a loss can only be
    /// played again from the start, as in most games.
    /// </summary>
    public virtual string? WayBackAfterLoss => null;

    /// <summary>What a person is told of a level that they left by its own back or home button.</summary>
    public const string LeftReason = "You gave up this level.";

    /// <summary>
    /// The player leaves the level: the host's loss, told as the player's own giving up. A game that only quits its
    /// run on that loss, and reports nothing yet, keeps no reason for a later one.
    /// </summary>
    internal void LeaveByPlayer()
    {
        bool undecided = !IsDecided && IsOpen;
        if (undecided)
            LossReason = LeftReason;
        ((IFGame)this).Fail();
        if (undecided && !IsDecided)
            LossReason = null;
    }

    /// <summary>The game's own loss, with what the person is told of why.</summary>
    public void Lose(string reason)
    {
        if (IsDecided || !IsOpen)
            return;
        LossReason = reason;
        Lose();
    }

    /// <summary>
    /// The host's order to lose, answered unless the host has already heard this attempt's verdict: one attempt
    /// reports one result. A verdict still held back by a pause gives way to the host's loss.
    /// </summary>
    public void Fail()
    {
        if (state == GAME_STATE.FINISH && !Style.AnswersFailWhenFinished)
            return;
        if (IsDecided && (heldVerdict is null || !Style.AnswersFailAfterVerdict))
            return;
        (IsDecided, heldVerdict) = (true, null);
        Report(won: false);
        Log.Guard(OnFail);
    }

    /// <summary>Called once the host has heard the loss that it ordered.</summary>
    protected virtual void OnFail() { }

    public virtual void Suspend()
    {
        Log.Info(nameof(Suspend));
        state = GAME_STATE.SUSPEND;
        if (Style.SuspendVerdict is not { } won || IsDecided || !IsOpen)
            return;
        IsDecided = true;
        messager?.Invoke(nameof(Finish), VerdictValues(won));
    }

    /// <summary>The attempt being played; a new one begins at each opening and restart.</summary>
    public Attempt CurrentAttempt => CurrentOpening.Attempt!;

    /// <summary>
    /// Allows a verdict again, and begins a new <see cref="Attempt"/>, so that what waits on the one before decides
    /// nothing. Opening and resetting do so; a game calls it where it starts over by itself.
    /// </summary>
    public void BeginAttempt()
    {
        (IsDecided, heldVerdict, LossReason) = (false, null, null);
        CurrentOpening.Attempt = new Attempt(this);
    }

    /// <summary>
    /// The game has started its level again by itself, in place, through a restart of its own that differs from what
    /// <see cref="Reset"/> does: a new attempt plays, as after a reset, and what waits on the one before decides nothing.
    /// </summary>
    public void StartedOver()
    {
        if (!IsOpen || !HasStarted)
            return;
        Log.Info(nameof(StartedOver));
        BeginAttempt();
        state = GAME_STATE.PLAYING;
    }

    /// <summary>The values of the message "Finish".</summary>
    protected virtual object[] VerdictValues(bool won) => [won, UsualScore];

    /// <summary>Called for a level that stands, just before the host hears a verdict; also for the host's own.</summary>
    protected virtual void OnVerdict(bool won) { }

    private void Decide(bool won)
    {
        if (IsDecided || !IsOpen)
            return;
        (IsDecided, heldVerdict) = (true, won);
        if (!IsPaused)
            DeliverHeldVerdict();
    }

    private void DeliverHeldVerdict()
    {
        if (heldVerdict is not { } won)
            return;
        heldVerdict = null;
        Report(won);
    }

    private void Report(bool won)
    {
        Log.Info(won ? nameof(Finish) : nameof(Fail));
        state = won ? Style.WinState : GAME_STATE.FINISH;
        if (HasStarted)
            Log.Guard(() => OnVerdict(won));
        messager?.Invoke(nameof(Finish), VerdictValues(won));
    }
}
