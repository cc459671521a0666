using BallCourse;
using Krin.Engine.UI;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A person need not race the next jump with a fresh press: a finger kept down from the throw turns the course the
/// moment the ball first lands, and the start tip says so.
/// </summary>
public sealed class HoldThroughLandingTests : BallCourseGame
{
    /// <summary>A person's pause after seeing the landing before the finger starts to slide.</summary>
    private const float Reaction = 0.3f;

    private const float PointerY = 900;
    private const int DragSteps = 12;

    [Fact]
    public void A_press_held_from_the_throw_and_a_drag_begun_after_the_landing_bring_the_slot_under_the_ring()
    {
        // On the second course the slot after the first landing hangs well round the axle and adds three balls.
        Open(2);
        var start = new Vector2(Screen.Width / 2f, PointerY);
        Input.Feed.MoveMouse(start);
        Input.Feed.Press(Key.MouseLeft);
        StepUntil(() => Course.mMoveCtrl!.canMove);
        StepSeconds(Reaction);

        var next = Course.platform[Course.index];
        float pixels = -CoursePlayer.Off(next) * 10 / Course.mMoveCtrl!.Rate * CoursePlayer.TurnSense;
        Assert.True(MathF.Abs(pixels) > 40, "the slot after the first landing needs no turn");
        for (int step = 1; step <= DragSteps; step++)
        {
            Input.Feed.MoveMouse(start + new Vector2(pixels * step / DragSteps, 0));
            Step();
        }

        var mark = Course.Owner.GetComponentInChildren<LandingMark>()!;
        Step();
        Assert.True(mark.OnSlot!.IsActive, "the ring is not on a slot after the drag");
        StepUntil(() => Course.index > 1 || Stack.mState == BallSqueueState.Over);
        StepUntil(() => Stack.addNum == 0);
        Assert.Equal(4, Stack.GetNum());
    }

    [Fact]
    public void The_start_tip_teaches_to_keep_the_finger_down_and_follow_the_arrow()
    {
        Open(1);
        var tip = Course.mBattleView!.Text_Tip!;
        Assert.True(tip.IsActive);
        string text = tip.GetComponentInChildren<Label>()!.Text;
        Assert.Contains("keep your finger down", text);
        Assert.Contains("the way its arrow points", text);
    }

    /// <summary>
    /// The late courses turn further in all than one slide across the screen: a finger that reaches the edge lifts
    /// and comes down again, the course stays where it was meanwhile, and the start tip says so.
    /// </summary>
    [Fact]
    public void A_finger_lifted_at_the_edge_and_set_down_again_turns_on_from_there_and_the_tip_says_so()
    {
        Open(1);
        string tip = Course.mBattleView!.Text_Tip!.GetComponentInChildren<Label>()!.Text;
        Assert.Contains("lift", tip);

        var edge = new Vector2(Screen.Width - 20, PointerY);
        Input.Feed.MoveMouse(edge);
        Input.Feed.Press(Key.MouseLeft);
        StepUntil(() => Course.mMoveCtrl!.canMove);
        Step();
        Input.Feed.Release(Key.MouseLeft);
        Step();
        var next = Course.platform[Course.index];
        float before = CoursePlayer.Off(next);

        var middle = new Vector2(Screen.Width / 2f, PointerY);
        Input.Feed.MoveMouse(middle);
        Input.Feed.Press(Key.MouseLeft);
        Step();
        Assert.Equal(before, CoursePlayer.Off(next), 0.01f);
        for (int step = 1; step <= DragSteps; step++)
        {
            Input.Feed.MoveMouse(middle + new Vector2(-100f * step / DragSteps, 0));
            Step();
        }
        Assert.Equal(10 / Course.mMoveCtrl!.Rate, MathF.Abs(CoursePlayer.Off(next) - before), 0.5f);
    }

    [Fact]
    public void From_the_first_landing_a_reminder_to_drag_shows_until_the_course_is_first_turned()
    {
        Open(1);
        var reminder = Course.Owner.GetComponentInChildren<TurnHint>()!.Shown!;
        var at = new Vector2(Screen.Width / 2f, PointerY);
        Input.Feed.MoveMouse(at);
        Input.Feed.Press(Key.MouseLeft);
        Step();
        Input.Feed.Release(Key.MouseLeft);
        Step();
        Assert.False(reminder.IsActive, "the reminder shows before the course can be turned");

        StepUntil(() => Course.mMoveCtrl!.canMove);
        Step();
        Assert.True(reminder.IsActive, "no reminder once the course can be turned");
        Assert.Contains("arrow", reminder.GetComponentInChildren<Label>()!.Text);

        Drag(at, 100);
        Assert.False(reminder.IsActive, "the reminder stays after the course was turned");
        Drag(at, -100);
        Assert.False(reminder.IsActive, "the reminder comes back when the course is turned back");
    }

    private void Drag(Vector2 from, float pixels)
    {
        Input.Feed.MoveMouse(from);
        Input.Feed.Press(Key.MouseLeft);
        Step();
        for (int step = 1; step <= DragSteps; step++)
        {
            Input.Feed.MoveMouse(from + new Vector2(pixels * step / DragSteps, 0));
            Step();
        }
        Input.Feed.Release(Key.MouseLeft);
        Step();
    }
}
