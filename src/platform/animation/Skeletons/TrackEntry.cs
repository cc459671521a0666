namespace Krin.Engine.Motion;

/// <summary>One playing of a clip on a track of a skeleton.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, AnimationClip? clip, bool loops, float mixSeconds)
    {
        (TrackIndex, Clip, MixSeconds) = (trackIndex, clip, mixSeconds);
        Playhead = new Playhead(clip) { Loops = loops };
    }

    public int TrackIndex { get; }

    /// <summary>None for the empty animation, which lets the rest pose or the lower tracks show.</summary>
    public AnimationClip? Clip { get; }
    public string Name => Clip?.Name ?? "";
    public bool Loops
    {
        get => Playhead.Loops;
        set => Playhead.Loops = value;
    }
    public float Speed { get; set; } = 1;

    /// <summary>How strongly it covers the lower tracks.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>Seconds played, counting on past the clip's end.</summary>
    public float Time
    {
        get => (float)Playhead.NormalizedTime * Playhead.Length;
        set => Playhead.JumpTo(value / Playhead.Length);
    }

    /// <summary>Whether at least one pass has been played.</summary>
    public bool IsComplete => Playhead.HasReachedEnd;

    internal float MixSeconds { get; }
    internal Playhead Playhead { get; }
}
