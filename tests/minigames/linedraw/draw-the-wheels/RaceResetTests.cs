/*
 * Plays a race to a win on level 1 or a loss on level 4, then calls the entry's reset and compares
 * the level object held before with the one held after.
 */
using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>What the host's reset does once the race is decided.</summary>
public sealed class RaceResetTests : PlayTest
{
    private const string Game = "draw-the-wheels";

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, false)]
    public void A_reset_opens_the_level_again_unless_the_race_was_won(int level, bool won)
    {
        StartPlaying(Game, level);
        var player = new WheelsPlayer(Pointer, () => IsDecided);
        if (won)
            player.Win();
        else
            player.Lose();
        Assert.Equal(won, AwaitVerdict().Won);
        // A win leaves no loss reason.
        Assert.Equal(won ? null : GameManager.RivalFirstText, Seat.LossReason);
        var entry = RadiVoduzEnter.Instance;
        var standing = entry.gameObj;

        entry.Reset();
        Step(30);

        // The same object means the level was kept, which is right only after a win.
        Assert.True(
            won == (entry.gameObj == standing),
            $"After a {(won ? "win" : "loss")} the level was {(won ? "opened again" : "kept")}."
        );
        Assert.Equal(xq.GAME_STATE.PLAYING, entry.State());
        // The manager is read afresh here, because a reset after a loss replaces the level.
        Assert.Equal(won, GameManager.instance!.gameOver);
    }
}
