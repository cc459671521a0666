namespace Krin.Engine.Motion;

/// <summary>The place of a clip asset on a track.</summary>
[Saveable]
public sealed class TimelineClip(double start, double duration, ClipAsset? asset)
{
    public TimelineClip()
        : this(0, 0, null) { }

    public double Start { get; set; } = start;
    public double Duration { get; set; } = duration;
    public double End => Start + Duration;
    public ClipAsset? Asset { get; set; } = asset;

    /// <summary>Seconds of local time for each second of the timeline.</summary>
    public double Speed { get; set; } = 1;

    /// <summary>Seconds over which the weight rises from 0. Clips that overlap fade into each other without it.</summary>
    public double FadeIn { get; set; }

    public double FadeOut { get; set; }
}
