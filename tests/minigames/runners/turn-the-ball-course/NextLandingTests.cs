using BallCourse;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A turn is seen a hop before it can be made: while the ball's current landing is safe, a dashed ring and arrow stand
/// where the landing after it needs a turn, pointing the way that the drag after this landing must go, and a ring
/// closing in on them tells when that landing comes.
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
            "the next turn's ring is not beyond the first landing"
        );

        var at = new Vector2(Screen.Width / 2f, PointerY);
        Input.Feed.MoveMouse(at);
        Input.Feed.Press(Key.MouseLeft);
        StepUntil(() => Course.mMoveCtrl!.canMove);
        Step();
        Assert.Equal(ahead, arrow.Way);
        Assert.False(next.Ring.IsActive, "the next turn's ring shows while the landing before it still needs a turn");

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
    public void No_next_turn_ring_shows_where_the_slot_after_this_landing_already_hangs_under_its_landing()
    {
        // The first course's second slot hangs as the first does.
        Open(1);
        Step();
        var next = Course.Owner.GetComponentInChildren<NextLanding>()!;
        Assert.Equal(0, next.Way);
        Assert.False(next.Ring!.IsActive || next.Arrow!.IsActive, "a warning shows where no turn is needed");
    }

    /// <summary>The next turn's warning and the turn to make now differ in hue by this much at least, as red and yellow do.</summary>
    private const float HueApart = 60;

    [Fact]
    public void The_next_turn_and_the_turn_to_make_now_are_told_apart_at_a_glance()
    {
        Open(2);
        var next = Course.Owner.GetComponentInChildren<NextLanding>()!;
        var now = Course.Owner.GetComponentInChildren<LandingMark>()!;
        float apart = HueDistance(Colour(next.Ring!), Colour(now.NoSlot!));
        Assert.True(
            apart >= HueApart,
            $"the next turn's ring is only {apart:0}° of hue from the ring of the turn to make now"
        );
    }

    [Fact]
    public void A_ring_closes_in_on_the_next_turn_and_meets_it_as_the_ball_lands()
    {
        // On the second course the slot after the first landing needs a turn, warned of from before the throw.
        Open(2);
        var next = Course.Owner.GetComponentInChildren<NextLanding>()!;
        var closing = next.Transform.Find("Closing")?.Owner;
        Assert.True(closing is not null, "no ring closes in on the next turn's ring");
        Step();
        Assert.True(closing.IsActive, "the closing ring does not show with the next turn's ring");
        float widest = closing.Transform.LocalScale.X;
        Input.Feed.MoveMouse(new Vector2(Screen.Width / 2f, PointerY));
        Input.Feed.Press(Key.MouseLeft);
        var sizes = new List<float>();
        StepUntil(
            () =>
            {
                if (next.Ring!.IsActive)
                    sizes.Add(closing.Transform.LocalScale.X);
                return Course.mMoveCtrl!.canMove;
            },
            seconds: 2
        );
        Assert.True(
            widest >= 2.5f,
            $"the closing ring starts at {widest:0.00} of the ring's size, too close to tell apart"
        );
        Assert.True(
            sizes.Zip(sizes.Skip(1)).All(pair => pair.Second <= pair.First + 0.001f),
            "the closing ring widens again on the way down"
        );
        Assert.InRange(sizes[^1], 1, 1.15f);
        // Landed: the turn is due now, and the closing ring goes with the dashes.
        Step();
        Assert.False(closing.IsActive, "the closing ring stays once the turn is due");
    }

    private static Color Colour(SceneObject ring) => ring.GetComponent<MeshRenderer>()!.Mesh!.Colors[0];

    /// <summary>The angle between two colours' hues, in degrees, 0 to 180.</summary>
    private static float HueDistance(Color a, Color b)
    {
        float d = MathF.Abs(Hue(a) - Hue(b)) % 360;
        return MathF.Min(d, 360 - d);
    }

    private static float Hue(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)),
            min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        if (max - min < 1e-4f)
            return 0;
        float h =
            max == c.R ? (c.G - c.B) / (max - min)
            : max == c.G ? 2 + (c.B - c.R) / (max - min)
            : 4 + (c.R - c.G) / (max - min);
        return (h * 60 + 360) % 360;
    }
}
