namespace Krin.Engine.Motion;

/// <summary>Plays its <see cref="AudioCue"/>s through the bound sound source.</summary>
public class AudioTrack : Track;
