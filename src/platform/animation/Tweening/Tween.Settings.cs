namespace Krin.Engine.Motion;

// The settings, chained onto a new tween before its first frame.
public abstract partial class Tween
{
    private Ease ease;
    private float easeStrength = Easing.DefaultStrength;
    private Curve? curve;
    private int passes = 1;
    private LoopKind loopKind;
    private bool isUnscaled;
    private bool isKeptAlive;
    private Callbacks? callbacks;

    private protected bool IsRelative { get; private set; }
    internal bool IsBySpeed { get; private set; }
    private Callbacks Listening => callbacks ??= new();
    private protected bool IsLinear => ease == Ease.Linear && curve is null;

    /// <param name="strength">See <see cref="Easing.Evaluate"/>.</param>
    public Tween WithEase(Ease kind, float strength = Easing.DefaultStrength)
    {
        (ease, easeStrength, curve) = (kind, strength, null);
        return this;
    }

    /// <summary>Eases by a curve over the times 0 to 1.</summary>
    public Tween WithEase(Curve shape)
    {
        curve = shape;
        return this;
    }

    /// <summary>Waits first. The start value is read after the wait.</summary>
    public Tween WithDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    /// <param name="count">The number of passes in all, or <see cref="Endless"/>.</param>
    public Tween WithLoops(int count, LoopKind kind = LoopKind.Restart)
    {
        (passes, loopKind) = (count == 0 ? 1 : count, kind);
        return this;
    }

    /// <summary>Names the tween for <see cref="Tweens.Kill"/> and its kin.</summary>
    public Tween WithTag(object? tag)
    {
        Tag = tag;
        return this;
    }

    public Tween WithTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Takes the end value as a change from the start value.</summary>
    public Tween Relative()
    {
        IsRelative = true;
        return this;
    }

    /// <summary>Takes the duration as a speed, in units a second.</summary>
    public Tween BySpeed()
    {
        IsBySpeed = true;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        isUnscaled = unscaled;
        return this;
    }

    /// <summary>Stays active after completing, so that it can be restarted.</summary>
    public Tween KeptAlive()
    {
        isKeptAlive = true;
        return this;
    }

    /// <summary>Keeps the tween out of whichever <see cref="TweenScope"/> is open.</summary>
    public Tween Unscoped()
    {
        Scope = null;
        return this;
    }

    /// <summary>Runs the callback once, when the delay is over.</summary>
    public Tween OnStart(Action? callback) => Subscribe(ref Listening.Started, callback);

    /// <summary>Runs the callback after each new value.</summary>
    public Tween OnUpdate(Action? callback) => Subscribe(ref Listening.Updated, callback);

    /// <summary>Runs the callback at the end of each pass.</summary>
    public Tween OnLoop(Action? callback) => Subscribe(ref Listening.PassEnded, callback);

    public Tween OnComplete(Action? callback) => Subscribe(ref Listening.Completed, callback);

    /// <summary>Runs the callback when the tween is killed, also after completing, but not when its target is destroyed.</summary>
    public Tween OnKill(Action? callback) => Subscribe(ref Listening.Killed, callback);

    private Tween Subscribe(ref Action? list, Action? callback)
    {
        list += callback;
        return this;
    }

    /// <summary>Kept apart, because most tweens have none and small tweens step faster.</summary>
    private sealed class Callbacks
    {
        public Action? Started,
            Updated,
            PassEnded,
            Completed,
            Killed;
    }
}
