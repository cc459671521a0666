namespace Krin.Engine.Motion;

/// <summary>What a skeleton plays: numbered tracks, the higher covering the lower, each with a queue.</summary>
public sealed class SkeletonTracks
{
    private readonly Skeleton2D skeleton;
    private readonly List<Lane> lanes = [];
    private readonly List<AnimationEvent> passed = [];
    private readonly List<TrackEntry> ended = [];

    // Listeners may change the tracks, so they hear of things only when the change under way is whole.
    private readonly Queue<Action> notices = [];
    private bool isNotifying;

    internal SkeletonTracks(Skeleton2D skeleton) => this.skeleton = skeleton;

    public event Action<TrackEntry>? Started;

    /// <summary>Another entry has taken the track; this one may still be mixing out.</summary>
    public event Action<TrackEntry>? Interrupted;

    /// <summary>The entry has no more part in the pose.</summary>
    public event Action<TrackEntry>? Ended;

    /// <summary>The last word on every entry, also on one that was queued and never started.</summary>
    public event Action<TrackEntry>? Disposed;

    /// <summary>Raised at the end of each pass.</summary>
    public event Action<TrackEntry>? Completed;
    public event Action<TrackEntry, AnimationEvent>? EventFired;

    public TrackEntry? Current(int track) => track < lanes.Count ? lanes[track].Fader.Newest : null;

    /// <summary>Plays a clip from its start in place of what the track plays and has queued.</summary>
    /// <exception cref="ArgumentException">The skeleton has no clip of that name.</exception>
    public TrackEntry Set(int track, string name, bool loops) => Set(track, skeleton.ClipCalled(name), loops);

    /// <inheritdoc cref="Set(int, string, bool)"/>
    public TrackEntry Set(int track, AnimationClip clip, bool loops) =>
        Replace(new TrackEntry(track, clip, loops, skeleton.MixSeconds));

    /// <summary>Mixes the track out.</summary>
    public TrackEntry SetEmpty(int track, float mixSeconds) =>
        Replace(new TrackEntry(track, null, loops: false, mixSeconds));

    /// <summary>Plays a clip when the one before it has finished a pass.</summary>
    public TrackEntry Enqueue(int track, string name, bool loops)
    {
        if (Current(track) is null)
            return Set(track, name, loops);
        var entry = new TrackEntry(track, skeleton.ClipCalled(name), loops, skeleton.MixSeconds);
        lanes[track].Waiting.Enqueue(entry);
        return entry;
    }

    internal void Advance(float seconds, Pose pose)
    {
        foreach (Lane lane in lanes)
        {
            Advance(lane, seconds);
            for (int i = 0; i < lane.Fader.Entries.Count; i++)
            {
                var (entry, weight) = lane.Fader.Entries[i];
                entry.Playhead.AddTo(pose, weight * entry.Weight);
            }
            pose.EndLayer();
        }
        pose.Apply(restoresRest: true);
        Notify();
    }

    private void Advance(Lane lane, float seconds)
    {
        if (lane.Fader.Newest is not { } current)
            return;
        int passesBefore = current.Playhead.Passes;
        for (int i = 0; i < lane.Fader.Entries.Count; i++)
            Advance(lane.Fader.Entries[i].Item, seconds);
        Fade(lane, seconds);
        bool isAtBoundary = current.Loops ? current.Playhead.Passes > passesBefore : current.IsComplete;
        if (isAtBoundary && lane.Waiting.TryDequeue(out TrackEntry? next))
            Begin(lane, next);
    }

    private void Advance(TrackEntry entry, float seconds)
    {
        int passesBefore = entry.Playhead.Passes;
        entry.Playhead.Advance(seconds * entry.Speed, passed);
        foreach (AnimationEvent moment in passed)
            Post(entry, moment);
        passed.Clear();
        int passes =
            entry.Clip is null ? 0
            : entry.Loops ? entry.Playhead.Passes
            : Math.Min(1, entry.Playhead.Passes);
        for (int pass = passesBefore; pass < passes; pass++)
            Post(Completed, entry);
    }

    private TrackEntry Replace(TrackEntry entry)
    {
        while (lanes.Count <= entry.TrackIndex)
            lanes.Add(new Lane());
        Lane lane = lanes[entry.TrackIndex];
        while (lane.Waiting.TryDequeue(out TrackEntry? dropped))
            Post(Disposed, dropped);
        Begin(lane, entry);
        Notify();
        return entry;
    }

    private void Begin(Lane lane, TrackEntry entry)
    {
        if (lane.Fader.Newest is { } previous)
            Post(Interrupted, previous);
        lane.Fader.FadeTo(entry, entry.MixSeconds);
        Post(Started, entry);
        Fade(lane, 0);
    }

    private void Fade(Lane lane, float seconds)
    {
        lane.Fader.Advance(seconds, ended);
        foreach (TrackEntry entry in ended)
        {
            Post(Ended, entry);
            Post(Disposed, entry);
        }
        ended.Clear();
    }

    private void Post(Action<TrackEntry>? listeners, TrackEntry entry) =>
        notices.Enqueue(() => listeners?.Invoke(entry));

    private void Post(TrackEntry entry, AnimationEvent moment) =>
        notices.Enqueue(() => EventFired?.Invoke(entry, moment));

    private void Notify()
    {
        if (isNotifying)
            return;
        isNotifying = true;
        while (notices.TryDequeue(out Action? notice))
            Guard.Run(notice);
        isNotifying = false;
    }

    private sealed class Lane
    {
        public CrossFader<TrackEntry> Fader { get; } = new();
        public Queue<TrackEntry> Waiting { get; } = [];
    }
}
