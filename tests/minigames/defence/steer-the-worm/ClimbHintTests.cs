using Krin.Content.SteerTheWorm;
using Krin.Testing.Games;
using VoRevaRodi;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>
/// A worm climbs one cell less than it is long; when an up press cannot lift it, the screen says so, and only then.
/// </summary>
public sealed class ClimbHintTests : PlayTest
{
    private const string Game = "steer-the-worm";
    private const string TooShort = "Too short to climb this: eat to grow or stand on a box (or undo)";

    private static UIMgr Ui => RuvGame.GetMgr<UIMgr>()!;
    private static ProgressMgr Flow => RuvGame.GetMgr<ProgressMgr>()!;

    private static bool HintShown => Ui.hintText is { Owner.IsActiveInTree: true };

    [Fact]
    public void The_how_to_play_tells_how_high_a_worm_climbs() =>
        Assert.Contains("climbs one cell less than it is long", SteerTheWormContent.HowToPlay);

    [Fact]
    public void An_up_press_that_cannot_lift_the_worm_says_it_is_too_short_until_the_next_move()
    {
        // Level 4's worm lies four cells long on flat ground: three presses stand it upright.
        StartPlaying(Game, 4);
        StepUntil(() => Flow.state == ProgressMgr.Running);
        StepSeconds(1);
        var player = new WormPlayer(Pointer);
        Tap(Ui.left!);
        Assert.False(HintShown, "a bump into the worm's own body is no climb");
        player.Press([Cell.Up, Cell.Up, Cell.Up]);
        Assert.False(HintShown, "the hint shows before the worm is stopped");
        Tap(Ui.up!);
        Assert.True(HintShown, "an up press that lifts nothing says nothing");
        Assert.Equal(TooShort, Ui.hintText!.Text);
        player.Undo();
        Assert.False(HintShown, "the hint stays after an undo");
        player.Press([Cell.Up]);
        Tap(Ui.up!);
        Assert.True(HintShown);
        player.Press([Cell.Right]);
        Assert.False(HintShown, "the hint stays after the next move");
    }

    private void Tap(Button button)
    {
        StepSeconds(0.8f);
        Pointer.Tap(Pointer.PixelOf((LayoutRect)button.Transform));
        StepSeconds(0.5f);
    }
}
