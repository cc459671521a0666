namespace Krin.Desktop.Tests;

public sealed class SmoothingGovernorTests
{
    [Fact]
    public void Only_a_run_of_slow_frames_drops_the_samples_and_only_ample_room_brings_them_back()
    {
        var governor = new SmoothingGovernor();
        Assert.True(After(frames: 1, milliseconds: 900));
        Assert.True(After(frames: 200, milliseconds: 17));
        Assert.False(After(frames: 20, milliseconds: 45));
        Assert.False(After(frames: 500, milliseconds: 20));
        Assert.True(After(frames: 200, milliseconds: 5));

        bool After(int frames, int milliseconds)
        {
            for (var i = 0; i < frames; i++)
                governor.Record(TimeSpan.FromMilliseconds(milliseconds));
            return governor.Multisamples;
        }
    }
}
