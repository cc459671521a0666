namespace Krin.Engine.Motion;

/// <summary>One clip, or one track's mixer, in one playing of a timeline.</summary>
public sealed class ClipRun
{
    private readonly double speed;

    internal ClipRun(TimelineGraph graph, TimelineClip clip, ClipBehaviour? behaviour, EngineObject? bound)
    {
        (Graph, Behaviour, Bound) = (graph, behaviour, bound);
        (Start, End, speed, FadeIn, FadeOut) = (clip.Start, clip.End, clip.Speed, clip.FadeIn, clip.FadeOut);
        Duration = clip.Duration * speed;
    }

    public TimelineGraph Graph { get; }
    public ClipBehaviour? Behaviour { get; }

    /// <summary>The track's bound object, if it has one.</summary>
    public EngineObject? Bound { get; }

    /// <summary>Local time: seconds since the clip's start, times its speed. It never passes the clip's end.</summary>
    public double Time { get; private set; }

    /// <summary>The clip's length in local time. A behaviour may overwrite it; the clip keeps its place on the track.</summary>
    public double Duration { get; set; }

    /// <summary>0 at the clip's start and 1 at its end.</summary>
    public float Progress => Duration > 0 ? (float)Math.Min(1, Time / Duration) : 1;

    /// <summary>0 outside the clip, and below 1 while it fades.</summary>
    public float Weight { get; private set; }

    /// <summary>For a mixer: the clips of its track.</summary>
    public IReadOnlyList<ClipRun> Inputs { get; internal init; } = [];

    internal double Start { get; }
    internal double End { get; }
    internal double FadeIn { get; set; }
    internal double FadeOut { get; set; }
    internal float Speed => (float)speed;

    /// <summary>Between the play hook and the pause hook.</summary>
    internal bool IsPlaying { get; set; }

    internal void MoveTo(double timelineTime, bool isInside)
    {
        double passed = Math.Clamp(timelineTime - Start, 0, End - Start);
        Time = passed * speed;
        Weight = isInside ? Ramp(passed, FadeIn) * Ramp(End - Start - passed, FadeOut) : 0;
    }

    private static float Ramp(double seconds, double length) => seconds >= length ? 1 : (float)(seconds / length);
}
