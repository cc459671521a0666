namespace Krin.Engine.Motion;

/// <summary>What a director does when its timeline runs out.</summary>
public enum TimelineEnd
{
    Stop,

    /// <summary>Stays on the last frame, still playing.</summary>
    Hold,
    Loop,
}
