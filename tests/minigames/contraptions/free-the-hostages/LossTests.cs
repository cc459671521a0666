/*
 * Loses level 3 once by doing nothing and once by dropping the TNT, and checks that the seat gives
 * the matching reason. RescuePlayer waits for the run before it acts, and the verdict is awaited
 * before the reason is read.
 */
using DuZuziraDoveviz;
using Krin.Content.FreeTheHostages;
using Krin.Testing.Games;

namespace Krin.MiniGames.Contraptions.Tests.FreeTheHostages;

/// <summary>A lost level tells the player what befell the hostage, in the attempt that lost it.</summary>
public sealed class LossTests : PlayTest
{
    private const string Game = "free-the-hostages";

    [Fact]
    public void A_spy_left_alone_shoots_and_the_loss_says_so()
    {
        StartPlaying(Game, 3);
        // Lose only waits for the run; the shot itself falls within AwaitVerdict.
        new RescuePlayer(Pointer, 3).Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(LossReasons.Shot, Seat.LossReason);
    }

    [Fact]
    public void The_tnt_dropped_on_the_hostage_loses_and_the_loss_says_so()
    {
        StartPlaying(Game, 3);
        new RescuePlayer(Pointer, 3).Try(new Gesture("TNT", new Vector2(-0.5f, 1.8f), new Vector2(-1.5f, 0.8f)));
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(LossReasons.Blown, Seat.LossReason);
    }
}
