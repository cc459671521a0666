namespace Krin.Engine.Motion;

/// <summary>A change spread over time. It runs as soon as it is made; yield it in a routine to wait for it.</summary>
public abstract partial class Tween : IWait
{
    /// <summary>The pass count of a tween that never ends.</summary>
    public const int Endless = -1;

    /// <summary>Absorbs the rounding of summed frame times, so that a tween never ends later than a wait of its length.</summary>
    private protected const double Tolerance = 2e-4;

    private double clock;
    private int finishedPasses;
    private bool isPrepared;
    private EngineObject? engineTarget;

    private protected Tween(float duration)
    {
        Duration = Math.Max(0, duration);
        TweenModule.Instance.Add(this);
    }

    /// <summary>What the tween changes. When that is an engine object, the tween ends quietly with it.</summary>
    public object? Target
    {
        get;
        private set => (field, engineTarget) = (value, value as EngineObject);
    }

    public object? Tag { get; private set; }

    /// <summary>The length of one pass in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The length of all passes, without the delay.</summary>
    public double TotalDuration => passes < 0 ? double.PositiveInfinity : (double)Duration * passes;

    /// <summary>Seconds played since the delay ended.</summary>
    public float Elapsed => (float)Math.Clamp(clock - Delay, 0, TotalDuration);

    public float Delay { get; private set; }

    /// <summary>A factor on the passing of time for this tween alone.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>False once killed, which completion also does unless the tween is <see cref="KeptAlive"/>.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    bool IWait.IsDone => !IsActive || IsComplete;

    internal TweenScope? Scope { get; set; }

    /// <summary>A tween inside a sequence is driven by that sequence alone.</summary>
    internal bool IsNested { get; set; }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Jumps to the end and runs the completion callbacks. An endless tween has no end and goes on.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || !TryPrepare() || double.IsInfinity(TotalDuration))
            return;
        clock = Delay + TotalDuration;
        Seek(TotalDuration);
    }

    /// <summary>Ends the tween for good: where it stands, or at its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsActive)
            return;
        IsActive = false;
        Guard.Run(callbacks?.Killed);
    }

    /// <summary>Puts the start value back and pauses.</summary>
    public void Rewind()
    {
        if (IsActive && !HasLostTarget())
            ReturnToStart();
        IsPaused = true;
    }

    /// <summary>Plays again from the start, delay included.</summary>
    public void Restart()
    {
        Rewind();
        Resume();
    }

    /// <summary>Ends the tween without any callback.</summary>
    internal void Abandon() => IsActive = false;

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (HasLostTarget() || IsPaused || IsComplete)
            return;
        float delta = (isUnscaled ? unscaledDelta : scaledDelta) * Speed;
        if (delta <= 0)
            return;
        clock += delta;
        double position = clock - Delay;
        // Most frames of most tweens: somewhere within a pass, with nobody to tell.
        double intoPass = position - (double)finishedPasses * Duration;
        if (isPrepared && callbacks?.Updated is null && intoPass > 0 && intoPass < Duration - Tolerance)
            Show(finishedPasses, (float)intoPass);
        else if (position >= -Tolerance)
            Seek(Math.Max(0, position));
    }

    /// <summary>Shows the tween at <paramref name="position"/> seconds after its delay.</summary>
    internal void Seek(double position)
    {
        if (!TryPrepare())
            return;
        bool isAtEnd = position >= TotalDuration - Tolerance;
        int pass =
            isAtEnd ? passes - 1
            : position < Duration || Duration == 0 ? 0
            : (int)(position / Duration);
        Show(pass, isAtEnd ? Duration : (float)(position - (double)pass * Duration));
        if (IsActive)
            Guard.Run(callbacks?.Updated);
        NotifyPasses(isAtEnd ? passes : pass);
        if (isAtEnd && IsActive && !IsComplete)
            Finish();
        else if (!isAtEnd)
            IsComplete = false;
    }

    /// <param name="keepValue">Leaves the value as it is, to be read as a new start value.</param>
    internal void ReturnToStart(bool keepValue = false)
    {
        if (isPrepared && !HasLostTarget())
            ShowStart(keepValue);
        isPrepared &= !keepValue;
        clock = finishedPasses = 0;
        IsComplete = false;
    }

    /// <summary>Reads the start value; called when the delay is over.</summary>
    private protected abstract void Prepare();

    /// <summary>Writes the state at <paramref name="time"/> seconds into pass number <paramref name="pass"/>.</summary>
    private protected abstract void Show(int pass, float time);

    private protected abstract void ShowStart(bool keepValue);

    private protected bool RunsBackwards(int pass) => loopKind == LoopKind.BackAndForth && pass % 2 == 1;

    private protected int IncrementsBefore(int pass) => loopKind == LoopKind.Incremental ? pass : 0;

    private protected float Eased(float t) => curve?.Evaluate(t) ?? ease.Evaluate(t, easeStrength);

    private bool TryPrepare()
    {
        if (HasLostTarget())
            return false;
        if (!isPrepared)
        {
            isPrepared = true;
            Prepare();
            Guard.Run(callbacks?.Started);
        }
        return IsActive;
    }

    private bool HasLostTarget()
    {
        if (engineTarget is not { IsAlive: false })
            return false;
        Abandon();
        return true;
    }

    private void NotifyPasses(int finished)
    {
        if (callbacks?.PassEnded is null || finished < finishedPasses)
            finishedPasses = finished;
        while (finishedPasses < finished && IsActive)
        {
            finishedPasses++;
            Guard.Run(callbacks?.PassEnded);
        }
    }

    private void Finish()
    {
        IsComplete = true;
        if (!HasLostTarget())
            Guard.Run(callbacks?.Completed);
        // The callback may have restarted the tween.
        if (IsComplete && !isKeptAlive && !IsNested)
            Kill();
    }
}
