/*
 * Opens the game through its entry, disturbs the running match and checks the verdict, the loss
 * reason and what remains after closing. The tests that need a ball out of play let the match run
 * for 30 steps, take the ball from its owner and place it by hand. Others hold on to objects of
 * one opening to compare them with the next, or close and reset without waiting, to catch
 * listeners that outlive their match.
 */
using Krin.Content.DrawThePass;
using Krin.Testing.Games;
using RuviRuvezidu;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>How a match ends when the ball leaves the play, and what a quick close leaves behind.</summary>
public sealed class MatchEndTests : HostedGameTest<RuviRuveziduEnter>
{
    private Template? game;

    protected override EngineObject? Asset(string path) =>
        path == RuviRuveziduEnter.GamePath ? game ??= DrawThePassContent.Game() : null;

    [Fact]
    public void The_sounds_play_through_the_openings_effects_group_at_the_launchers_volume()
    {
        // The volume is put back in the finally block, so a failed assertion does not leave it
        // changed.
        float before = Entry.EffectVolume;
        try
        {
            Entry.EffectVolume = 0.3f;
            Open(1);
            Step();
            var source = MusicManager.Instance!.audiosource!;
            Assert.Same(Entry.Context.Sound.Effects, source.Output);
            // What is heard is the source's volume times its group's gain, so the product is
            // checked and not how it is split. The second change must take effect on the open
            // match without a step or a reopening.
            Assert.Equal(0.3f, source.Volume * source.Output!.Gain, 4);
            Entry.EffectVolume = 0.6f;
            Assert.Equal(0.6f, source.Volume * source.Output.Gain, 4);
        }
        finally
        {
            Entry.EffectVolume = before;
        }
    }

    [Fact]
    public void A_ball_that_falls_off_the_world_loses_the_match_as_out_of_play()
    {
        Open(1);
        Step(30);
        var ball = GlobalObject.Instance!.Football!;
        // The ball is released before it is moved, so that no carrier holds it when it is placed
        // below the ground.
        ball.owner = null;
        ball.Position = new Vector3(0, -3, 0);
        Step(5);
        Assert.False(Verdict);
        Assert.Equal(PassLoss.OutOfPlay, Entry.LossReason);
    }

    [Fact]
    public void A_ball_sent_out_before_any_drawn_pass_loses_the_match_as_out_of_play()
    {
        Open(1);
        Step(30);
        TimeSet.IsTimeRun = false; // the carrier no longer keeps the ball at his feet
        var ball = GlobalObject.Instance!.Football!;
        ball.owner = null;
        // This ball stays above the ground at 0.5 and is out by its sideways position alone,
        // unlike one that falls.
        ball.Position = new Vector3(-12.5f, 0.5f, 0);
        Step(10);
        Assert.False(Verdict);
        Assert.Equal(PassLoss.OutOfPlay, Entry.LossReason);
    }

    [Fact]
    public void The_stands_of_an_opening_hear_its_result_and_the_next_opening_has_stands_of_its_own()
    {
        Open(1);
        Step(30);
        var root = Entry.gameObj!;
        var first = root.InScope<RuviRuveziduOpening>()!;
        var fans = root.GetComponentsInChildren<FootballSpectator>();
        Assert.NotEmpty(fans);
        // Compared as sets, because the order of joining does not matter: all spectators under the
        // root must be registered, and nobody else.
        Assert.Equal(fans.Cast<ILiveBroadcast>().ToHashSet(), first.Broadcast.Spectators.ToHashSet());
        var ball = GlobalObject.Instance!.Football!;
        ball.owner = null;
        ball.Position = new Vector3(0, -3, 0);
        Step(5);
        Assert.All(fans, fan => Assert.True(fan.animator!.GetBool(FootballSpectator.IsResult)));

        Entry.Close();
        Step(2);
        // The reference taken before closing still reaches the old broadcast, which shows that its
        // spectators signed off.
        Assert.Empty(first.Broadcast.Spectators);
        Open(1);
        Step(30);
        var second = Entry.gameObj!.InScope<RuviRuveziduOpening>()!;
        Assert.NotSame(first.Broadcast, second.Broadcast);
        Assert.NotEmpty(second.Broadcast.Spectators);
        // A spectator of the first opening in the second list would mean that it survived the
        // close or joined the wrong broadcast.
        Assert.DoesNotContain(second.Broadcast.Spectators, fan => fans.Contains(fan));
    }

    [Fact]
    public void Pausing_changes_only_the_state_and_the_match_goes_on()
    {
        Open(1);
        Step(10);
        var ball = GlobalObject.Instance!.Football!;
        float before = ball.Position.Z;
        Entry.Pause();
        Step(30);
        Assert.Equal(GAME_STATE.PAUSE, Entry.State());
        Assert.Equal(1, Time.Scale);
        // Pausing does not freeze the simulation: over 30 paused steps the time scale stays 1 and
        // the ball still advances along Z.
        Assert.True(ball.Position.Z > before);
        Entry.Resume();
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
    }

    [Fact]
    public void Closing_before_the_match_has_begun_listening_leaves_no_listener_and_no_error()
    {
        Open(1);
        // No step runs between opening and closing, so parts that start listening only on a later
        // step are torn down before they do. The second opening is reset just as early, then gets
        // 60 steps to expose a leftover listener or a late error.
        Entry.Close();
        Step(2);
        Open(1);
        Entry.Reset();
        Step(60);
        Entry.Close();
        Assert.Empty(EventCenter.Listened);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }
}
