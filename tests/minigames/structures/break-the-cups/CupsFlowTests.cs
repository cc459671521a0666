/*
 * Follows a level of the cup game through failing, resetting, leaving and opening a number that
 * has no level. The tests watch the game's own state in ProgressMgr beside the host's verdict in
 * Seat, since the two are reached separately. World2D's settings are shared with the host, so
 * stepping and layer pairs are checked as well.
 */
using Krin.Launching;
using Krin.Testing.Games;
using VoVididOv;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>A level is lost the fail delay after its last ball, and a reset from there builds it afresh.</summary>
public sealed class CupsFlowTests : PlayTest
{
    private const string Game = "break-the-cups";

    private static ProgressMgr Flow => RuvGame.GetMgr<ProgressMgr>()!;

    [Fact]
    public void A_reset_after_a_fail_builds_a_fresh_level_and_the_world_steps_again()
    {
        StartPlaying(Game, 2);
        var first = VididOvRuvLevel.Live!;
        // The player stops at the Fail state, so the verdict is awaited separately below.
        new CupsPlayer(Pointer, () => Flow.state == ProgressMgr.Fail).Lose();
        Assert.Equal(ProgressMgr.Fail, Flow.state);
        Assert.Equal(VididOvRuvLevel.OutOfBallsText, AwaitVerdict() is { Won: false } ? Seat.LossReason : "a win");
        Assert.False(World2D.Settings.StepsAutomatically);

        Flow.ResetLua();
        StepUntil(() => Flow.state == ProgressMgr.Running);

        var fresh = VididOvRuvLevel.Live!;
        Assert.NotSame(first, fresh);
        // The variable still holds its reference, so this relies on the type's own equality, which
        // reports a destroyed level as null.
        Assert.True(first == null);
        Assert.Equal(0, fresh.ballIndex);
        Assert.All(fresh.listCup, cup => Assert.False(cup.isBreak));
        Assert.True(World2D.Settings.StepsAutomatically);
    }

    /// <summary>The game's layer pairs and stepping are laid over the host's while it is open; leaving it gives the host's back.</summary>
    [Fact]
    public void Leaving_the_game_puts_back_the_contacts_between_layers_and_the_stepping_as_they_were()
    {
        // Sets a pair of the host's before the game opens, so that there is something to restore.
        // Pair 11 and 14 is the game's own and must be gone afterwards.
        World2D.IgnoreLayers(12, 4);
        StartPlaying(Game, 1);
        StepUntil(() => Flow.state == ProgressMgr.Running);
        Assert.True(World2D.IgnoresLayers(11, 14));

        Seat.Leave();
        StepUntil(() => !Seat.IsOpen, GameSeat.CloseAnswerSeconds + 1, "the close");
        Step();

        Assert.True(World2D.IgnoresLayers(12, 4));
        Assert.False(World2D.IgnoresLayers(11, 14));
        Assert.True(World2D.Settings.StepsAutomatically);
    }

    [Fact]
    public void The_last_ball_thrown_with_cups_standing_loses_after_the_fail_delay()
    {
        StartPlaying(Game, 2);
        var level = VididOvRuvLevel.Live!;
        // Returns once every ball is used, which is about when the fail delay starts.
        new CupsPlayer(Pointer, () => level.listBall.All(ball => ball.beUsed)).Lose();
        // Looks half a second before the delay ends, then half a second after it.
        StepSeconds(VididOvRuvLevel.DefaultFailDelay - 0.5f);
        Assert.Null(Seat.Verdict);
        StepSeconds(1);
        Assert.False(Seat.Verdict!.Value.Won);
    }

    [Fact]
    public void A_level_number_without_a_level_ends_as_a_loss_rather_than_waiting()
    {
        StartProgram();
        var card = Catalog.Find(Game)!;
        // One past the card's level count is the lowest number without a level.
        Seat.Open(card, card.Levels + 1);
        StepUntil(() => Seat.Verdict is not null, 10);
        Assert.False(Seat.Verdict!.Value.Won);
        Assert.Contains(Logged, entry => entry.Message == $"not such level : {card.Levels + 1}");
    }
}
