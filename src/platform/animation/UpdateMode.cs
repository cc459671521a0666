namespace Krin.Engine.Motion;

/// <summary>The clock that drives an animation.</summary>
public enum UpdateMode
{
    Scaled,
    Unscaled,

    /// <summary>Only calls to <see cref="AnimatedComponent.Advance"/>.</summary>
    Manual,
}
