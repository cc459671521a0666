using DuZuziraDoveviz;
using Krin.Content.FreeTheHostages;
using Krin.Testing;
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

    [Fact]
    public void A_cage_snatched_within_a_frame_still_ends_the_level_and_the_loss_says_why()
    {
        // A person's quick flick on a machine that draws 25 frames a second: the cage, caught by its lower right
        // corner, is yanked up past its hook within a frame and knocks the hostage about. It once threw the hostage
        // off the edge of the ground, and the level waited for ever.
        FrameLengths = FrameTimes.Every(0.04f);
        StartPlaying(Game, 1);
        new RescuePlayer(Pointer, 1).Flick(grab: new(0.5f, 0.3f), new(1.3f, 3.4f));
        Assert.False(AwaitVerdict(seconds: 30).Won);
        Assert.Equal(LossReasons.Caged, Seat.LossReason);
    }
}
