using ScaleMan;

namespace Krin.MiniGames.Runners.Tests;

public class StretchFlowTests : StretchGame
{
    private static PlayerController Me => Level._smmMe!.Player;

    /// <summary>A slider move as the panel takes it.</summary>
    private static void Slide(float value) => Level.joystick!.OnValueChanged(value);

    /// <summary>Puts the player's runner just before its box, and steps until it has touched it.</summary>
    private void ReachBox()
    {
        Me.z = Me.lane.BoxZ - 0.2f;
        StepUntil(() => Level._meSucc || Verdict is not null);
    }

    [Fact]
    public void A_rival_first_shows_its_news_and_the_players_later_arrival_loses_at_once()
    {
        Open(4);
        Slide(0);
        StepUntil(() => Level._aiSucc, 60);
        var layer = Level.Owner.GetComponentInChildren<RunLayer>()!;
        Assert.True(layer.ImgAiSucc!.IsActive);
        Assert.Null(Verdict);

        ReachBox();
        Step();
        Assert.False(Verdict);
    }

    [Fact]
    public void A_win_is_reported_two_seconds_after_the_box_and_a_reset_meanwhile_drops_it()
    {
        Open(3);
        Slide(0);
        ReachBox();
        Assert.Equal(GameState.Complete, Level._gameState);
        StepSeconds(1);
        Assert.Null(Verdict);
        Entry.Reset();
        StepSeconds(3);
        Assert.Null(Verdict);
        Assert.Equal(GameState.Default, Level._gameState);

        Slide(0);
        ReachBox();
        StepSeconds(2.1f);
        Assert.True(Verdict);
        Assert.Equal([true, 51], Reports.Last(r => r.Message == "Finish").Values!);
    }

    [Fact]
    public void The_countdown_runs_out_to_a_loss_and_a_host_pause_does_not_stop_it()
    {
        Open(1);
        Level.LimitTime = 3;
        Slide(0);
        Entry.Pause();
        StepSeconds(3.2f);
        Assert.Equal(GameState.Complete, Level._gameState);
        Entry.Resume();
        Assert.False(Verdict);
        Assert.Equal("0", Level.Owner.GetComponentInChildren<RunLayer>()!.TxtTimer!.Text);
    }

    [Fact]
    public void A_guide_holds_the_run_until_its_card_goes_and_the_next_move_goes_on_with_the_countdown()
    {
        Open(2);
        Slide(0);
        StepUntil(() => Level._gameState == GameState.Pause);
        var spent = Level._curGameTime;
        var held = Me.z;
        StepSeconds(2);
        Assert.Equal(held, Me.z);
        StepSeconds(1.2f);
        Assert.Equal(GameState.Default, Level._gameState);

        Slide(0.01f);
        Assert.Equal(GameState.Running, Level._gameState);
        Step();
        Assert.True(Level._curGameTime > spent);
        Assert.True(Me.z > held);
    }
}
