using Utility;

namespace Krin.App;

/// <summary>
/// Writes the frame rate that the meter measures to the log every few seconds, so that a log tells a slow machine
/// (every game low) from a slow game (one game low).
/// </summary>
internal sealed class FrameRateLog
{
    private const float ReportSeconds = 5;

    private readonly FPSUtility meter = new();
    private float nextReport = float.NaN;

    /// <summary>Starts measuring afresh, as after a pause, whose frames would read as a slow stretch.</summary>
    public void Restart() => nextReport = float.NaN;

    public void Update()
    {
        if (float.IsNaN(nextReport))
        {
            meter.Start();
            nextReport = Time.RealElapsed + ReportSeconds;
            return;
        }
        meter.Update();
        if (Time.RealElapsed < nextReport)
            return;
        nextReport = Time.RealElapsed + ReportSeconds;
        if (meter.GetFpsCount() == 0)
            return;
        Log.Info(
            $"Frames a second over the last {ReportSeconds:0} s: {meter.GetTotalFps() / meter.GetFpsCount()}"
                + $" on average, {meter.GetMinFps()} at the lowest, {meter.GetMaxFps()} at the highest"
        );
        meter.Clean();
    }
}
