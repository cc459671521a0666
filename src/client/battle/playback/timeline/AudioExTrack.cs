using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>The sequencer's audio track, for one hit segment.</summary>
public sealed class AudioExTrack : AudioTrack, ISegmentTrack
{
    public int segment;

    int ISegmentTrack.segment => segment;
}
