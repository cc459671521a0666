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

    [Fact]
    public void A_second_opening_without_a_close_puts_back_the_settings_of_the_first()
    {
        float distance = Graphics.Quality.ShadowDistance;
        OpenLevel(1);
        OpenLevel(2);
        Assert.Equal(3, Entry.mRecordList.Count);
        Entry.Close();
        Assert.Equal(distance, Graphics.Quality.ShadowDistance);
        Assert.Empty(Entry.mRecordList);
        Assert.Equal("Close", Reports[^1].Message);
    }
}
