/*
 * Runs the ball game inside the test process, with Asset handing it a manager built from the table
 * and levels built from the plans. Most tests open a level, reach its objects through the Instance
 * singletons, call triggers or methods on them directly, and let frames pass with Step. The
 * outcome is then read from Verdict, Finishes, Logged or the objects themselves. A few tests only
 * call static helpers and need no level. Whatever Asset reads must be set before the level is
 * begun.
 */
using System.Globalization;
using DaruRarEreva;
using DezeveRera.Kits;
using Krin.Content.RopeTheBallsIn;
using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The ball game's rules, opened in the test's own process from its content.</summary>
public sealed class DaruRarErevaRuleTests : HostedGameTest<DaruRarErevaEnter>
{
    /// <summary>
    /// Tests look up this level's kReduce door with Single, so it must hold exactly one.
    /// </summary>
    private const int SubtractLevel = 4;
    /// <summary>
    /// The first rope group of this level must hold exactly one soft rope, or the Single in the
    /// loop test throws.
    /// </summary>
    private const int LoopLevel = 11;

    /// <summary>
    /// Asset reads this when the game asks for its manager, so a test must replace it before Begin.
    /// xUnit makes a new instance for each case, so a replaced table does not reach the next one.
    /// </summary>
    private string table = RopeTheBallsInContent.Table;

    protected override EngineObject? Asset(string path)
    {
        if (path == DaruRarErevaEnter.GameMgrPath)
            return Manager.Build(table);
        // Levels are numbered from 1 and the plans from 0, hence the level - 1. A path that
        // matches no level falls through to null.
        for (int level = 1; level <= Plans.All.Length; level++)
            if (path == DaruRarErevaEnter.LevelPath(Levels.Name(level)))
                return Levels.Level(level, Plans.All[level - 1]);
        return null;
    }

    [Fact]
    public void A_subtract_door_that_swallows_the_last_ball_after_the_cup_has_its_number_leaves_the_win()
    {
        Open(SubtractLevel);
        var cup = Scenes.Find<FillTrigger>()!;
        var door = Scenes.FindAll<FunctionDoor>().Single(found => found.doorType == EnumDoorType.kReduce);
        var balls = BallFac.Instance!;
        // The cup gets its full number first, by direct trigger calls that need no physics. That
        // order is what separates this test from the one where the same door causes a loss.
        for (int caught = 0; caught < GameMgr.Instance!.curLevelTargetNum; caught++)
            cup.OnTriggerEnter(balls.ballList[0].circleCollider2D!);
        // The loop ends only because the door takes each ball it swallows out of ballList.
        while (balls.ballList.Count > 0)
            door.OnTriggerEnter(balls.ballList[0].circleCollider2D!);
        Step(3 * 60);
        // Comparing the whole list proves that the game finished once, with a win, and that no
        // loss followed during the three seconds.
        Assert.Equal([true], Finishes.Select(values => (bool)values![0]));
    }

    /// <summary>
    /// A stage before the last loses when its box gets too few balls; the line says so, with what that box needed, and
    /// not the cup's number at the bottom of the level, which the gates on the way change.
    /// </summary>
    [Fact]
    public void An_early_stage_lost_says_that_the_box_for_the_next_stage_got_too_few_balls()
    {
        Open(Plans.All.Length);
        var level = LevelCtrl.Instance!;
        level.MoveCamera();
        foreach (var ball in BallFac.Instance!.ballList)
            ball.Owner.Destroy();
        // The list is cleared after the loop, because changing a list while foreach walks it
        // throws.
        BallFac.Instance.ballList.Clear();
        level.isActionCheck = true;
        Step(2 * 60);
        Assert.Equal([false], Finishes.Select(values => (bool)values![0]));
        string reason = Entry.LossReason!;
        Assert.Matches("(?i)no ball.*box", reason);
        // This is a substring check, so the target number may not appear even inside a longer
        // number: a target of 5 would also be found in 15.
        Assert.DoesNotContain(GameMgr.Instance!.curLevelTargetNum.ToString(CultureInfo.InvariantCulture), reason);
    }

    /// <summary>The camera carries the next stage's box up past the caption: the caption stands aside until it stops.</summary>
    [Fact]
    public void The_caption_leaves_the_box_in_view_while_the_camera_slides_to_the_next_stage()
    {
        Open(Plans.All.Length);
        var plate = Scenes.Find<LevelView>()!.levelTxt!.Transform.Parent!.Owner;
        var level = LevelCtrl.Instance!;
        level.MoveCamera();
        // At 60 frames a second, moveTime * 30 frames is half the slide. The later moveTime * 60
        // brings the total to one and a half slides, well past the stop.
        Step((int)(level.moveTime * 30));
        Assert.False(plate.IsActiveInTree, "the caption shows halfway through the slide");
        Step((int)(level.moveTime * 60));
        Assert.True(plate.IsActiveInTree, "the caption stays away once the camera has stopped");
    }

    [Fact]
    public void A_looping_sound_follows_a_change_of_the_effect_volume_while_it_plays()
    {
        float before = Entry.EffectVolume;
        try
        {
            Entry.EffectVolume = 0.3f;
            Open(1);
            Step();
            var sounds = Scenes.Find<SoundMgr>()!;
            sounds.PlayAudio(SoundMgr.Squeeze, volume: 0.5f, isLoop: true);
            var loop = sounds.m_audioSourceDic[SoundMgr.Squeeze];
            // The product is checked, so it does not matter whether the source or its output
            // carries the effect volume: 0.5 * 0.3 = 0.15 here, and 0.5 * 0.6 = 0.3 after the
            // change. Without an output the gain counts as 1.
            Assert.Equal(0.15f, loop.Volume * (loop.Output?.Gain ?? 1), 4);
            Entry.EffectVolume = 0.6f;
            Assert.Equal(0.3f, loop.Volume * (loop.Output?.Gain ?? 1), 4);
        }
        finally
        {
            // Restored in finally, so that a failed assertion does not leave the changed volume to
            // later tests.
            Entry.EffectVolume = before;
        }
    }

    /// <summary>
    /// The cup has caught nothing here, so running out of balls is a loss, and a single step is
    /// enough to deliver it.
    /// </summary>
    [Fact]
    public void A_subtract_door_that_swallows_the_last_ball_in_play_loses_at_once()
    {
        Open(SubtractLevel);
        var door = Scenes.FindAll<FunctionDoor>().Single(found => found.doorType == EnumDoorType.kReduce);
        var balls = BallFac.Instance!;
        while (balls.ballList.Count > 0)
            door.OnTriggerEnter(balls.ballList[0].circleCollider2D!);
        Step();
        Assert.False(Verdict);
    }

    /// <summary>
    /// The first row is playable, but level 2 is asked for and has no row. The others ask for level
    /// 1 and spoil one field each: a zero, a negative number and an empty last field.
    /// </summary>
    [Theory]
    [InlineData(",,1,10,5,1,Level1\n", 2)]
    [InlineData(",,1,0,5,1,Level1\n", 1)]
    [InlineData(",,1,10,-1,1,Level1\n", 1)]
    [InlineData(",,1,10,5,1,\n", 1)]
    public void A_level_without_a_playable_row_is_logged_and_lost(string row, int level)
    {
        // Keeps the first four lines of the real table and puts the case's row after them as the
        // only level row.
        table = string.Join('\n', RopeTheBallsInContent.Table.Split('\n').Take(4)) + "\n" + row;
        Begin(level);
        Step(5);
        Assert.False(Verdict);
        Assert.Null(LevelCtrl.Instance);
    }

    [Fact]
    public void Balls_are_shared_among_big_balls_the_last_taking_the_rest_and_more_than_five_lose()
    {
        Open(1);
        var holder = new SceneObject("Big balls");
        BigBallCtrl[] Big(int count) => [.. Enumerable.Range(0, count).Select(_ => holder.AddComponent<BigBallCtrl>())];
        var three = Big(3);
        Assert.True(GameMgr.Instance!.ShareBalls(three, 7));
        // 7 / 3 gives 2 each in whole numbers, and the last takes 7 - 4 = 3, so no ball is lost to
        // rounding.
        Assert.Equal([2, 2, 3], three.Select(big => big.bornBallNum));
        Assert.False(GameMgr.Instance!.ShareBalls(Big(6), 7));
        Step();
        Assert.False(Verdict);
    }

    /// <summary>
    /// None and one give the same length, and so do five and seven: the length stops growing at the
    /// upper end.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 8)]
    [InlineData(3, 18)]
    [InlineData(5, 22)]
    [InlineData(7, 22)]
    public void A_squeeze_ends_at_its_length_for_the_big_balls_inside(int inside, float length) =>
        Assert.Equal(length, RopeSim.TargetLength(inside));

    /// <summary>A loop of a stage below the first: its blueprint holds the stroke in the rope's own space.</summary>
    [Fact]
    public void A_loop_is_laid_from_named_control_points_where_the_stroke_went()
    {
        Open(LoopLevel);
        var loop = LevelCtrl
            .Instance!.m_ropeGroupCtrlList[0]
            .ropeControllerList.Single(rope => rope.ropeType == RopeType.kSoft);
        loop.Owner.SetActive(true);
        var sim = loop.Owner.GetComponentInChildren<RopeSim>()!;
        var rope = sim.mRope!;
        // Moving the rope off the origin makes its own space differ from the world's. The stroke's
        // first point (-1, -9) must then be stored as (-1, 1), and the built rope must give the
        // world position back.
        rope.Transform.Position = new Vector3(0, -10, 0);
        Vector3[] stroke = [new(-1, -9, 0), new(1, -9, 0), new(1, -11, 0), new(-1, -11, 0)];
        sim.FillBlueprint(stroke[..3]);
        Assert.Equal(["Start", "Point", "End"], sim.mBlueprint.ControlPoints.Select(point => point.Name));
        sim.FillBlueprint(stroke);
        Assert.Equal(new Vector3(-1, 1, 0), sim.mBlueprint.ControlPoints[0].Position);
        rope.Build(sim.mBlueprint);
        Assert.True(rope.IsClosed);
        Assert.InRange(Vector3.Distance(stroke[0], rope.GetPosition(0)), 0, 1e-4f);
        // The stroke is a square with sides of 2, so the closed loop is 8 long; without the
        // closing side it would be 6.
        Assert.Equal(8 / RopeSim.Resolution, rope.ParticleCount, 1);
    }

    /// <summary>The curve's list leaves out its start and ends on its end; a mover walks it to the end, then stops.</summary>
    [Fact]
    public void A_curve_mover_walks_its_own_number_of_points_to_the_end_and_says_so_once()
    {
        Open(SubtractLevel);
        var (start, control, end) = (Vector3.Zero, new Vector3(1, 2, 0), new Vector3(2, 0, 0));
        var list = BezierUtils.GetBeizerList(start, control, end, 4);
        // A quadratic curve at t = 0.25, 0.5, 0.75 and 1. At 0.25, x is 2 * 0.25 * 0.75 * 1 +
        // 0.0625 * 2 = 0.5 and y is 2 * 0.25 * 0.75 * 2 = 0.75.
        Assert.Equal([new(0.5f, 0.75f, 0), new(1, 1, 0), new(1.5f, 0.75f, 0), end], list);
        var mover = new SceneObject("Mover").AddComponent<BezierMove>();
        mover._segmentNum = 10;
        var target = new SceneObject("Target").Transform;
        int completions = 0;
        // Moving before Init has given a path must only log; a completion reported here would
        // spoil the count of 1 below.
        mover.Move(() => completions++);
        Assert.Contains(Logged, entry => entry.Message == BezierMove.NoPathMessage);
        mover.Init(target, 3, start, control, end, 30);
        Assert.Equal(10, mover._allposArry!.Length);
        // The limit of 600 frames makes a mover that never arrives fail the assertions below
        // instead of hanging the run.
        for (int frame = 0; frame < 600 && !mover._isMoveComplete; frame++)
        {
            mover.Move(() => completions++);
            Step();
        }
        // One more call after the end shows that completion is not reported again.
        mover.Move(() => completions++);
        Assert.Equal(1, completions);
        Assert.InRange(Vector3.Distance(target.Position, end), 0, 0.1f);
    }

    /// <summary>Each ball's trail is as wide as the ball's size makes it, and lasts half as long again as the template's.</summary>
    [Fact]
    public void A_ball_trail_follows_its_ball_size()
    {
        Open(SubtractLevel);
        Step(2);
        var template = BallFac.Instance!.ballPrefab!.GetComponent<Krin.Engine.Rendering.TrailRenderer>()!;
        // Without this check an empty list would let the loop below pass without testing anything.
        Assert.NotEmpty(BallFac.Instance.ballList);
        foreach (var ball in BallFac.Instance.ballList)
        {
            var (trail, size) = (ball.trailRenderer!, ball.Transform.LocalScale.X);
            Assert.Equal(template.StartWidth * size, trail.StartWidth, 4);
            Assert.Equal(template.EndWidth * size, trail.EndWidth, 4);
            Assert.Equal(template.Lifetime * 1.5f, trail.Lifetime, 4);
        }
    }

    [Fact]
    public void The_even_odd_test_counts_an_edge_from_its_lower_end_and_never_a_flat_one()
    {
        Vector3[] square = [new(0, 0, 0), new(2, 0, 0), new(2, 2, 0), new(0, 2, 0)];
        Assert.True(RopeSim.IsPointInPolygon(square, new Vector3(1, 1, 0)));
        // A point level with the bottom edge is inside because the upright sides count from their
        // lower end: one lies to its right, an odd number. Level with the top edge, the sides no
        // longer count, so that point is outside.
        Assert.True(RopeSim.IsPointInPolygon(square, new Vector3(1, 0, 0)));
        Assert.False(RopeSim.IsPointInPolygon(square, new Vector3(1, 2, 0)));
        Assert.False(RopeSim.IsPointInPolygon([], Vector3.Zero));
    }

    /// <summary>
    /// The design is 720 by 1280. For 720 by 1560 the scale is 1560 / 1280 = 1.21875, and 1080 by
    /// 2340 has the same proportions; 1080 by 1280 is wider than the design and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1080, 1280, 1f)]
    [InlineData(720, 1560, 1.21875f)]
    [InlineData(1080, 2340, 1.21875f)]
    public void The_camera_widens_only_on_screens_taller_than_the_design(int width, int height, float scale) =>
        Assert.Equal(scale, CamAdjust.ScaleFor(width, height));

    [Fact]
    public void Corner_cutting_twice_makes_fourteen_frames_of_five()
    {
        var frames = Enumerable.Range(0, 5).Select(i => PathFrame.Reset(new Vector3(i, i % 2, 0), 0.3f)).ToList();
        var smooth = new List<PathFrame>();
        RopePath.Chaikin(frames, smooth, 2);
        // Each pass keeps both ends and replaces every inner frame with two: 5 becomes 2 + 3 * 2 =
        // 8, then 8 becomes 2 + 6 * 2 = 14.
        Assert.Equal(14, smooth.Count);
        Assert.Equal(frames[0], smooth[0]);
        Assert.Equal(frames[^1], smooth[^1]);
    }

    [Fact]
    public void The_tutorial_hand_moves_a_steady_step_however_its_points_are_spaced()
    {
        var path = new SceneObject("Path");
        Transform Mark(float x, float y) =>
            new SceneObject("Point", path.Transform) { Transform = { Position = new Vector3(x, y, 0) } }.Transform;
        var hand = new SceneObject("Hand", path.Transform);
        var tutor = path.AddComponent(
            new TutorCtrl
            {
                points = [Mark(0, 0), Mark(0.3f, 0), Mark(8, 0)],
                handNode = hand.Transform,
                handObj = hand,
            }
        );
        Step();
        var steps = new List<float>();
        for (int frame = 0; frame < 20; frame++)
        {
            var before = hand.Transform.Position;
            Step();
            steps.Add(Vector3.Distance(before, hand.Transform.Position));
        }
        Assert.All(
            steps,
            step =>
                Assert.InRange(
                    step,
                    0.95f * tutor.speed * EngineTest.FrameTime,
                    1.05f * tutor.speed * EngineTest.FrameTime
                )
        );
    }

    [Fact]
    public void A_pooled_effect_goes_back_to_its_pool_after_every_spawn()
    {
        Open(4);
        var prototype = LevelCtrl.Instance!.Transform.Find("Puncture")!.Owner;
        // The second round shows that an effect can be spawned again after its return, and that it
        // goes back again within the 75 frames.
        for (int spawn = 0; spawn < 2; spawn++)
        {
            var effect = xq.Scopes.InScope<BallGame>(Entry.m_gameMgr!)!.Pools.SpawnObject(prototype);
            Assert.True(effect.IsActive);
            Step(75);
            Assert.False(effect.IsActive, $"Spawn {spawn + 1} stayed out of the pool.");
        }
    }
}
