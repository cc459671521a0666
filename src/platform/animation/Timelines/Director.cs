namespace Krin.Engine.Motion;

/// <summary>Plays a timeline on the objects bound to its tracks. Disabling it stops it.</summary>
public sealed class Director : AnimatedComponent
{
    private TimelineGraph? graph;
    private double time;

    public event Action<Director>? Played;
    public event Action<Director>? Paused;

    /// <summary>Raised when the timeline runs out, is stopped or is replaced.</summary>
    public event Action<Director>? Stopped;

    /// <summary>Setting another timeline stops the one playing.</summary>
    public Timeline? Timeline
    {
        get;
        set
        {
            // A stop hook may play something new on this very director, which is then replaced in its turn.
            while (graph is not null && !ReferenceEquals(field, value))
                Stop();
            field = value;
        }
    }

    public bool PlayOnEnable { get; set; }
    public TimelineEnd AtEnd { get; set; }

    /// <summary>Where playing starts.</summary>
    public double InitialTime { get; set; }

    /// <summary>The scene objects that clips ask for by name.</summary>
    public Dictionary<string, EngineObject> References { get; set; } = [];

    /// <summary>The objects that tracks act on. They are read when the graph is built.</summary>
    public Dictionary<Track, EngineObject?> Bindings { get; set; } = [];

    public DirectorState State { get; private set; }

    public bool IsPlaying => State == DirectorState.Playing;
    public double Duration => graph?.Duration ?? Timeline?.Duration ?? 0;

    /// <summary>Setting it is a jump: clips between the old and the new time are not played.</summary>
    public double Time
    {
        get => time;
        set
        {
            time = Math.Max(0, value);
            graph?.JumpTo(time);
        }
    }

    internal override bool AdvancesLast => true;

    public void SetBinding(Track track, EngineObject? bound) => Bindings[track] = bound;

    public EngineObject? GetBinding(Track track) =>
        Bindings.TryGetValue(track, out EngineObject? bound) ? bound : FindBelow(track.BindingPath);

    /// <summary>The reference of that name, or else the object at that path below the director.</summary>
    public EngineObject? Resolve(string name) => References.GetValueOrDefault(name) ?? FindBelow(name);

    public void Play(Timeline? timeline)
    {
        Timeline = timeline;
        Play();
    }

    /// <summary>Builds and starts the graph, unless there is one, and lets time run. The first clips play in the next animation phase.</summary>
    public void Play()
    {
        if (IsPlaying || Timeline is null)
            return;
        State = DirectorState.Playing;
        EnsureGraph();
        if (IsPlaying)
            Played?.Invoke(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        State = DirectorState.Paused;
        graph?.Pause();
        Paused?.Invoke(this);
    }

    public void Resume()
    {
        if (State == DirectorState.Paused)
            Play();
    }

    /// <summary>Ends the graph: every clip gets its graph-stop hook, reached or not.</summary>
    public void Stop()
    {
        TimelineGraph? ending = graph;
        (graph, State, time) = (null, DirectorState.Stopped, 0);
        if (ending is null)
            return;
        ending.Stop();
        Stopped?.Invoke(this);
    }

    /// <summary>Shows the timeline at <see cref="Time"/> now. A stopped director builds its graph and is then paused.</summary>
    public void Evaluate()
    {
        if (Timeline is null)
            return;
        if (State == DirectorState.Stopped)
            State = DirectorState.Paused;
        EnsureGraph();
        graph?.Evaluate(Math.Min(time, Duration), new FrameInfo(IsPlayback: false, Delta: 0), holdsEnd: true);
    }

    /// <summary>Lets an outer timeline run this one: time goes to <paramref name="target"/> the way the outer one's did.</summary>
    internal void Follow(double target, FrameInfo frame)
    {
        if (Timeline is null)
            return;
        State = DirectorState.Paused;
        EnsureGraph();
        if (AtEnd == TimelineEnd.Loop && Duration > 0)
            target %= Duration;
        if (!frame.IsPlayback || target < time)
            Time = frame.IsPlayback ? 0 : target;
        time = Math.Min(target, Duration);
        graph?.Evaluate(time, frame, AtEnd == TimelineEnd.Hold);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private protected override void Animate(float seconds)
    {
        if (!IsPlaying || graph is not { } playing)
            return;
        double reached = Math.Max(0, time + seconds),
            end = playing.Duration;
        var frame = new FrameInfo(IsPlayback: true, seconds);
        time = Math.Min(reached, end);
        playing.Evaluate(time, frame, AtEnd == TimelineEnd.Hold);
        // A clip may have stopped, paused, moved or replaced the timeline.
        if (graph != playing || !IsPlaying || time + TimelineGraph.Tolerance < end)
            return;
        if (AtEnd == TimelineEnd.Stop)
            Stop();
        else if (AtEnd == TimelineEnd.Loop && end > 0)
        {
            playing.JumpTo(0);
            time = Math.Max(0, reached - end) % end;
            playing.Evaluate(time, frame, holdsEnd: false);
        }
    }

    private SceneObject? FindBelow(string? path) =>
        path is null ? null
        : path.Length == 0 ? Owner
        : Transform.Find(path)?.Owner;

    private void EnsureGraph()
    {
        if (graph is not null)
            return;
        graph = new TimelineGraph(this, Timeline!);
        Time = time > 0 ? time : InitialTime;
        graph.Start();
    }
}
