using Krin.Engine.UI;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The result panel after a run lost with the finger still on the road.</summary>
public sealed class CastleResultTests : PlayTest
{
    /// <summary>
    /// The finger that steered is still down at the verdict; it lets go over "Play again", and a tap on the same spot,
    /// with no move between, opens the level again.
    /// </summary>
    [Fact]
    public void Play_again_takes_a_tap_after_a_run_lost_while_holding()
    {
        StartPlaying("cut-through-to-the-castle", 1);
        new CastlePlayer(this, toWin: false).Play(() => IsDecided);
        Assert.False(AwaitVerdict().Won);
        Assert.True(Input.PointerHeld, "the finger that steered is still down at the verdict");
        var launcher = new LauncherPlayer(this);
        StepUntil(() => launcher.Shows("result"));
        var again = Pointer.PixelOf(launcher.Part<Button>("again").LayoutRect);

        Pointer.Up(again);
        Pointer.Wait(30);
        Pointer.Tap(again);
        StepUntil(() => Seat.HasStarted && !IsDecided, 10, "a new attempt after Play again");
    }
}
