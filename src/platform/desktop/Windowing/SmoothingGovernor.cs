namespace Krin.Desktop;

/// <summary>
/// Decides whether the machine can afford several samples to a pixel, which double a frame's cost on software GL.
/// It takes a run of frames to change its mind, so that one slow frame, such as one that compiles shaders, does not.
/// </summary>
internal sealed class SmoothingGovernor
{
    private const int SlowFramesToDrop = 8;
    private const int QuickFramesToReturn = 120;

    private static readonly TimeSpan Slow = TimeSpan.FromMilliseconds(24);
    private static readonly TimeSpan Quick = TimeSpan.FromMilliseconds(9);

    private int run;

    /// <param name="startsWithSamples">False on a device known to fill pixels slowly, such as one that draws in software.</param>
    public SmoothingGovernor(bool startsWithSamples = true) => Multisamples = startsWithSamples;

    public bool Multisamples { get; private set; }

    public void Record(TimeSpan drawing)
    {
        run = (Multisamples ? drawing > Slow : drawing < Quick) ? run + 1 : 0;
        if (run == (Multisamples ? SlowFramesToDrop : QuickFramesToReturn))
            (Multisamples, run) = (!Multisamples, 0);
    }
}
