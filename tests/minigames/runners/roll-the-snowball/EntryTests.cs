/*
 * Plays whole levels of the snowball race through screen input and checks what a person would see
 * and hear: the camera's view, hints, ball, trails, sounds and opening text. A test opens a level,
 * which stands frozen until the first tap, then taps, drags or places runners by hand and steps
 * frames. Results are read from the scene tree below Entry.gameObj, from the stage, or from the
 * race's own state. Moving a runner or changing its snow shows in the scene only after a step.
 */
using Krin.Engine.Motion;
using Krin.Engine.UI;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

public class SnowballEntryTests : SnowballGame
{
    /// <summary>
    /// Presses and releases at one spot, with a frame after each so that the game sees both. The
    /// first tap of a level starts the race.
    /// </summary>
    private void Tap()
    {
        Input.Feed.MoveMouse(new Vector2(360, 600));
        Input.Feed.Press(Key.MouseLeft);
        Step();
        Input.Feed.Release(Key.MouseLeft);
        Step();
    }

    /// <summary>The bottom of the level's label, as a share of the screen's height from its foot.</summary>
    private const float LabelBottom = 1 - 190f / 1280;

    /// <summary>
    /// How far, in world units, the camera tests look to each side of a runner's position to count
    /// it as whole.
    /// </summary>
    private const float HalfFigure = 0.45f;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(12)]
    public void The_opening_shows_all_four_runners_whole_and_the_finish_below_the_level_label(int level)
    {
        Open(level);
        // No tap is given, so the runners are still at their starting places when the view is
        // measured.
        StepSeconds(0.5f);
        var root = Entry.gameObj!.Transform;
        var camera = root.Require("Main Camera").Owner.GetComponent<Camera>()!;
        var names = Race.Rivals.Select(r => RunnerView.RivalName(r.color)).Append(RaceStage.PlayerPath);
        foreach (var runner in names.Select(root.Require))
        foreach (var side in (float[])[-HalfFigure, HalfFigure])
        {
            // Both sides are taken at height 1. Viewport coordinates run from 0 to 1 across the
            // picture, so anything outside that range is cut off.
            var seen = camera.WorldToViewportPoint(runner.Position + new Vector3(side, 1, 0));
            Assert.InRange(seen.X, 0, 1);
            Assert.InRange(seen.Y, 0, 1);
        }
        var sign = camera.WorldToViewportPoint(root.Require("Course/Finish/Sign").Position);
        // The finish sign has to lie under the label, not merely on screen, or the text would
        // cover it.
        Assert.InRange(sign.Y, 0, LabelBottom);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(-1, 1)]
    [InlineData(1, 1)]
    public void The_player_stays_whole_in_the_picture_at_either_side_of_a_ground(int side, int ground)
    {
        Open(12);
        StepSeconds(0.5f);
        var camera = Entry.gameObj!.Transform.Require("Main Camera").Owner.GetComponent<Camera>()!;
        var snow = Race.course.grounds[ground];
        foreach (float along in (float[])[-0.4f, 0, 0.4f])
        {
            // The outermost standing places: half a ground's width to the side, and near the back,
            // the middle and the front of its depth.
            var at = snow.center + new Vector3(side * Course.GroundWidth / 2, 0, along * Course.GroundDepth);
            Race.player.position = at;
            StepSeconds(2);
            foreach (float edge in (float[])[-HalfFigure, HalfFigure])
            {
                // Measures from the place the runner was put, and only across the picture, since
                // the sideways edges are what this test is about.
                var seen = camera.WorldToViewportPoint(at + new Vector3(edge, 1, 0));
                Assert.True(seen.X is > 0 and < 1, $"{at}: {seen}");
            }
        }
    }

    [Fact]
    public void A_player_held_at_a_rivals_crossing_is_told_to_step_aside_to_its_own_until_it_leaves()
    {
        Open(3);
        StepSeconds(0.5f);
        Tap();
        var hint = Entry.gameObj!.Transform.Require("Canvas/HeldHint").Owner;
        var snow = Race.course.grounds[0];
        var edge = snow.center.Z + Course.GroundDepth / 2;
        // Purple's lane leads to a rival's crossing. Standing 0.05 short of the ground's end, the
        // player runs into it almost at once.
        Race.player.position = new Vector3(Course.LaneX(PlayerColor.purple), 0, edge - 0.05f);
        Assert.False(hint.IsActive);

        // The feed's pixels count up from the screen's foot: this drag goes up the screen, along the course.
        Input.Feed.MoveMouse(new Vector2(360, 760));
        Input.Feed.Press(Key.MouseLeft);
        Step();
        Input.Feed.MoveMouse(new Vector2(360, 900));
        StepSeconds(0.5f);
        var seen = new List<(PlayerState, bool)>();
        // Thirty frames in a row are recorded, so a state or hint that flickers between frames
        // fails, where a single look could miss it.
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            seen.Add((Race.player.state, hint.IsActive));
        }
        Assert.All(seen, frame => Assert.Equal((PlayerState.stop, true), frame));
        // The hint has to name the player's own colour, because that is the crossing it should
        // step aside to.
        Assert.Contains("blue", hint.Transform.Require("Text").Owner.GetComponent<Label>()!.Text);

        // Letting go leaves the player standing where it was held, and the line stays with it.
        Input.Feed.Release(Key.MouseLeft);
        StepSeconds(1);
        Assert.True(
            hint.IsActive,
            $"the line went once the finger let go, the player {Race.player.state} at {Race.player.position}"
        );

        // A new press is needed after the release. Dragging down from 760 to 600 heads back along
        // the course, which frees the player and clears the hint.
        Input.Feed.MoveMouse(new Vector2(360, 760));
        Input.Feed.Press(Key.MouseLeft);
        Step();
        Input.Feed.MoveMouse(new Vector2(360, 600));
        StepSeconds(1);
        Assert.NotEqual(PlayerState.stop, Race.player.state);
        Assert.False(hint.IsActive);
        Input.Feed.Release(Key.MouseLeft);
    }

    /// <summary>
    /// The last level opens on the player's water. A ball a little short of the whole bridge builds all but its far
    /// end, too little to tell apart, and the runner stands there however it is pushed on.
    /// </summary>
    [Fact]
    public void A_player_out_of_snow_at_the_far_end_of_its_own_crossing_is_told_to_go_back_and_roll_more()
    {
        Open(12);
        StepSeconds(0.5f);
        Tap();
        var hint = Entry.gameObj!.Transform.Require("Canvas/DryHint").Owner;
        // Picks the player's own crossing in the first gap; Single fails if there is not exactly
        // one.
        var crossing = Race.course.lanes[0].Single(c => c.isPlayerGive);
        var snow = Race.course.grounds[0];
        Race.player.position = new Vector3(
            Course.LaneX(PlayerColor.blue),
            0,
            snow.center.Z + Course.GroundDepth / 2 - 0.3f
        );
        // A little snow to bring onto the crossing. The amount that matters is set once the player
        // is on it.
        Race.player.CollectNum = 1;

        Input.Feed.MoveMouse(new Vector2(360, 760));
        Input.Feed.Press(Key.MouseLeft);
        Step();
        Input.Feed.MoveMouse(new Vector2(360, 900));
        // Waits for the crossing to be entered, for at most 100 frames; the assertion after the
        // loop tells entering from running out of frames.
        for (int frame = 0; frame < 100 && Race.player.state != PlayerState.huadao; frame++)
            Step();
        Assert.Equal(PlayerState.huadao, Race.player.state);
        Assert.False(hint.IsActive);
        // Enough for all but the last 0.4 of a metre.
        Race.player.CollectNum = crossing.CurrentRemainNum - 0.6f;
        StepSeconds(4);
        var stuck = Race.player.position.Z;
        StepSeconds(1);
        Assert.Equal((PlayerState.huadao, 0f, false), (Race.player.state, Race.player.CollectNum, crossing.Complete));
        // The finger is still pushing forward, so an unchanged position after another second shows
        // the runner is truly blocked, not just slow.
        Assert.Equal(stuck, Race.player.position.Z, 3);
        Assert.True(hint.IsActive);
        Assert.Contains("roll more", hint.Transform.Require("Text").Owner.GetComponent<Label>()!.Text);

        // The finger has been down since 760, so moving it below that point turns the runner round
        // without a new press.
        Input.Feed.MoveMouse(new Vector2(360, 600));
        StepSeconds(3);
        Assert.NotEqual(PlayerState.huadao, Race.player.state);
        Assert.False(hint.IsActive);
        Input.Feed.Release(Key.MouseLeft);
    }

    /// <summary>The first level with a ride has the car at the far end of its second snow ground, in the player's lane.</summary>
    [Fact]
    public void A_ride_ahead_in_the_players_lane_is_told_of_on_its_ground_until_the_player_has_ridden_one()
    {
        Open(4);
        StepSeconds(0.5f);
        Tap();
        var hint = Entry.gameObj!.Transform.Require("Canvas/RideHint").Owner;
        var lane = Course.LaneX(PlayerColor.blue);
        var seen = new List<bool>();
        // Places the player on the first three grounds in turn. Only the second has the ride at
        // its end, so the hint must come on there and go off again on the third.
        foreach (var ground in Race.course.grounds.Take(3))
        {
            Race.player.position = new Vector3(lane, 0, ground.center.Z);
            Step();
            seen.Add(hint.IsActive);
        }
        Assert.Equal([false, true, false], seen);
        Assert.Contains("ride", hint.Transform.Require("Text").Owner.GetComponent<Label>()!.Text);

        // Boards the ride by calling its contact directly, which spares the test from steering
        // into it.
        Race.course.rides[1]!.OnTriggerEnter(Race.player);
        Step();
        Assert.False(hint.IsActive);
        // The same spot where the hint showed before, so having ridden once is all that can keep
        // it away.
        Race.player.position = new Vector3(lane, 0, Race.course.grounds[1].center.Z);
        Step();
        Assert.False(hint.IsActive);
    }

    /// <summary>Level 8's slide stands on its first ground. Both lines sit at the foot of the screen, so only one may show.</summary>
    [Fact]
    public void A_player_held_on_the_ground_before_a_ride_reads_only_why_it_is_held()
    {
        Open(8);
        StepSeconds(0.5f);
        Tap();
        var held = Entry.gameObj!.Transform.Require("Canvas/HeldHint").Owner;
        var ride = Entry.gameObj!.Transform.Require("Canvas/RideHint").Owner;
        var snow = Race.course.grounds[0];
        // Purple's lane again, just short of a rival's crossing, so the player is held on the very
        // ground that would otherwise announce the ride.
        Race.player.position = new Vector3(
            Course.LaneX(PlayerColor.purple),
            0,
            snow.center.Z + Course.GroundDepth / 2 - 0.05f
        );
        Input.Feed.MoveMouse(new Vector2(360, 760));
        Input.Feed.Press(Key.MouseLeft);
        Step();
        Input.Feed.MoveMouse(new Vector2(360, 900));
        StepSeconds(0.5f);
        Assert.Equal(PlayerState.stop, Race.player.state);
        Assert.Equal((true, false), (held.IsActive, ride.IsActive));
        Input.Feed.Release(Key.MouseLeft);
    }

    [Fact]
    public void A_ball_stands_out_along_its_start_place_by_its_scale_and_the_players_by_a_little_less()
    {
        Open(4);
        StepSeconds(0.5f);
        var root = Entry.gameObj!.Transform;
        // Both balls get the same amount of snow, and one step lets the scene take it up.
        var rival = Race.Rivals[0];
        (Race.player.CollectNum, rival.CollectNum) = (5, 5);
        Step();
        foreach (
            var (path, scale, lift) in new[]
            {
                (RaceStage.PlayerPath, Race.player.BallScale, RunnerView.PlayerBallLift),
                (RunnerView.RivalName(rival.color), rival.BallScale, 0f),
            }
        )
        {
            var ball = root.Require(path).Require(RunnerView.BallName);
            // The ball's centre at scale 1: one radius up, and one radius beyond the runner's
            // reach. Scaling this whole vector keeps the ball touching both the snow and the
            // runner as it grows.
            var start = new Vector3(0, RunnerView.BallRadius, RunnerView.BallReach + RunnerView.BallRadius);
            Assert.True(scale > 0);
            Assert.Equal(start.Y * (scale - lift), ball.LocalPosition.Y, 0.001f);
            // Height alone would not show how far forward the ball is; height and length together
            // do.
            Assert.Equal(start.Length() * (scale - lift), ball.LocalPosition.Length(), 0.001f);
        }
    }

    /// <summary>The player's ball that runs out of snow shrinks away over 0.3 s rather than vanishing at once.</summary>
    [Fact]
    public void A_ball_out_of_snow_shrinks_away()
    {
        Open(4);
        // The clock stands still until the first tap, and the shrinking takes time.
        Tap();
        var ball = Entry.gameObj!.Transform.Require(RaceStage.PlayerPath).Require(RunnerView.BallName);
        Race.player.CollectNum = 5;
        Step();
        var full = ball.LocalScale.X;
        Race.player.CollectNum = 0;
        StepSeconds(RunnerView.ShrinkSeconds / 2);
        Assert.True(ball.Owner.IsActive, "The ball vanished at once.");
        // Halfway through, the ball must be clearly smaller but not nearly gone. The wide range
        // leaves the shape of the shrinking open.
        Assert.InRange(ball.LocalScale.X, full * 0.2f, full * 0.8f);
        // The remaining half plus 0.05 s, so that rounding to whole frames cannot leave the ball
        // showing.
        StepSeconds(RunnerView.ShrinkSeconds / 2 + 0.05f);
        Assert.False(ball.Owner.IsActive);
    }

    [Fact]
    public void A_table_that_comes_late_still_sets_the_rivals_going()
    {
        // Holds back the tables and must be set before the level begins loading. The game then has
        // to stay in LOADING until DeliverLate.
        Late = path => path.EndsWith(".csv", StringComparison.Ordinal);
        Begin(3);
        Step(5);
        Assert.Equal(GAME_STATE.LOADING, Entry.State());

        DeliverLate();
        Tap();
        // ToList copies the positions now. Left as a lazy query, it would be read after the run
        // and would match the later positions.
        var start = Race.Rivals.Select(r => r.position).ToList();
        StepSeconds(3);

        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.All(Race.Rivals, r => Assert.False(r.Inert));
        Assert.NotEqual(start, Race.Rivals.Select(r => r.position));
    }

    [Fact]
    public void The_race_waits_frozen_for_the_first_tap_and_closing_puts_the_engine_back()
    {
        // Taken before the level opens, since opening changes the engine's settings.
        var before = new EngineSettings();
        Open(1);
        StepSeconds(1);
        // A second of frames has passed, yet neither the clock's scale nor the race's time has
        // moved from zero.
        Assert.Equal((0f, 0f), (Time.Scale, Race.manager.GameTime));

        Tap();
        StepSeconds(1);
        Assert.True(Race.manager.GameTime > 0.9f);
        Entry.Close();

        Assert.Equal(
            (before.TimeScale, before.FrameRate, before.Lighting, before.Quality),
            (Time.Scale, Application.TargetFrameRate, Graphics.Lighting, Graphics.Quality)
        );
        Assert.Contains(Reports, r => r.Message == "Close");
    }

    [Fact]
    public void A_knocked_down_rival_flashes_and_gets_up_when_its_clip_ends_and_not_before()
    {
        Open(5);
        Tap();
        StepSeconds(0.5f);
        var rival = Race.Rivals[0];
        var body = Entry
            .gameObj!.Transform.Require(RunnerView.RivalName(rival.color))
            .Require(RunnerView.ModelName)
            .Owner.GetComponentInChildren<MeshRenderer>()!;
        Assert.Equal(Color.White, body.Tint);
        // The hit must be accepted, or the rest of the test would be watching a rival that never
        // fell.
        Assert.True(rival.BeHit(true, Vector3.Zero));

        // The flash comes and goes, so one look could fall between two pulses. Ten looks over half
        // a second gather the tints instead.
        var tints = new HashSet<Color>();
        for (var i = 0; i < 10; i++)
        {
            StepSeconds(0.05f);
            tints.Add(body.Tint);
        }
        Assert.Equal(EnemyState.beHitDown, rival.state);
        Assert.Contains(tints, tint => tint.R > 1.1f);
        // Half a second after the hit the rival was still down; by one and a half it must be
        // running, with its tint back to plain white.
        StepSeconds(1);
        Assert.Equal((EnemyState.run, Color.White), (rival.state, body.Tint));
    }

    [Fact]
    public void Only_a_ball_rolling_on_snow_leaves_a_trail_and_footsteps_sound_while_the_player_runs()
    {
        Open(1);
        Tap();
        StepSeconds(0.5f);
        var player = Trail(RaceStage.PlayerPath);
        // The player stands still until it is steered and so leaves no trail, while the rivals set
        // off by themselves.
        Assert.Equal(0, player.RateOverDistance);
        Assert.All(Race.Rivals, rival => Assert.True(Trail(RunnerView.RivalName(rival.color)).RateOverDistance > 0));

        Input.Feed.MoveMouse(new Vector2(360, 600));
        Input.Feed.Press(Key.MouseLeft);
        Step();
        // A drag of 100 pixels straight across keeps the player running on the snow instead of
        // towards a crossing.
        Input.Feed.MoveMouse(new Vector2(460, 600));
        StepSeconds(0.3f);
        var footsteps = Entry.stage!.sounds!.walk!;
        Assert.True(Race.player.isRolling);
        Assert.True(player.RateOverDistance > 0);
        Assert.True(footsteps.IsPlaying);
        Input.Feed.Release(Key.MouseLeft);
        StepSeconds(0.1f);
        // Letting go must end both the trail and the footsteps, shortly after the release.
        Assert.Equal(0, player.RateOverDistance);
        Assert.False(footsteps.IsPlaying);

        static ParticleEmitter Trail(string runner) =>
            Entry
                .gameObj!.Transform.Require(runner)
                .Require(RunnerView.TrailName)
                .Owner.GetComponent<ParticleEmitter>()!;
    }

    [Fact]
    public void The_tutorial_of_a_guided_level_has_its_arrow_and_hints_and_a_later_one_its_first_text_only()
    {
        Open(2);
        var guide = Entry.stage!.guide!;
        Assert.True(guide.FirstText!.IsActive);
        Assert.NotNull(guide.jianTou);
        // These hints exist from the start but stay hidden; on the later level pengzhuang is not
        // there at all.
        Assert.All([guide.shangqiao, guide.jingtou, guide.pengzhuang], hint => Assert.False(hint!.IsActive));
        Tap();
        Assert.False(guide.FirstText.IsActive);
        Assert.True(guide.jianTou!.IsActive);
        Entry.Close();

        Open(3);
        // Fetched again, because the first guide belongs to the level that was closed.
        guide = Entry.stage!.guide!;
        Assert.NotNull(guide.FirstText);
        Assert.Null(guide.jianTou);
        Assert.Null(guide.pengzhuang);
    }

    /// <summary>
    /// Past the guided levels nothing says so when the snow runs out on a crossing: the opening line, all that such a
    /// level shows, tells what to do then, and shows whole.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void The_opening_line_of_a_later_level_says_to_go_back_for_snow_and_shows_whole(int level)
    {
        Open(level);
        StepSeconds(0.2f);
        var label = Entry.stage!.guide!.FirstText!.Transform.Require("Text").Owner.GetComponent<Label>()!;
        Assert.Contains("go back to roll more", label.Text);
        var box = ((LayoutRect)label.Transform).Rect;
        Assert.True(
            label.Layout.Quads.Count >= label.Text.Count(letter => !char.IsWhiteSpace(letter)),
            $"only {label.Layout.Quads.Count} letters of \"{label.Text}\" are drawn"
        );
        Assert.All(
            label.Layout.Vertices.ToArray(),
            corner => Assert.InRange(corner.Position.Y, box.Y - 3, box.YMax + 3)
        );
    }

    /// <summary>The hand that circles on the start screen keeps clear of the opening line below it all the way round.</summary>
    [Fact]
    public void The_circling_start_hand_never_covers_the_opening_line()
    {
        Open(12);
        var guide = Entry.stage!.guide!;
        var line = Bounds((LayoutRect)guide.FirstText!.Transform);
        var hand = Entry.gameObj!.Transform.Require("Canvas/HandUI/Hand/Hand");
        // Starts at the largest value so that the first frame replaces it; after that only a lower
        // position counts.
        var lowest = float.MaxValue;
        // The hand goes once round in nine seconds.
        for (int frame = 0; frame < 600; frame++)
        {
            Step();
            lowest = MathF.Min(lowest, Bounds((LayoutRect)hand).Min.Y);
        }
        Assert.True(lowest > line.Max.Y, $"the hand reaches down to {lowest}, the line's top is at {line.Max.Y}");
    }

    /// <summary>
    /// The upright box around an element's four corners. Taking the least and greatest of them all
    /// keeps it right when the element is turned, as no corner is assumed to be the lowest.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(LayoutRect element)
    {
        var corners = element.WorldCorners;
        return (
            new(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
            new(corners.Max(corner => corner.X), corners.Max(corner => corner.Y))
        );
    }
}
