using Krin.MiniGames.Arena.Holes;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>What the plain game's HUD tells a player while the hole swallows.</summary>
public sealed class PlainSwallowHudTests : PlainSwallowGameTest
{
    /// <summary>The power that the swallowing must reach is shown at the boss's end of the bar from the start.</summary>
    [Theory]
    [InlineData(2, "180")]
    [InlineData(30, "1200")]
    [InlineData(64, "4000")]
    public void The_power_bar_shows_the_power_that_beats_the_boss(int level, string life)
    {
        OpenStarted(level);
        var goal = Registry.levelProgress!.Goal!;
        Assert.True(goal.Owner.IsActiveInTree, "the boss's end of the bar is hidden");
        Assert.Equal(life, goal.GetChild(0).Owner.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Quick growth shows a rising "Size up!" for every step, and every weapon swallowed a rising value: over their whole
    /// rise they leave the power, the timer, the unlock tips and the too-big hint under them to be read, also when a haul
    /// unlocks six kinds within a second, and the values pass beside the sizes.
    /// </summary>
    [Theory]
    [InlineData(200, 2)]
    [InlineData(2000, 6)]
    public void Rising_sizes_and_values_cover_neither_the_bars_nor_the_tips_nor_the_hint(float experience, int unlocked)
    {
        OpenStarted(64);
        Registry.playerMove!.StartMove = true;
        Registry.getScore!.fExp = experience;
        var hud = Registry.canvasmanager!;
        var values = Registry.lightPlus!;
        var kept = new[] { Registry.levelProgress!.Transform, Registry.countDown!.Transform, hud.Progressbar! };
        for (var frame = 0; frame < 90; frame++)
        {
            hud.tooBig!.Show();
            values.PlusEffect(200);
            Step();
            var sizes = Shown(hud.sizeUp!).ToList();
            var read = kept.Append(hud.tooBig.Text!)
                .Select(Bounds)
                .Concat(hud.unlockTipsShow!.Children.Select(tip => Bounds(tip.Find("Tween")!)));
            foreach (var text in sizes.Concat(Shown(values.Transform)))
                Assert.DoesNotContain(read, bounds => Overlap(text, bounds));
            foreach (var value in Shown(values.Transform))
                Assert.DoesNotContain(sizes, size => Overlap(value, size));
        }
        Assert.Equal(unlocked, hud.unlockTipsShow!.ChildCount);
    }

    /// <summary>
    /// The first level-up of level 1 slides its banner in for five seconds, while growth unlocks kinds and the hole meets
    /// weapons too big for it: all that while the banner leaves the bars, the timer, the zoom button, the unlock tips, the
    /// too-big hint and the rising sizes to be read.
    /// </summary>
    [Fact]
    public void The_first_level_up_banner_covers_neither_the_bars_nor_the_tips_nor_the_hint()
    {
        OpenStarted(1);
        Registry.playerMove!.StartMove = true;
        Registry.getScore!.fExp = 200;
        var hud = Registry.canvasmanager!;
        var banner = hud.LevelUpText!;
        var zoom = Scenes.Find<HoleZoomButton<RaveriRedu.RaveriReduGame>>()!.Transform;
        var kept = new[] { Registry.levelProgress!.Transform, Registry.countDown!.Transform, hud.Progressbar!, zoom };
        var framesShown = 0;
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            hud.tooBig!.Show();
            Step();
            if (!banner.Owner.IsActiveInTree)
                continue;
            framesShown++;
            var read = kept.Append(hud.tooBig.Text!)
                .Select(Bounds)
                .Concat(hud.unlockTipsShow!.Children.Select(tip => Bounds(tip.Find("Tween")!)))
                .Concat(Shown(hud.sizeUp!));
            var shown = Bounds(banner);
            Assert.DoesNotContain(read, bounds => Overlap(shown, bounds));
        }
        Assert.True(framesShown > 4 * 60, $"the banner showed for {framesShown} frames only");
    }

    /// <summary>
    /// A haul that unlocks every kind at once fills the rows of tips under the bars; the power that beats the boss, under
    /// the skull at the bar's end, stays clear of them, the first row's right-hand tip too.
    /// </summary>
    [Fact]
    public void The_bosss_life_stays_clear_of_the_unlock_tips()
    {
        OpenStarted(64);
        Registry.playerMove!.StartMove = true;
        Registry.getScore!.fExp = 2000;
        Step(60);
        var life = Bounds(Registry.levelProgress!.Goal!.GetChild(0));
        var tips = Registry.canvasmanager!.unlockTipsShow!.Children.Select(tip => Bounds(tip.Find("Tween")!)).ToList();
        Assert.NotEmpty(tips);
        Assert.False(tips.Any(tip => Overlap(life, tip)), $"the boss's life {life} lies under a tip");
    }

    /// <summary>The power marker rides the bar to its far end and there stays clear of the zoom button, the timer and the skull.</summary>
    [Fact]
    public void The_power_marker_at_a_full_bar_covers_neither_the_zoom_button_nor_the_timer()
    {
        OpenStarted(2);
        Registry.playerMove!.StartMove = true;
        Registry.getScore!.fprogress = Registry.levelProgress!.fBosslife * 2;
        Step();
        var marker = Bounds(Registry.levelProgress.transPoint!);
        var zoom = Scenes.Find<HoleZoomButton<RaveriRedu.RaveriReduGame>>()!.Transform;
        Assert.False(Overlap(marker, Bounds(zoom)), $"the marker {marker} covers the zoom button {Bounds(zoom)}");
        Assert.False(Overlap(marker, Bounds(Registry.countDown!.Transform)), "the marker covers the timer");
        Assert.False(Overlap(marker, Bounds(Registry.levelProgress.Goal!)), "the marker covers the boss's skull");
    }

    private static IEnumerable<(Vector2 Low, Vector2 High)> Shown(Transform group) =>
        group.Children.Where(text => text.Owner.IsActiveInTree).Select(Bounds);

    private static (Vector2 Low, Vector2 High) Bounds(Transform element)
    {
        var corners = ((LayoutRect)element).WorldCorners;
        var xs = corners.Select(corner => corner.X).ToList();
        var ys = corners.Select(corner => corner.Y).ToList();
        return (new Vector2(xs.Min(), ys.Min()), new Vector2(xs.Max(), ys.Max()));
    }

    private static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;

    /// <summary>
    /// The first level's guide says what the hands do: a finger held down and dragged steers, for a flick moves the hole
    /// no further than the finger is held; and a weapon's button, held, throws.
    /// </summary>
    [Fact]
    public void The_first_guide_says_to_hold_and_drag_to_steer_and_to_hold_a_button_to_throw()
    {
        OpenStarted(1);
        string Line(string name) => Registry.canvasmanager!.Guide!.Find(name)!.Owner.GetComponent<Label>()!.Text;
        Assert.Matches("(?i)hold.*drag", Line("Text"));
        Assert.Matches("(?i)hold.*button", Line("More"));
    }

    [Fact]
    public void The_first_guide_says_a_button_throws_its_own_kind() => ShouldSayThatAButtonThrowsItsOwnKind();

    [Theory]
    [InlineData(1)]
    [InlineData(64)]
    public void The_guides_hand_touches_the_first_button_that_can_throw(int level) =>
        ShouldTouchTheFirstLoadedButtonWithTheHand(level);

    [Theory]
    [InlineData(32)]
    [InlineData(64)]
    public void The_guides_hand_covers_no_other_button(int level) => ShouldLeaveTheOtherButtonsClearOfTheHand(level);

    [Theory]
    [InlineData(1)]
    [InlineData(64)]
    public void The_fields_edge_shows_where_the_hole_stops(int level) => ShouldDrawTheEdgeWhereTheHoleStops(level);
}
