namespace Krin.Engine.Motion;

/// <summary>How the playhead came to where it is.</summary>
/// <param name="IsPlayback">True when time ran there; false when it was put there by <see cref="Director.Evaluate"/>.</param>
/// <param name="Delta">Seconds of the timeline that passed.</param>
public readonly record struct FrameInfo(bool IsPlayback, float Delta);
