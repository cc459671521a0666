/*
 * Feeds made-up frame times to the governor that turns multisampling on and off, and checks which
 * renderer names count as software.
 */
namespace Krin.Desktop.Tests;

public sealed class SmoothingGovernorTests
{
    [Fact]
    public void Only_a_run_of_slow_frames_drops_the_samples_and_only_ample_room_brings_them_back()
    {
        // One governor serves all the steps, so each starts from the state the last one left. A
        // single 900 ms frame changes nothing, 20 frames of 45 ms drop the samples, 20 ms frames
        // do not restore them, and 5 ms frames do.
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

    [Fact]
    public void On_a_device_that_draws_in_software_it_starts_without_samples_and_earns_them_back()
    {
        var governor = new SmoothingGovernor(startsWithSamples: false);
        Assert.False(governor.Multisamples);
        for (var i = 0; i < 120; i++)
            governor.Record(TimeSpan.FromMilliseconds(5));
        Assert.True(governor.Multisamples);
    }

    /// <summary>
    /// The name may stand anywhere in the text, as in "Google SwiftShader".
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", false)]
    public void Software_renderers_are_told_by_name(string renderer, bool software) =>
        Assert.Equal(software, GlDevice.IsSoftware(renderer));
}
