using DorArIra;
using Krin.Engine.Rendering;
using xq;

namespace Krin.MiniGames.Arena.Tests.DragTheCarsOut;

/// <summary>The entry's answers to the host: one result an attempt, and the settings put back.</summary>
public sealed class CarsEntryTests : CarsGameTest
{
    [Fact]
    public void Only_the_first_result_is_sent_until_a_reset()
    {
        OpenLevel(1);
        Entry.Fail();
        Entry.Success();
        Assert.Equal([false], Finishes.Select(values => (bool)values![0]));
        Assert.Equal(51, FinishValues![1]);
        Entry.Reset();
        Step();
        Entry.Success();
        Assert.Equal([false, true], Finishes.Select(values => (bool)values![0]));
    }

    [Fact]
    public void A_pause_only_changes_the_state_and_the_clock_runs_on()
    {
        OpenLevel(4);
        float before = Manager._fLimiteTime;
        Entry.Pause();
        StepSeconds(1);
        Assert.Equal(GAME_STATE.PAUSE, Entry.State());
        Assert.True(Manager._fLimiteTime < before - 0.9f);
    }

    /// <summary>Each opening casts the game's shadows, a second one without a close too, and the close gives the host's back.</summary>
    [Fact]
    public void The_shadows_hold_at_every_opening_and_the_close_gives_back_the_hosts()
    {
        var host = Graphics.Quality with { };
        OpenLevel(1);
        OpenLevel(2);
        Assert.Equal(300, Graphics.Quality.ShadowDistance);
        Assert.Equal(ShadowQuality.Soft, Graphics.Quality.Shadows);
        Assert.Equal(ShadowResolution.VeryHigh, Graphics.Quality.ShadowResolution);
        Entry.Close();
        Assert.Equal(host, Graphics.Quality);
        Assert.Equal("Close", Reports[^1].Message);
    }
}
