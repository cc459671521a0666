namespace Krin.Engine.Motion;

/// <summary>How one clip or blend stands in one <see cref="ClipPlayer"/>.</summary>
public sealed class ClipState
{
    private readonly CrossFader<ClipState> fader;
    private bool hasEnded;

    internal ClipState(AnimationSource source, CrossFader<ClipState> fader) =>
        (Source, Playhead, this.fader) = (source, new Playhead(source), fader);

    public AnimationSource Source { get; }
    public float Speed { get; set; } = 1;

    /// <summary>Called each frame while the state is the current one and at or past its end.</summary>
    public Action? PastEnd { get; set; }

    public bool Loops
    {
        get => Playhead.Loops;
        set => Playhead.Loops = value;
    }

    /// <summary>Where the blend lies among its clips.</summary>
    public Vector2 Parameter
    {
        get => Playhead.Parameter;
        set => Playhead.Parameter = value;
    }

    /// <summary>1 is one pass; it counts on past the end.</summary>
    public float NormalizedTime
    {
        get => (float)Playhead.NormalizedTime;
        set
        {
            Playhead.JumpTo(value);
            hasEnded = false;
        }
    }

    public float Time
    {
        get => NormalizedTime * Length;
        set => NormalizedTime = value / Length;
    }

    /// <summary>Seconds for one pass at normal speed.</summary>
    public float Length => Playhead.Length;

    /// <summary>Seconds for one pass at the present speed.</summary>
    public float Duration => Length / Math.Abs(Speed);

    public float Weight => fader.WeightOf(this);
    public bool IsActive => fader.Newest == this;
    public bool IsStopped => !IsActive && Weight == 0;
    public bool IsPlaying => !IsStopped && !hasEnded;

    internal Playhead Playhead { get; }

    // A time set beforehand is kept, which is how a caller starts in the middle.
    internal void Start()
    {
        if (hasEnded || (Speed < 0 && NormalizedTime == 0))
            NormalizedTime = Speed < 0 ? 1 : 0;
    }

    internal void Advance(float seconds, List<AnimationEvent> passed)
    {
        float step = seconds * Speed;
        Playhead.Advance(step, passed);
        if (step != 0)
            hasEnded = !Loops && (step > 0 ? Playhead.HasReachedEnd : Playhead.NormalizedTime <= 0);
    }
}
