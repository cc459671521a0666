namespace Krin.Engine.Motion;

/// <summary>Keyed properties and events. A clip names its objects by path, so it plays on any tree of the same shape.</summary>
public sealed class AnimationClip : AnimationSource
{
    public AnimationClip() { }

    public AnimationClip(string name) => Name = name;

    public List<Channel> Channels { get; set; } = [];

    /// <summary>Events may be added while the clip plays; everything that plays it gets them.</summary>
    public List<AnimationEvent> Events { get; set; } = [];

    /// <summary>In seconds. Unless set, the time of the last key, or of the last event in a clip without keys.</summary>
    public float Length
    {
        get => field > 0 ? field : MeasureLength();
        set;
    }

    public bool Loops { get; set; }

    /// <summary>Root motion: how far one pass carries the object, along its own axes.</summary>
    public Vector3 Travel { get; set; }

    /// <summary>Root motion: the degrees by which one pass turns the object about its up axis.</summary>
    public float Turn { get; set; }

    public override IEnumerable<AnimationClip> GetClips() => [this];

    /// <summary>Poses an object as the clip has it at that time. Fires no events.</summary>
    public void Sample(SceneObject target, float time)
    {
        var pose = new Pose(target.Transform);
        pose.Add(this, TimeWithin(time, Loops), 1);
        pose.Apply();
    }

    internal override void Weigh(Vector2 parameter, Span<float> weights) => weights[0] = 1;

    internal float TimeWithin(double time, bool loops)
    {
        float length = Length;
        return (float)(loops && length > 0 ? time - Math.Floor(time / length) * length : Math.Clamp(time, 0, length));
    }

    /// <summary>Adds the events between two normalised times, in the order passed. The first time counts only when <paramref name="includeFrom"/> is set.</summary>
    internal void CollectEvents(double from, double to, bool includeFrom, bool loops, List<AnimationEvent> found)
    {
        if (Events.Count == 0)
            return;
        float length = Length;
        int direction = to < from ? -1 : 1;
        long firstPass = loops ? (long)Math.Floor(from) : 0,
            lastPass = loops ? (long)Math.Floor(to) : 0;
        for (long pass = firstPass; (lastPass - pass) * direction >= 0; pass += direction)
        {
            int passStart = found.Count;
            foreach (AnimationEvent candidate in Events)
            {
                double at = pass + (length > 0 ? Math.Clamp(candidate.Time / (double)length, 0, 1) : 0);
                bool isPastFrom = (at - from) * direction > 0 || (includeFrom && at == from);
                if (!isPastFrom || (to - at) * direction < 0)
                    continue;
                int place = found.Count;
                while (place > passStart && (found[place - 1].Time - candidate.Time) * direction > 0)
                    place--;
                found.Insert(place, candidate);
            }
        }
    }

    private float MeasureLength()
    {
        float length = 0;
        foreach (Channel channel in Channels)
            length = Math.Max(length, channel.Length);
        return length > 0 || Events.Count == 0 ? length : Events.Max(moment => moment.Time);
    }
}
