using ChaseBoard;
using Krin.Content.ChaseBoard;
using Krin.Content.CornerTheThief;
using Krin.Testing;
using Krin.Testing.Games;
using xq;
using Xunit;
using ZuDozEr;

namespace Krin.MiniGames.Gridescape.Tests;

public sealed class CornerTheThiefTests : EngineTest
{
    private readonly ChasePlayer player;
    private readonly ChaseSession session;

    // The engine's start clears the entry's instance, so the session is made after it.
    public CornerTheThiefTests() =>
        (player, session) = (
            new ChasePlayer(new Pointer(this), new ThiefBoardView()),
            new ChaseSession(Entry, ZuDozErEnter.PathOf, TryLevel)
        );

    private static ZuDozErEnter Entry => ZuDozErEnter.Instance;

    private bool? Verdict => session.Verdict;

    private List<(string Message, object[]? Values)> messages => session.Messages;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_solver_s_moves_win_through_the_pointer(int level)
    {
        Open(level);
        player.PlayToWin(() => Verdict is not null);
        Assert.True(Verdict);
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        Assert.True(GameManager.isGameOver);
    }

    [Fact]
    public void An_escape_shows_the_fail_text_and_reports_the_loss_later()
    {
        Open(1);
        player.PlayToLose(() => GameManager.isGameOver);
        Assert.True(GamePanel.failTextObj!.IsActive);
        Assert.Null(Verdict);
        StepUntil(() => Verdict is not null, seconds: 3);
        Assert.False(Verdict);
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
    }

    [Fact]
    public void A_reset_during_the_escape_is_ignored_and_the_loss_is_reported_once()
    {
        Open(1);
        player.PlayToLose(() => GameManager.instance!.isFail);
        var game = GameManager.instance;
        Entry.Reset();
        Step();
        Assert.Same(game, GameManager.instance);
        StepSeconds(2);
        Assert.Single(messages, m => m.Message == "Finish");
    }

    [Fact]
    public void Opening_again_replaces_the_level_and_clears_the_game_over()
    {
        Open(1);
        player.PlayToWin(() => Verdict is not null);
        var first = Entry.gameObj;
        Open(2);
        Assert.False(first!.IsAlive);
        Assert.False(GameManager.isGameOver);
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Entry.Close();
        Assert.Equal("Close", messages[^1].Message);
        Assert.Null(Entry.gameObj);
    }

    [Fact]
    public void An_unknown_level_is_lost_at_once()
    {
        Open(99);
        Assert.False(Verdict);
        TakeExceptions();
    }

    [Fact]
    public void Empty_panel_texts_leave_the_old_ones()
    {
        Entry.strLevel = "";
        Entry.strstr = "";
        Assert.Equal("Level: ", Entry.strLevel);
        Assert.Equal("Help the police catch the theif！", Entry.strstr);
    }

    [Fact]
    public void A_press_on_a_point_that_is_no_target_does_nothing()
    {
        Open(3);
        var police = PoliceManager.instance!.polices[0];
        var far = ChaseBoardView.Points.First(point =>
            point != police.NowPoint && !police.NowPoint!.connectPointList.Contains(point) && point.isEnpty
        );
        var hand = new Hand(this);
        hand.Click(police.Rect.ToScreen());
        Assert.True(police.isChoose);
        hand.Click(far.Rect.ToScreen());
        Assert.False(GameManager.instance!.isPlayerMove);
        Assert.NotEqual(far, police.NowPoint);
    }

    private void Open(int level)
    {
        session.Open(level);
        Step(2);
    }

    private static Template? TryLevel(int level) =>
        level <= ChaseLevels.Recipes.Count ? CornerTheThiefContent.Level(level) : null;

    public override void Dispose()
    {
        Entry.Close();
        base.Dispose();
    }
}
