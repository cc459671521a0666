/*
 * Walks the tutorial of several levels by doing what it asks, and checks which step is current and
 * which hints are on screen. `CurrentStep` reads the step at the guide's `curIndex`, so a test
 * acts through the pointer and then looks at whether the guide moved on. Tests about the run first
 * drag the strokes of the level's plan, because the guide reaches `CarRun` only when the route is
 * laid and its switches are set. The hints are found under `View.mGuideCtrl`, and the guide itself
 * hangs on the level.
 */
using ZoveRerar;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>The tutorial moves on as the player does what each step asks, and only then.</summary>
public sealed class RailGuideTests : RailGameTest
{
    private static GuideManager Guide => Level.Guide!;

    private static GuideMode CurrentStep => Guide.GuideSteps[Guide.curIndex].guideMode;

    [Fact]
    public void Removing_the_marked_rails_one_by_one_moves_the_marks_then_the_steps_go_on_to_the_run()
    {
        OpenLevel(4);
        Assert.Equal(GuideMode.ChangeModeRemove, CurrentStep);
        Press(View.mModeBox!.Btn_Remove!);
        Assert.Equal(GuideMode.RemoveRail, CurrentStep);

        Pointer.Tap(Player.CellPixel((3, 2)));
        Pointer.Wait(4);
        Assert.Equal(GuideMode.RemoveRail, CurrentStep);
        // One of three marked rails is gone, so two marks remain and the step must not change yet;
        // it changes once the last one is taken away.
        Assert.Equal(2, Guide.curVectorClick.Count);

        Pointer.Tap(Player.CellPixel((2, 2)));
        Pointer.Wait(4);
        Pointer.Tap(Player.CellPixel((4, 2)));
        Pointer.Wait(4);
        Assert.Equal(GuideMode.ChangeModeEdit, CurrentStep);
        Press(View.mModeBox.Btn_Place!);
        Assert.Equal(GuideMode.DrawRoad, CurrentStep);

        Player.Drag([(2, 2), (2, 3), (2, 4), (3, 4), (4, 4)]);
        Assert.Equal(GuideMode.CarRun, CurrentStep);
        Press(View.Btn_Ctrl!);
        // The run is the last thing asked for, so here the test checks that the guide has ended
        // and not which step comes next.
        Assert.False(Guide.isGuideing);
    }

    [Fact]
    public void The_finger_that_asks_for_the_run_points_at_the_middle_of_the_Go_button_in_full_view()
    {
        OpenLevel(1);
        foreach (var stroke in Krin.Content.LayTheRails.LayTheRailsContent.Plans[0].Strokes)
            Player.Drag(stroke);
        Assert.Equal(GuideMode.CarRun, CurrentStep);
        var tip = (LayoutRect)View.mGuideCtrl!.mCarRun!.Transform;
        var (go, finger) = (
            Krin.Testing.Games.Pointer.PixelBoxOf((LayoutRect)View.Btn_Ctrl!.Transform),
            Krin.Testing.Games.Pointer.PixelOf(tip)
        );
        // The tip must fall in the middle third of the button's width: for a button from 300 to
        // 420 that is 340 to 380.
        Assert.InRange(finger.X, go.Min.X + (go.Max.X - go.Min.X) / 3, go.Max.X - (go.Max.X - go.Min.X) / 3);
        // The last rectangle under the tip is taken as the drawn hand. The tip may be well placed
        // while the hand still sticks out at a side, so its whole width is checked too.
        var hand = Krin.Testing.Games.Pointer.PixelBoxOf(tip.GetComponentsInChildren<LayoutRect>().Last());
        Assert.True(hand.Min.X >= 0 && hand.Max.X <= 720, $"the hand spans {hand.Min.X} to {hand.Max.X}");
    }

    [Fact]
    public void The_bobbing_finger_never_covers_the_word_Go()
    {
        OpenLevel(1);
        foreach (var stroke in Krin.Content.LayTheRails.LayTheRailsContent.Plans[0].Strokes)
            Player.Drag(stroke);
        Assert.Equal(GuideMode.CarRun, CurrentStep);
        var tip = (LayoutRect)View.mGuideCtrl!.mCarRun!.Transform;
        var go = View.Btn_Ctrl!.Transform.Find("Btn_ToRun")!.Owner.GetComponent<Label>()!;
        var (box, width) = (Krin.Testing.Games.Pointer.PixelBoxOf((LayoutRect)go.Transform), go.PreferredWidth);
        // The word is narrower than its label's box, so its extent is taken as the preferred width
        // centred in the box: a box from 100 to 300 with a word 80 wide gives 160 to 240.
        var (middle, half) = ((box.Min.X + box.Max.X) / 2, width / 2);
        var covered = new List<float>();
        // The finger moves, so one look is not enough: it is sampled every 0.1 seconds for
        // `BobSeconds`, and the times at which it covers the word are kept, so that a failure
        // shows when it happened.
        for (float time = 0; time < GuideTips.BobSeconds; time += 0.1f)
        {
            var hand = Krin.Testing.Games.Pointer.PixelBoxOf(tip.GetComponentsInChildren<LayoutRect>().Last());
            // The two boxes overlap only if they do so both across and down; edges that merely
            // touch do not count.
            if (
                hand.Min.X < middle + half
                && middle - half < hand.Max.X
                && hand.Min.Y < box.Max.Y
                && box.Min.Y < hand.Max.Y
            )
                covered.Add(time);
            StepSeconds(0.1f);
        }
        Assert.Empty(covered);
    }

    [Fact]
    public void The_route_check_wants_corners_turned_their_way_and_takes_a_straight_either_way_round()
    {
        OpenLevel(2);
        Player.Drag([(2, 0), (3, 0), (4, 0), (4, 1), (4, 2), (4, 3), (4, 4)]);
        Assert.Equal(GuideMode.CarRun, CurrentStep);
        Assert.True(Guide.ChechAllRailCorrect());

        // The tiles are turned directly, without the pointer, to reach yaws that the drag did not
        // give. The straight goes from 0 to 180 and still joins the same two sides.
        Tile((3, 0)).Transform.EulerAngles = new Vector3(0, 180, 0);
        Assert.True(Guide.ChechAllRailCorrect());
        // The corner was laid at 90, and at 180 it opens to another pair of sides. The straight
        // stays turned, which the check before has shown to be accepted, so the refusal comes from
        // the corner alone.
        Tile((4, 0)).Transform.EulerAngles = new Vector3(0, 180, 0);
        Assert.False(Guide.ChechAllRailCorrect());
    }

    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    public void Where_a_switch_must_be_tapped_a_line_says_so_until_it_is(int level)
    {
        OpenLevel(level);
        var plan = Krin.Content.LayTheRails.LayTheRailsContent.Plans[level - 1];
        foreach (var stroke in plan.Strokes)
            Player.Drag(stroke);
        Assert.Equal(GuideMode.ClickRail, CurrentStep);
        // The caption is looked up once and kept, so the same object is checked before and after
        // the switches are set.
        var caption = View.mGuideCtrl!.mClickRail!.Transform.Find(ClickRail.CaptionName)!.Owner;
        Assert.True(caption.IsActiveInTree);
        Assert.Equal(ClickRail.SwitchHint, caption.GetComponentInChildren<Label>()!.Text);

        // Taps only the switches whose stem does not yet lead to the planned exit, since a tap on
        // a right one would turn it wrong.
        Player.SetSwitches(plan.Exits);
        Assert.Equal(GuideMode.CarRun, CurrentStep);
        Assert.False(caption.IsActiveInTree);
    }

    [Fact]
    public void Marks_over_rails_to_remove_show_no_switch_line()
    {
        OpenLevel(4);
        Press(View.mModeBox!.Btn_Remove!);
        Assert.Equal(GuideMode.RemoveRail, CurrentStep);
        // This is the same caption that the switch test reads, but here the marks ask for a
        // removal, so a line about tapping switches would mislead.
        Assert.False(View.mGuideCtrl!.mClickRail!.Transform.Find(ClickRail.CaptionName)!.Owner.IsActiveInTree);
    }

    /// <summary>The first level whose cars can come out of turn, and the first with a tunnel.</summary>
    [Theory]
    [InlineData(8, "out of turn")]
    [InlineData(6, "hill")]
    public void The_first_level_where_a_rule_matters_says_it_until_the_run(int level, string rule)
    {
        OpenLevel(level);
        var text = View.mGuideCtrl!.mShowText!.Transform.Find(ShowText.TextName)!.Owner;
        Assert.True(text.IsActiveInTree, $"level {level} shows no rule");
        // Only a fragment is looked for, so the rest of the sentence can be reworded without
        // breaking the test.
        Assert.Contains(rule, text.GetComponentInChildren<Label>()!.Text);

        Press(View.Btn_Ctrl!);
        Assert.False(text.IsActiveInTree);
    }

    [Fact]
    public void A_level_without_a_tutorial_shows_no_tips()
    {
        OpenLevel(7);
        Assert.False(Guide.isGuideing);
        // A guide that is off is not enough: the drawing finger and the rule text are separate
        // parts of the view, so each is checked by itself.
        Assert.False(View.mGuideCtrl!.mDrawRoad!.isDraw);
        Assert.False(View.mGuideCtrl.mShowText!.Transform.Find(ShowText.TextName)!.Owner.IsActiveInTree);
    }
}
