namespace Krin.Engine.Motion;

/// <summary>A track of <see cref="ControlClip"/>s.</summary>
public class ControlTrack : Track;
