namespace Krin.Engine.Motion;

/// <summary>How a channel gets from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>A curve through the keys that never overshoots them.</summary>
    Smooth,
    Linear,

    /// <summary>Each key holds until the next.</summary>
    Step,
}
