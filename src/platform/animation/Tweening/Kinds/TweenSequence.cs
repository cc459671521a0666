/*
 * Keeps its entries sorted by start time and seeks each tween to its own position as time passes.
 * Show brings the sequence to a pass and a time: it finishes the passes in between, then Sweep
 * eases the time and goes through the entries forwards or backwards. The flags IsReached and
 * IsPassed on each entry carry the state between sweeps, and ResetEntries clears them when a pass
 * starts afresh.
 */
namespace Krin.Engine.Motion;

/// <summary>Tweens, pauses and callbacks on one line of time. Fill it first, then chain the settings.</summary>
/// <remarks>Looping incrementally, its tweens read their start values anew in each pass, so the relative ones add up.</remarks>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> entries = [];
    /// <summary>
    /// Where Join puts its tween: the start of the last addition, before that tween's own delay.
    /// </summary>
    private double lastStart;
    private int currentPass;

    internal TweenSequence()
        : base(0) => WithEase(Ease.Linear);

    /// <summary>Plays the tween after everything added so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays the tween together with the one added last.</summary>
    public TweenSequence Join(Tween tween) => Insert((float)lastStart, tween);

    public TweenSequence Insert(float time, Tween tween)
    {
        if (tween.IsBySpeed)
            throw new ArgumentException(
                "A sequence needs the length of its tweens beforehand, so they cannot go by speed.",
                nameof(tween)
            );
        tween.IsNested = true;
        lastStart = time;
        // A tween with delay 1 and length 2 appended at 3 runs from 4 to 6, while a tween joined
        // to it is inserted at 3.
        return Add(new Entry(time + tween.Delay, tween.TotalDuration, tween, null));
    }

    public TweenSequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Moves everything added so far later.</summary>
    public TweenSequence PrependInterval(float seconds)
    {
        // An equal shift for all keeps the entries sorted.
        entries.ForEach(entry => entry.Start += seconds);
        lastStart += seconds;
        Duration += seconds;
        return this;
    }

    public TweenSequence AppendCallback(Action? callback) => InsertCallback(Duration, callback);

    /// <summary>Runs the callback whenever the sequence passes that time going forwards.</summary>
    public TweenSequence InsertCallback(float time, Action? callback) => Add(new Entry(time, 0, null, callback));

    private protected override void Prepare() { }

    private protected override void Show(int pass, float time)
    {
        // An earlier pass can only be reached by starting over and playing up to it from pass 0.
        if (pass < currentPass)
            ShowStart(keepValue: false);
        // No pass is skipped, however long the frame, so that each runs its callbacks.
        while (currentPass < pass && IsActive)
        {
            Sweep(currentPass, Duration);
            currentPass++;
            // Around a backwards pass nothing is reset, as that pass takes the entries back
            // itself. Once increments have been made, the values are kept for the next pass to
            // build on.
            if (!RunsBackwards(currentPass) && !RunsBackwards(currentPass - 1))
                ResetEntries(keepValue: IncrementsBefore(currentPass) > 0);
        }
        Sweep(pass, time);
    }

    private protected override void ShowStart(bool keepValue)
    {
        currentPass = 0;
        ResetEntries(keepValue);
    }

    private TweenSequence Add(Entry entry)
    {
        // Entries with equal starts stay in the order they were added; with none earlier,
        // FindLastIndex gives -1 and the entry goes first.
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        Duration = Math.Max(Duration, (float)Math.Min(entry.Start + entry.Length, float.MaxValue));
        return this;
    }

    private void ResetEntries(bool keepValue)
    {
        // Last to first, so that where several tweens share a value, the earliest has the final
        // say.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            Entry entry = entries[i];
            if (entry.IsReached)
                entry.Tween?.ReturnToStart(keepValue);
            entry.IsReached = entry.IsPassed = false;
        }
    }

    private void Sweep(int pass, float time)
    {
        bool isBackwards = RunsBackwards(pass);
        // One second into a backwards pass of a 5 second sequence is position 4.
        if (isBackwards)
            time = Duration - time;
        // The two ends skip the easing and stay exact, as SweepForwardTo compares with Duration to
        // see that it is done.
        if (time > 0 && time < Duration && !IsLinear)
            time = Eased(time / Duration) * Duration;
        if (isBackwards)
            SweepBackTo(time);
        else
            SweepForwardTo(time);
    }

    private void SweepForwardTo(double time)
    {
        bool isAtEnd = time >= Duration;
        for (int i = 0; i < entries.Count && IsActive; i++)
        {
            Entry entry = entries[i];
            if (entry.IsPassed || (entry.Start > time + Tolerance && !isAtEnd))
                continue;
            // At the end each remaining entry gets its full length, whatever rounding did to its
            // start.
            double position = isAtEnd ? entry.Length : Math.Max(0, time - entry.Start);
            entry.IsReached = true;
            // A callback has length 0, so it is passed as soon as it is reached and runs once in a
            // forward pass.
            entry.IsPassed = position >= entry.Length - Tolerance;
            entry.Tween?.Seek(position);
            Guard.Run(entry.Callback);
        }
    }

    private void SweepBackTo(double time)
    {
        for (int i = entries.Count - 1; i >= 0 && IsActive; i--)
        {
            Entry entry = entries[i];
            // For an entry from 2 to 4, time 5 changes nothing, time 3 seeks it to 1, and time 1
            // seeks it to 0 and marks it unreached, so later steps back leave it alone. Callbacks
            // are not run on the way back.
            if (!entry.IsReached || time > entry.Start + entry.Length)
                continue;
            entry.IsPassed = false;
            entry.IsReached = time > entry.Start;
            entry.Tween?.Seek(Math.Max(0, time - entry.Start));
        }
    }

    private sealed class Entry(double start, double length, Tween? tween, Action? callback)
    {
        public double Start { get; set; } = start;
        public double Length => length;
        public Tween? Tween => tween;
        public Action? Callback => callback;
        public bool IsReached { get; set; }
        public bool IsPassed { get; set; }
    }
}
