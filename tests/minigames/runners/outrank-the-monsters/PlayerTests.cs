namespace Krin.MiniGames.Runners.Tests;

/// <summary>Plays levels by pointer input alone, and keeps the input for the program to replay.</summary>
public class PlayerTests : OutrankGame
{
    private const string Game = "outrank-the-monsters";

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, 80)];

    /// <summary>The levels are laid out from seeds: each must be one that a player can win.</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_can_be_won(int level)
    {
        Begin(level);
        new OutrankPlayer(this, toWin: true).Play(() => Verdict is not null);

        Assert.True(Verdict, $"level {level} lost at {Hero.pos} with level {Hero.mLevel}");
    }

    /// <summary>
    /// A stranger reads the three lanes, takes 0.7 s to choose and drags at an easy speed; the first level
    /// must give such a player time to reach each green monster and room to pass the rest.
    /// </summary>
    [Fact]
    public void The_first_level_is_won_at_a_persons_pace()
    {
        Begin(1);
        new OutrankPlayer(this, toWin: true, atAPersonsPace: true).Play(() => Verdict is not null);

        Assert.True(Verdict, $"lost at {Hero.pos} with level {Hero.mLevel}");
    }

    /// <summary>A flick whose last stretch comes with the release still takes the runner as far across as the finger went.</summary>
    [Fact]
    public void A_quick_drag_takes_the_runner_as_far_across_as_the_finger_went()
    {
        Begin(1);
        var hand = new Hand(this);
        hand.Press(new Vector2(360, 640));
        StepUntil(() => ZiDerOdeDare.App.Level!.controllable);
        float before = Hero.pos.X;
        hand.MoveTo(new Vector2(380, 640));
        Input.Feed.MoveMouse(new Vector2(480, 640));
        Input.Feed.Release(Key.MouseLeft);
        Step();

        Assert.Equal(before + 120 / ZiDerOdeDare.KeyBoard.PixelsAUnit, Hero.pos.X, 2);
    }

    /// <summary>A Restart from the pause panel just before the first level's win starts a new attempt, which the win does not decide.</summary>
    [Fact]
    public void A_restart_under_the_first_win_starts_afresh() =>
        RestartsUnderTheFirstWin(Game, () => new OutrankPlayer(this, true));

    [Theory]
    [InlineData(1, true)]
    [InlineData(40, true)]
    [InlineData(80, true)]
    [InlineData(2, false)]
    public void A_player_who_only_drags_and_taps_gets_the_result_it_plays_for(int level, bool toWin) =>
        PlayAndReplay(
            Game,
            level,
            toWin,
            () => new OutrankPlayer(this, toWin),
            player =>
                $"at {Hero.pos} level {Hero.mLevel} flying {Hero.flying} frames {player.Lines.Count}\n{string.Join("\n", player.Lines.TakeLast(5))}\n{string.Join("\n", Logged.TakeLast(12).Select(e => e.Message))}"
        );
}
