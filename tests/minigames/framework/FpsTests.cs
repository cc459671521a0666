/*
 * Runs the frame rate manager in a small launched game and checks its samples, its average, the
 * target rate it applies and the average it stores on quitting.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class FpsTests : EngineTest
{
    private FpsMgr Launch(int tarFps = 0)
    {
        GameTree.Launch(GameTree.Template("Game", new FpsMgr { tarFps = tarFps }));
        return RuvGame.GetMgr<FpsMgr>()!;
    }

    [Fact]
    public void The_average_needs_more_than_half_a_minute_and_the_samples_stop_at_601()
    {
        var fps = Launch();
        StepSeconds(30.5f);
        // One sample is taken a second, so 30.5 seconds give 30. That is still too few and both
        // calls answer -1; the next second brings the 31st.
        Assert.Equal(30, fps.fpsList.Count);
        Assert.Equal(-1, fps.averageFpsSinceStart);
        Assert.Equal(-1, fps.lastFps(30, -1));
        StepSeconds(1f);
        Assert.InRange(fps.averageFpsSinceStart, 59, 60);
        Assert.InRange(fps.lastFps(5, -1), 59, 60);

        // Brings the run to about 701 seconds, a hundred more than 601 samples need, so the count
        // shows the cap.
        StepSeconds(670f);
        Assert.Equal(601, fps.fpsList.Count);
    }

    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 30)]
    public void A_target_rate_of_30_or_more_is_applied(int target, int applied)
    {
        // Cleared first, so that a refused target of 29 leaves a known 0 behind.
        Application.TargetFrameRate = 0;
        Launch(target);
        Assert.Equal(applied, Application.TargetFrameRate);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void Quitting_stores_the_average_of_a_long_enough_run(int samples, bool stored)
    {
        var fps = Launch();
        // Puts the samples in directly instead of stepping. Thirty are not enough to store an
        // average and 31 are.
        fps.fpsList = new(Enumerable.Repeat(42, samples));
        Restart();
        Assert.Equal(stored, Preferences.HasKey(FpsMgr.AverageKey));
        Assert.Equal(stored ? 42 : 0, Preferences.GetInt(FpsMgr.AverageKey));
    }
}
