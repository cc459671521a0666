using System.Globalization;
using DaruRarEreva;
using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The screen says which rope is to be drawn, and shows the pegs of that rope only.</summary>
public sealed class RopeHintTests : PlayTest
{
    private const string Game = "rope-the-balls-in";

    private static LevelCtrl Level => LevelCtrl.Instance!;
    private static string Hint => Scenes.Find<RopeHint>()!.label!.Text;

    private static int PegsInSight =>
        Level.Owner.GetComponentsInChildren<AnchorCircleCtrl>().Count(peg => peg.Owner.IsActiveInTree);

    [Fact]
    public void A_stage_of_two_ropes_counts_them_and_shows_the_second_ropes_pegs_when_its_turn_comes()
    {
        Open(5);
        Assert.Equal("Draw rope 1 of 2 from peg to peg.", Hint);
        Assert.Equal(2, PegsInSight);

        Level.PullRopeCallback();
        Pointer.Wait(1);
        Assert.Equal("Draw rope 2 of 2 from peg to peg.", Hint);
        Assert.Equal(4, PegsInSight);

        Level.PullRopeCallback();
        Pointer.Wait(1);
        Assert.Equal(new RopeHint().watch, Hint);
    }

    [Fact]
    public void After_the_ramp_the_screen_asks_for_a_loop_round_the_big_balls()
    {
        Open(11);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, new RopeHint().onlyRopeToBox, 11), Hint);
        Level.PullRopeCallback();
        Pointer.Wait(1);
        Assert.Equal(new RopeHint().loop, Hint);
        Assert.Equal(2, PegsInSight);
    }

    /// <summary>A stroke that touches a pink block is thrown away, so the screen says so wherever one stands.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void A_stage_with_a_block_that_no_rope_may_touch_says_so(int level, bool told)
    {
        Open(level);
        Assert.Equal(told, Hint.Contains(new RopeHint().blocked, StringComparison.Ordinal));
    }

    /// <summary>A bomb is a small dark ball among the balls, so the screen says what it does wherever one lies.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(7, true)]
    [InlineData(12, true)]
    public void A_stage_with_a_bomb_says_what_it_does(int level, bool told)
    {
        Open(level);
        Assert.Equal(told, Hint.Contains(new RopeHint().bomb, StringComparison.Ordinal));
    }

    private void Open(int level)
    {
        StartPlaying(Game, level);
        StepUntil(() => LevelCtrl.Instance is { isCanDraw: true, m_ropeControllerList.Count: > 0 }, 10, "the level");
        Pointer.Wait(1);
    }
}
