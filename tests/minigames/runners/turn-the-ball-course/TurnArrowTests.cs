using BallCourse;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Which way to drag shows on the screen: while no slot is under the ball's landing point an arrow beside the warning
/// ring points the way, and a player who does nothing but slide the way it points, a moment after it appears, and
/// stops when it goes, gets the stack to the finish.
/// </summary>
public sealed class TurnArrowTests : BallCourseGame
{
    /// <summary>From the arrow's appearing to the finger's first move.</summary>
    private const float Reaction = 0.4f;

    /// <summary>Pixels a frame at sixty frames a second: a calm slide of 420 pixels a second.</summary>
    private const float Slide = 7;

    private const float PointerY = 900;
    private const float Margin = 60;
    private const float MostSeconds = 120;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void A_player_who_only_slides_the_way_the_arrow_points_reaches_the_finish(int level)
    {
        Open(level);
        var arrow = Course.Owner.GetComponentInChildren<TurnArrow>();
        Assert.NotNull(arrow);
        var at = new Vector2(Screen.Width / 2f, PointerY);
        Input.Feed.MoveMouse(at);
        Input.Feed.Press(Key.MouseLeft);
        float shownFor = 0;
        bool seen = false;
        for (float left = MostSeconds; left > 0 && Verdict is null && !Course.isFinishWin; left -= FrameTime)
        {
            int way = arrow.Way;
            shownFor = way == 0 ? 0 : shownFor + FrameTime;
            seen |= way != 0;
            if (way != 0 && shownFor >= Reaction)
                at = SlideOn(at, way);
            Step();
        }
        Assert.True(seen, $"level {level}: the arrow never showed");
        Assert.True(
            Course.isFinishWin,
            $"level {level}: stopped on slot {Course.index} of {Course.platform.Count} with {Stack.GetNum()} balls"
        );
    }

    [Fact]
    public void The_arrow_shows_only_while_no_slot_is_under_the_landing_point()
    {
        // On the second course the slot after the first landing hangs well round the axle.
        Open(2);
        var arrow = Course.Owner.GetComponentInChildren<TurnArrow>()!;
        var mark = Course.Owner.GetComponentInChildren<LandingMark>()!;
        var at = new Vector2(Screen.Width / 2f, PointerY);
        Input.Feed.MoveMouse(at);
        Input.Feed.Press(Key.MouseLeft);
        StepUntil(() => Course.mMoveCtrl!.canMove);
        Step();
        Assert.True(arrow.Shown!.IsActive && mark.NoSlot!.IsActive, "no arrow beside the warning ring");
        int way = arrow.Way;
        Assert.NotEqual(0, way);
        var side = arrow.Shown.Transform.Position.X - Stack.mJumpTarget.X;
        Assert.True(MathF.Sign(side) == way, "the arrow stands on the other side from the way it points");

        StepUntil(
            () =>
            {
                at = SlideOn(at, way);
                return arrow.Way == 0;
            },
            seconds: 2
        );
        Step();
        Assert.False(arrow.Shown.IsActive, "the arrow stays once the slot is under the ring");
        Assert.True(mark.OnSlot!.IsActive, "the arrow went before the white ring came");
    }

    /// <summary>Moves the held finger on the way the arrow points, lifting and pressing again at an edge of the screen.</summary>
    private Vector2 SlideOn(Vector2 at, int way)
    {
        var next = at + new Vector2(way * Slide, 0);
        if (next.X >= Margin && next.X <= Screen.Width - Margin)
        {
            Input.Feed.MoveMouse(next);
            return next;
        }
        Input.Feed.Release(Key.MouseLeft);
        Step();
        var start = new Vector2(way > 0 ? Margin : Screen.Width - Margin, PointerY);
        Input.Feed.MoveMouse(start);
        Input.Feed.Press(Key.MouseLeft);
        return start;
    }
}
