using CrowDrinkWater;
using Krin.Testing.Games;
using xq;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// Through the launcher the player wins the first, a middle, the shared vessel's hardest and the last level and loses the
/// first; each recording replays.
/// </summary>
public sealed class CrowPlayTests : PlayTest
{
    private const string Game = "drop-stones-for-the-crow";

    [Theory]
    [InlineData(1, true)]
    [InlineData(27, true)]
    [InlineData(50, true)]
    [InlineData(54, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new CrowPlayer(Pointer, () => IsDecided));

    /// <summary>A won level stays won: the host's later order to lose sends no second, opposite result.</summary>
    [Fact]
    public void One_attempt_reports_one_result()
    {
        StartPlaying(Game, 1);
        var results = new List<bool>();
        var heard = Seat.OnVerdict;
        Seat.OnVerdict = (won, value) =>
        {
            results.Add(won);
            heard?.Invoke(won, value);
        };
        CrowDrinkWaterEnter.Instance.Finish();
        Seat.Game!.Fail();
        Assert.Equal([true], results);
        Assert.Equal(GAME_STATE.SUSPEND, Seat.State);
    }

    /// <summary>Where the table leaves the rival's bottle to the scene, the rival still races: handed every turn, it fills
    /// its own bottle with clean water and wins.</summary>
    [Fact]
    public void The_rival_of_a_one_bottle_level_can_win_the_race()
    {
        StartPlaying(Game, 6);
        new CrowPlayer(Pointer, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(1, MyGameManager.Getinstance.cjcontrol!.ai_pinscr!.iswin);
        Assert.Equal(CrowLoss.RivalFull, Seat.LossReason);
    }

    /// <summary>A race lost on a two-tube level speaks of tubes.</summary>
    [Theory]
    [InlineData(32)]
    [InlineData(50)]
    public void A_race_lost_on_a_two_tube_level_says_tube(int level)
    {
        StartPlaying(Game, level);
        new CrowPlayer(Pointer, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.Contains(Seat.LossReason, new[] { CrowLoss.RivalTubeFull, CrowLoss.TubePoisoned });
    }

    /// <summary>The loss names the vessels the level has: a bottle, or the tubes of a two-tube level.</summary>
    [Theory]
    [InlineData(3, CrowLoss.TimeUp)]
    [InlineData(32, CrowLoss.TimeUpOfTubes)]
    [InlineData(50, CrowLoss.TimeUpOfTubes)]
    public void A_clock_that_runs_out_loses_and_says_so(int level, string reason)
    {
        StartPlaying(Game, level);
        for (int tries = 0; tries < 10 && MyGameManager.Getinstance.IsCardShown; tries++)
        {
            Pointer.Tap(new Vector2(360, 640));
            StepSeconds(0.5f);
        }
        var clock = Scenes.Find<TimeScr>()!;
        (clock.timenum1, clock.timenum2) = (0, 0);
        clock.SubTime();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(reason, Seat.LossReason);
    }

    /// <summary>
    /// Once two pieces stay stuck above the water no drop decides the race, so the screen says so at once, and the
    /// clock's loss then names the stuck pieces rather than a tube that was not filled in time.
    /// </summary>
    [Fact]
    public void Pieces_stuck_above_the_water_say_that_only_the_clock_ends_the_race()
    {
        StartPlaying(Game, 34);
        var scene = MyGameManager.Getinstance.cjcontrol!;
        var panel = MyGameManager.Getinstance.uikongzhi!;
        StepUntil(() => scene.duopinscr!.isplay, what: "the level fills its vessels");

        scene.MissedWater();
        Assert.NotEqual(UIControls.StuckNote, panel.notetex!.Owner.IsActiveInTree ? panel.notetex.Text : null);
        scene.MissedWater();
        Assert.True(panel.notetex.Owner.IsActiveInTree && panel.notetex.Text == UIControls.StuckNote);
        var clock = Scenes.Find<TimeScr>()!;
        (clock.timenum1, clock.timenum2) = (0, 0);
        clock.SubTime();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(CrowLoss.Stuck, Seat.LossReason);
    }

    /// <summary>The host's order to lose during play is heard at once, and the clock stops.</summary>
    [Fact]
    public void The_hosts_fail_loses_at_once_and_stops_the_clock()
    {
        StartPlaying(Game, 3);
        Seat.Game!.Fail();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(MyGameManager.GameDecided, MyGameManager.Getinstance.gametype);
    }

    /// <summary>The clock of the attempt before a reset runs out on its own, and the new attempt plays on.</summary>
    [Fact]
    public void A_clock_of_the_attempt_before_a_reset_decides_nothing_of_the_next()
    {
        StartPlaying(Game, 7);
        var before = Scenes.Find<TimeScr>()!;
        CrowDrinkWaterEnter.Instance.Reset();
        StepUntil(
            () =>
                Scenes.Find<TimeScr>() is { } clock
                && clock != before
                && MyGameManager.Getinstance.cjcontrol is not null,
            what: "the level stands again"
        );
        StepUntil(() => !MyGameManager.Getinstance.IsCardShown, what: "the hint is put away");
        (before.timenum1, before.timenum2) = (0, 0);
        before.SubTime();
        StepSeconds(2);
        Assert.False(IsDecided);
        Assert.Equal(MyGameManager.GamePlaying, MyGameManager.Getinstance.gametype);
    }
}
