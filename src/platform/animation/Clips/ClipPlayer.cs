namespace Krin.Engine.Motion;

/// <summary>Plays clips on request, without a state machine. A clip that ends leaves its last pose standing.</summary>
public sealed class ClipPlayer : AnimatedComponent
{
    private const float DefaultFade = 0.3f;

    private readonly Dictionary<AnimationSource, ClipState> states = [];
    private readonly CrossFader<ClipState> fader = new();
    private readonly List<ClipState> ended = [];
    private readonly EventQueue events = new();
    private Pose? pose;

    /// <summary>The clips that can be played by name.</summary>
    public List<AnimationSource> Clips { get; set; } = [];

    /// <summary>What <see cref="Play()"/> plays; unless set, the first of <see cref="Clips"/>.</summary>
    public AnimationSource? DefaultClip
    {
        get => field ?? Clips.FirstOrDefault();
        set;
    }

    public bool PlayOnEnable { get; set; }

    /// <summary>What plays, or is fading in.</summary>
    public ClipState? Current => fader.Newest;

    /// <summary>False once a clip that does not loop has reached its end.</summary>
    public bool IsPlaying => Current is { IsPlaying: true };

    public ClipState? this[string name] =>
        (Clips.Find(clip => clip.Name == name) ?? (DefaultClip?.Name == name ? DefaultClip : null)) is { } found
            ? StateOf(found)
            : null;

    public ClipState StateOf(AnimationSource source) =>
        states.TryGetValue(source, out ClipState? state) ? state : states[source] = new ClipState(source, fader);

    public bool IsPlayingClip(string name) => IsPlaying && Current!.Source.Name == name;

    public ClipState? Play() => DefaultClip is { } clip ? Play(clip) : null;

    public ClipState? Play(string name) => CrossFade(name, 0);

    /// <summary>Plays from the start, unless that clip is playing already.</summary>
    public ClipState Play(AnimationSource source, float fadeSeconds = 0)
    {
        ClipState state = StateOf(source);
        if (state == Current && state.IsPlaying)
            return state;
        state.Start();
        fader.FadeTo(state, fadeSeconds);
        Fade(0);
        return state;
    }

    public ClipState? CrossFade(string name, float seconds = DefaultFade)
    {
        if (this[name] is { } state)
            return Play(state.Source, seconds);
        Log.Warning($"{Name} has no clip called {name}.");
        return null;
    }

    public void Stop()
    {
        foreach (var (state, _) in fader.Entries)
            state.NormalizedTime = 0;
        fader.Clear();
    }

    /// <summary>Puts every clip back to its start without stopping it.</summary>
    public void Rewind()
    {
        foreach (ClipState state in states.Values)
            state.NormalizedTime = 0;
    }

    /// <summary>Shows the present pose now, without waiting for the frame's animation phase.</summary>
    public void Sample()
    {
        pose ??= new Pose(Transform);
        for (int i = 0; i < fader.Entries.Count; i++)
            fader.Entries[i].Item.Playhead.AddTo(pose, fader.Entries[i].Weight);
        pose.Apply();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable && Current is null)
            Play();
    }

    protected override void OnDisable()
    {
        if (!Owner.IsActiveInTree)
            Stop();
    }

    private protected override void Animate(float seconds)
    {
        if (Current is not { } current)
            return;
        bool needsPose = current.IsPlaying || fader.IsFading;
        for (int i = 0; i < fader.Entries.Count; i++)
            fader.Entries[i].Item.Advance(seconds, events.Pending);
        Fade(Math.Abs(seconds));
        if (needsPose)
            Sample();
        events.SendTo(Owner);
        if (current == Current && current.Playhead.HasReachedEnd)
            Guard.Run(current.PastEnd);
    }

    private void Fade(float seconds)
    {
        fader.Advance(seconds, ended);
        ended.ForEach(state => state.NormalizedTime = 0);
        ended.Clear();
    }
}
