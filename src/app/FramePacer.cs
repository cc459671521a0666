using System.Diagnostics;

namespace Krin.App;

/// <summary>Holds the frames to the target rate and measures them.</summary>
internal sealed class FramePacer(bool fast)
{
    private const float FastFrame = 1f / Application.MaxFrameRate;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double lastFrame;
    private double due;

    /// <param name="hurry">Whether to go on almost at once, as start-up does.</param>
    /// <returns>The seconds since the frame before.</returns>
    public float WaitForFrame(bool hurry)
    {
        if (fast)
            return FastFrame;
        int rate = Application.TargetFrameRate is > 0 and < Application.MaxFrameRate and var target
            ? target
            : Application.MaxFrameRate;
        double now = watch.Elapsed.TotalSeconds;
        due = Math.Max(due + (hurry ? 0.001 : 1.0 / rate), now);
        Thread.Sleep(TimeSpan.FromSeconds(due - now));

        now = watch.Elapsed.TotalSeconds;
        float elapsed = (float)(now - lastFrame);
        lastFrame = now;
        return elapsed;
    }
}
