/*
 * Checks the shadow game's rules by playing it: a test opens a level, drives the simulated finger,
 * steps the frames and then reads the controller, the read-out, the hint or the verdict. Where a
 * certain pose matters, SetTurn puts the object there first. Setting a pose does not by itself
 * test for a match, so a turning drag must follow, however short. Drags that begin at Middle turn
 * the object, while those that begin near the left edge roll it.
 */
using IxShadowTrick;
using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests.TurnToMatchTheShadow;

/// <summary>How drags turn and roll the object, when the shape counts as matched, and what the guides hold back.</summary>
public sealed class ShadowRulesTests : ShadowGameTest
{
    private static readonly Vector2 Middle = new(400, 640);

    [Fact]
    public void A_drag_right_turns_both_nodes_about_the_world_up_axis_and_one_on_the_left_rolls_them()
    {
        OpenLit(4);
        var before = Turns;
        Finger.Drag(Middle, Middle + new Vector2(100, 0), frames: 10);
        // A drag turns 0.2 degrees a pixel, so 100 px to the right make 20 degrees, negative about
        // the up axis.
        var turn = Quaternion.AngleAxis(-20, Vector3.Up);
        // The turn stands left of the old rotation, so it is about the world's axis; on the right
        // it would be about the node's own.
        Assert.True(Quaternion.Angle(turn * before.White, Turns.White) < 0.1f);
        Assert.True(Quaternion.Angle(turn * before.Black, Turns.Black) < 0.1f);

        before = Turns;
        var left = new Vector2(100, 700);
        Finger.Drag(left, left - new Vector2(0, 100), frames: 10);
        // The expected roll goes by the share of the screen's height that the drag covers: 100 px
        // make 60 degrees on a screen 1334 px high, and more on a lower one.
        var roll = Quaternion.AngleAxis(60 * 1334f / Screen.Height, Vector3.Forward);
        Assert.True(Quaternion.Angle(roll * before.Black, Turns.Black) < 0.1f);
    }

    /// <summary>
    /// A drag begun at the left edge spins the object and leaves the number be: a strip shows exactly where, and the
    /// how-to names it, in full.
    /// </summary>
    [Fact]
    public void The_spin_strip_shows_where_a_drag_spins_and_the_how_to_names_it_and_fits_its_box()
    {
        OpenLit(1);
        var strip = Pointer.PixelBoxOf(Scenes.FindAll<LayoutRect>().Single(rect => rect.Owner.Name == "Spin Strip"));
        Assert.Equal((0f, PropController.RollingShare * 720), (strip.Min.X, strip.Max.X));
        var howTo = Scenes.FindAll<Label>().Single(label => label.Owner.Transform.Parent?.Owner.Name == "How To");
        Assert.Contains("Spin strip", howTo.Text);
        Assert.True(
            howTo.PreferredHeight <= ((LayoutRect)howTo.Transform).Rect.Height,
            $"{howTo.PreferredHeight} px of text in a {((LayoutRect)howTo.Transform).Rect.Height} px box"
        );
    }

    [Fact]
    public void Rolling_never_matches_and_the_next_turning_drag_tests_again()
    {
        OpenLit(4);
        // Tilts of 2 and 3 degrees are within the tolerance, so only the kind of drag decides
        // whether this pose matches; the roll of 40 does not count.
        SetTurn(new Vector3(2, 3, 40));
        var left = new Vector2(100, 700);
        Finger.Drag(left, left - new Vector2(0, 2), frames: 2);
        Assert.False(Controller.isEnd);
        Assert.NotEqual("0°", Level.angleText!.Text);

        // One pixel turns the object by 0.2 degrees, which leaves it within the tolerance, and
        // runs the match test that the roll did not.
        Finger.Drag(Middle, Middle + new Vector2(1, 0), frames: 1);
        Assert.True(Controller.isEnd);
        StepSeconds(0.1f);
        Assert.Equal("0°", Level.angleText.Text);
    }

    /// <summary>
    /// Angles run from 0 to 360, so 357 counts as 3 degrees the other way and matches, while 354.9
    /// is 5.1 away and does not. The drag itself lowers y by 0.002 degrees, which takes 355 to just
    /// over 5 away.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, true)]
    [InlineData(0, 4.9f, true)]
    [InlineData(4.9f, 4.9f, true)]
    [InlineData(5.1f, 0, false)]
    [InlineData(357, 0, true)]
    [InlineData(0, 356, true)]
    [InlineData(359, 358.5f, true)]
    [InlineData(354.9f, 0, false)]
    [InlineData(0, 355, false)]
    [InlineData(180, 0, false)]
    public void Only_a_tilt_within_five_degrees_either_way_on_both_axes_matches(float x, float y, bool matches)
    {
        OpenLit(5);
        SetTurn(new Vector3(x, y, 0));
        Finger.Drag(Middle, Middle + new Vector2(0.01f, 0), frames: 1);
        Assert.Equal(matches, Controller.isEnd);
    }

    [Fact]
    public void The_match_turns_both_nodes_exactly_into_place_and_the_win_comes_a_second_later()
    {
        OpenLit(6);
        // The roll of 150 degrees does not prevent the match, but it must be undone as well for
        // both nodes to end at the identity.
        SetTurn(new Vector3(3, 2, 150));
        Finger.Drag(Middle, Middle + new Vector2(0.01f, 0), frames: 1);
        Assert.True(Controller.isEnd);
        StepUntil(() => Level.winpar!.IsActive);
        Assert.True(Quaternion.Angle(Quaternion.Identity, Controller.blackNode!.LocalRotation) < 0.01f);
        Assert.True(Quaternion.Angle(Quaternion.Identity, Controller.whiteNode!.LocalRotation) < 0.01f);
        Assert.Null(Verdict);
        // The two waits, 0.9 and then 0.2 seconds, bracket the one second between the win panel
        // and the verdict.
        StepSeconds(0.9f);
        Assert.Null(Verdict);
        StepSeconds(0.2f);
        Assert.Equal(true, Verdict);
    }

    [Fact]
    public void The_read_out_shows_whole_degrees_and_never_zero_before_the_match()
    {
        OpenLit(4);
        // The number is cut, not rounded, as 30.6 shows 30; below one degree it stays at 1,
        // because 0 is kept for the match.
        foreach (var (angles, shown) in new[] { (new Vector3(0.4f, 0, 0), "1°"), (new Vector3(0, 30.6f, 0), "30°") })
        {
            SetTurn(angles);
            Step();
            Assert.Equal(shown, Level.angleText!.Text);
        }
    }

    [Fact]
    public void A_touch_that_begins_on_a_button_neither_turns_the_object_nor_puts_the_guide_away()
    {
        OpenLit(1);
        var before = Turns;
        var button = Pointer.PixelOf((LayoutRect)Hud.tipButton!.Transform);
        Finger.Drag(button, button - new Vector2(300, 300), frames: 10);
        Assert.Equal(before, Turns);
        Assert.True(Controller.isNeedTip);
        Assert.True(Level.hand!.Owner.IsActive);

        // The same finger, begun away from the button, does put the guide away: where a touch
        // begins decides what it may do.
        Finger.Drag(Middle, Middle + new Vector2(20, 0), frames: 2);
        Assert.False(Controller.isNeedTip);
        Assert.False(Level.hand.Owner.IsActive);
    }

    [Fact]
    public void On_the_second_level_drags_wait_for_the_flip_which_turns_both_nodes_half_round()
    {
        OpenLit(2);
        var before = Turns;
        string shown = Level.angleText!.Text;
        Finger.Drag(Middle, Middle + new Vector2(200, 0), frames: 10);
        Assert.Equal(before, Turns);
        Assert.Equal(shown, Level.angleText.Text);

        Player.Flip();
        // Here the half turn stands on the right, so the flip is about the node's own up axis,
        // unlike a drag.
        var half = Quaternion.AngleAxis(180, Vector3.Up);
        Assert.True(Quaternion.Angle(before.Black * half, Turns.Black) < 0.1f);
        Assert.False(Controller.isGuide);
        Assert.True(Level.hand!.Owner.IsActive);
        Finger.Drag(Middle, Middle + new Vector2(50, 0), frames: 5);
        Assert.NotEqual(before.Black * half, Turns.Black);
    }

    [Theory]
    [InlineData(16, 15)]
    [InlineData(17, 30)]
    public void The_hint_lights_up_after_its_countdown_and_shows_the_levels_picture(int level, int seconds)
    {
        Open(level);
        StepSeconds(0.5f);
        Assert.Equal($"{seconds - 1}s", Hud.timeText!.Text);
        Finger.Tap(Pointer.PixelOf((LayoutRect)Hud.tipButton!.Transform));
        Assert.False(Hud.tip!.Owner.IsActive);

        // With the first half second this stops about 0.3 seconds short of the end, where the text
        // still reads 1s and not 0s. The next 0.4 seconds pass the end.
        StepSeconds(seconds - 0.8f);
        Assert.Equal("1s", Hud.timeText.Text);
        Assert.False(Hud.IsHintReady);
        StepSeconds(0.4f);
        Assert.True(Hud.IsHintReady);
        Finger.Tap(Pointer.PixelOf((LayoutRect)Hud.tipButton.Transform));
        Assert.True(Hud.tip.Owner.IsActive);
        Assert.Same(Hud.sprites[level - 1], Hud.childImg!.Sprite);
        Finger.Tap(Middle);
        Assert.False(Hud.tip.Owner.IsActive);
        Assert.Null(Verdict);
    }

    [Fact]
    public void A_match_before_the_countdown_has_run_out_keeps_the_hint_dark()
    {
        OpenLit(1);
        Player.Win();
        StepSeconds(16);
        Assert.False(Hud.IsHintReady);
        Assert.False(Hud.tipButton!.Interactable);
        // Calling the handler directly goes past the disabled button, so the handler itself must
        // refuse to open the hint.
        Hud.OnTipClick();
        Assert.False(Hud.tip!.Owner.IsActive);
    }
}
