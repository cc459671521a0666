using BallCourse;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A turn is seen a hop before it can be made: while the ball's current landing is safe, a pale ring and arrow stand
/// where the landing after it needs a turn, pointing the way that the drag after this landing must go.
/// </summary>
public sealed class NextLandingTests : BallCourseGame
{
    private const float PointerY = 900;
    private const float Slide = 6;

    [Fact]
    public void The_next_turn_shows_a_hop_ahead_and_points_the_way_the_arrow_will_point_after_the_landing()
    {
        // On the second course the first slot hangs straight down and the one after it well round the axle.
        Open(2);
        var next = Course.Owner.GetComponentInChildren<NextLanding>();
        Assert.NotNull(next);
        var arrow = Course.Owner.GetComponentInChildren<TurnArrow>()!;
        Step();
        int ahead = next.Way;
        Assert.True(
            ahead != 0 && next.Ring!.IsActive && next.Arrow!.IsActive,
            "no warning of the first turn before the throw"
        );
        Assert.Equal(ahead, MathF.Sign(next.Arrow.Transform.Position.X - next.Ring.Transform.Position.X));
        Assert.True(
            next.Ring.Transform.Position.Z > Course.GetNextPos().Z,
            "the pale ring is not beyond the first landing"
        );

        var at = new Vector2(Screen.Width / 2f, PointerY);
        Input.Feed.MoveMouse(at);
        Input.Feed.Press(Key.MouseLeft);
        StepUntil(() => Course.mMoveCtrl!.canMove);
        Step();
        Assert.Equal(ahead, arrow.Way);
        Assert.False(next.Ring.IsActive, "the pale ring shows while the landing before it still needs a turn");

        // Slide on until the second slot hangs straight under the ball, past where its ring first turns white.
        var second = Course.platform[Course.index];
        StepUntil(
            () =>
            {
                at += new Vector2(ahead * Slide, 0);
                Input.Feed.MoveMouse(at);
                return MathF.Abs(CoursePlayer.Off(second)) < 1;
            },
            seconds: 1.5f
        );
        Step();
        Assert.Equal(0, arrow.Way);
        // The third slot hangs straight down again, so once the second is under the ball the way back shows.
        Assert.Equal(-ahead, next.Way);
        Assert.True(next.Ring.IsActive, "no warning of the turn back once the landing before it is safe");
    }

    [Fact]
    public void No_pale_ring_shows_where_the_slot_after_this_landing_already_hangs_under_its_landing()
    {
        // The first course's second slot hangs as the first does.
        Open(1);
        Step();
        var next = Course.Owner.GetComponentInChildren<NextLanding>()!;
        Assert.Equal(0, next.Way);
        Assert.False(next.Ring!.IsActive || next.Arrow!.IsActive, "a warning shows where no turn is needed");
    }
}
