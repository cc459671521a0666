using BallCourse;
using Krin.Engine.UI;

namespace Krin.MiniGames.Runners.Tests;

public class CourseTests : BallCourseGame
{
    private void StartPlaying(int level = 1)
    {
        Open(level);
        Course.mGameState = GameState.Playing;
        Stack.onJump(Course.GetNextPos(), false, false, isFirst: true);
    }

    private void Grow(int balls)
    {
        Stack.AddBall(balls);
        StepUntil(() => Stack.addNum == 0);
    }

    /// <summary>The course is built when its piece comes, not at a look in a later frame.</summary>
    [Fact]
    public void The_course_stands_as_soon_as_its_piece_has_come()
    {
        Begin(1);
        Assert.True(Entry.HasStarted);
        Assert.NotNull(Course.curPart);
    }

    /// <summary>Before the first landing a drag does nothing; after it, each pixel sideways turns the course a tenth of a degree times the rate.</summary>
    [Fact]
    public void The_course_turns_with_a_sideways_drag_only_after_the_first_landing()
    {
        StartPlaying();
        var course = Course.mMoveCtrl!.moveObj!;
        var before = course.LocalRotation;
        SideDrag(100);
        Assert.Equal(0, QuaternionExtensions.Angle(before, course.LocalRotation), 0.01f);

        StepUntil(() => Course.mMoveCtrl.canMove);
        before = course.LocalRotation;
        SideDrag(100);
        Assert.Equal(10 * Course.mMoveCtrl.Rate, QuaternionExtensions.Angle(before, course.LocalRotation), 0.05f);
        // About the course's long axis, which stays where it was.
        var along = (Vector3.Transform(Vector3.UnitZ, before), Vector3.Transform(Vector3.UnitZ, course.LocalRotation));
        Assert.Equal(1, Vector3.Dot(along.Item1, along.Item2), 0.001f);
    }

    /// <summary>The ring shows where the ball comes down: on the slot under it, or in the warning colour where the course was turned away.</summary>
    [Fact]
    public void The_landing_ring_shows_whether_a_slot_will_take_the_ball()
    {
        Open(1);
        var mark = Course.Owner.GetComponentInChildren<LandingMark>()!;
        Step();
        Assert.Equal((true, false), (mark.OnSlot!.IsActive, mark.NoSlot!.IsActive));
        Assert.Equal(Course.GetNextPos().Z, mark.OnSlot.Transform.Position.Z, 0.01f);

        Course.curPart!.Transform.Rotate(new Vector3(0, 0, 90), Space.Local);
        Step();
        Assert.Equal((false, true), (mark.OnSlot.IsActive, mark.NoSlot.IsActive));
    }

    /// <summary>
    /// The ring lies straight under the ball's landing point, so that a fever dot turned into the ring's middle is the
    /// dot that the ball comes down on, whichever side of the plate's middle the dot lies, and a ball tested on the
    /// landing point itself finds it.
    /// </summary>
    [Theory]
    [InlineData(8, 8)]
    [InlineData(8, 9)]
    [InlineData(10, 11)]
    public void A_fever_dot_turned_into_the_ring_is_hit(int level, int feverSlot)
    {
        Open(level);
        var mark = Course.Owner.GetComponentInChildren<LandingMark>()!;
        Course.index = feverSlot;
        var slot = Course.platform[feverSlot];
        var fever = slot.Owner.GetComponentInChildren<FeverPlatform>()!;
        var dot = fever.ObjFeverPoint!.Transform;
        var piece = Course.curPart!.Transform;
        var start = piece.LocalRotation;
        float best = float.MaxValue,
            bestTurn = 0;
        for (float turn = -60; turn <= 60; turn += 0.25f)
        {
            piece.LocalRotation = start * Quaternion.Euler(0, 0, turn);
            Step();
            float off = MathF.Abs(mark.OnSlot!.Transform.Position.X - dot.Position.X);
            if (mark.OnSlot.IsActive && off < best)
                (best, bestTurn) = (off, turn);
        }
        piece.LocalRotation = start * Quaternion.Euler(0, 0, bestTurn);
        Step();

        var landing = Course.GetNextPos();
        Assert.Equal(landing.X, mark.OnSlot!.Transform.Position.X, 0.02f);
        // On the landing point itself, where a ball that steps in after one has fallen is tested.
        var ball = Stack.Leading!;
        ball.Transform.Position = landing;
        Assert.True(fever.CheckHitPoint(ball), $"the ball came down {best:0.00} from the dot under the ring");
    }

    /// <summary>The fever dots are told of while the stack heads for a fever target, and only while the reward is still to win.</summary>
    [Fact]
    public void The_dots_are_explained_while_the_stack_heads_for_a_fever_target()
    {
        Open(6);
        var hint = Course.Owner.GetComponentInChildren<FeverHint>()!.Shown!;
        Course.mGameState = GameState.Playing;
        int first = Course.platform.FindIndex(slot => slot.Owner.GetComponentInChildren<FeverPlatform>() is not null);
        Assert.True(first > 0, "the course has no fever target");
        var shown = new List<bool>();
        foreach (int next in (int[])[first - 1, first, first + 1])
        {
            Course.index = next;
            Step();
            shown.Add(hint.IsActive);
        }
        Stack.curFeverNum = FeverPlatform.RewardHits;
        Step();
        shown.Add(hint.IsActive);

        Assert.Equal([false, true, true, false], shown);
        Assert.Contains("dot", hint.GetComponentInChildren<Label>()!.Text);
    }

    /// <summary>
    /// The warning ring hangs where the ball is about to fall, so a ball of the same colour would hide it: every skin
    /// that the levels give the balls, highlight included, lies far from it.
    /// </summary>
    [Fact]
    public void The_warning_ring_cannot_be_taken_for_a_ball()
    {
        const float FarApart = 150;
        Open(1);
        var warning = Colours(Course.Owner.GetComponentInChildren<LandingMark>()!.NoSlot!).Single();
        var skins = Course.Owner.GetComponentsInChildren<Ball>(includeInactive: true).First().BallSkin;
        var ballColours = skins.SelectMany(Colours).Distinct().ToList();
        Assert.NotEmpty(ballColours);
        var nearest = ballColours.MinBy(colour => Distance(warning, colour));
        Assert.True(
            Distance(warning, nearest) >= FarApart,
            $"the warning ring {warning} is only {Distance(warning, nearest):0} from the ball colour {nearest}"
        );
    }

    /// <summary>
    /// The warning stands where the stack comes down, so from the camera behind it the trailing balls and the arms of
    /// the slots in front stand over it: it is drawn after and over everything else of the course.
    /// </summary>
    [Fact]
    public void The_warning_ring_and_its_arrow_show_through_the_stack_and_the_arms()
    {
        Open(10);
        var warnings = new[]
        {
            Course.Owner.GetComponentInChildren<LandingMark>()!.NoSlot!,
            Course.Owner.GetComponentInChildren<TurnArrow>()!.Shown!,
            Course.Owner.GetComponentInChildren<NextLanding>()!.Ring!,
            Course.Owner.GetComponentInChildren<NextLanding>()!.Arrow!,
            Course.Owner.GetComponentInChildren<NextLanding>()!.Closing!,
        };
        var others = Course
            .Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => !warnings.Contains(renderer.Owner))
            .SelectMany(renderer => renderer.SharedMaterials.OfType<Material>())
            .Max(material => material.RenderQueue);
        foreach (var warning in warnings)
        {
            var material = warning.GetComponent<MeshRenderer>()!.SharedMaterials.Single()!;
            Assert.True(
                (material.State.Depth, material.RenderQueue > others) == (DepthMode.Ignore, true),
                $"{warning.Name} is drawn with depth {material.State.Depth} in queue {material.RenderQueue}, the rest up to {others}"
            );
        }
    }

    private static IEnumerable<Color32> Colours(SceneObject model) =>
        model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).SelectMany(r => r.Mesh!.Colors).Distinct();

    private static float Distance(Color32 a, Color32 b) =>
        Vector3.Distance(new Vector3(a.R, a.G, a.B), new Vector3(b.R, b.G, b.B));

    private void SideDrag(float pixels)
    {
        var start = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Input.Feed.MoveMouse(start);
        Input.Feed.Press(Key.MouseLeft);
        Step();
        for (int step = 1; step <= 4; step++)
        {
            Input.Feed.MoveMouse(start + new Vector2(pixels * step / 4, 0));
            Step();
        }
        Input.Feed.Release(Key.MouseLeft);
        Step();
    }

    [Fact]
    public void Losing_every_ball_after_the_finish_marker_still_wins()
    {
        StartPlaying();
        Course.isFinishWin = true;

        Course.Settlement(isWin: false, isZhuDong: false);
        Course.Settlement(isWin: false, isZhuDong: false);

        Assert.Equal([true, 100], FinishValues);
        Assert.Single(Reports, report => report.Message == "Finish");
        Assert.Equal(GameState.Resault, Course.mGameState);
    }

    /// <summary>The end box without the finish marker loses, as does a stack that ran out; the panel says which.</summary>
    [Theory]
    [InlineData(true, BallCourse.LevelEnter.NoFinishLoss)]
    [InlineData(false, BallCourse.LevelEnter.NoBallsLoss)]
    public void A_loss_before_the_finish_marker_says_why(bool atTheEndBox, string reason)
    {
        StartPlaying();

        Course.Settlement(isWin: atTheEndBox, isZhuDong: false);

        Assert.Equal([false, 51], FinishValues);
        Assert.Equal(reason, Entry.LossReason);
    }

    [Fact]
    public void The_host_failing_the_level_stops_the_stack_and_reports_once()
    {
        StartPlaying();

        Entry.Fail();
        Entry.Fail();

        Assert.Equal(GameState.Resault, Course.mGameState);
        Assert.Single(Reports, report => report.Message == "Finish");
        Assert.Equal([false, 51], FinishValues);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(6, 3)]
    public void A_minus_slot_smaller_than_the_stack_takes_balls_from_its_tail_and_goes_on(int count, int left)
    {
        StartPlaying();
        Grow(count - 1);

        Stack.MinusBall(-3, isBounce: false);

        Assert.Equal(left, Stack.GetNum());
        Assert.Equal(1, Course.index);
        Assert.Null(Verdict);
    }

    [Fact]
    public void A_minus_slot_as_big_as_the_stack_removes_it_from_the_front_and_loses()
    {
        StartPlaying();
        Grow(2);

        Stack.MinusBall(-3, isBounce: false);
        Assert.Equal(BallSqueueState.Removing, Stack.mState);
        StepUntil(() => Verdict is not null);

        Assert.Equal(0, Stack.GetNum());
        Assert.Equal(BallSqueueState.Over, Stack.mState);
        Assert.False(Verdict);
    }

    [Fact]
    public void Adding_while_balls_are_still_coming_extends_the_same_burst()
    {
        StartPlaying();

        Stack.AddBall(3);
        Stack.AddBall(4);
        StepUntil(() => Stack.addNum == 0);

        Assert.Equal(8, Stack.GetNum());
    }

    [Fact]
    public void The_fever_reward_lays_five_slots_before_the_end_box()
    {
        StartPlaying(6);
        int slots = Course.platform.Count;
        var end = Course.platform[^1];

        Course.AddSpecialPlatform();
        Step(30);

        Assert.Equal(slots + 5, Course.platform.Count);
        Assert.Same(end, Course.platform[^1]);
        var rewards = Course
            .platform.Skip(slots - 1)
            .Take(5)
            .Select(slot => slot.Owner.GetComponentInChildren<SpcPlatform>()!.num);
        Assert.Equal([3, 4, 5, 6, 7], rewards);
        Assert.Equal(GameState.SpecialPlaying, Course.mGameState);
    }

    [Fact]
    public void Reset_puts_the_course_back_without_loading_again()
    {
        StartPlaying();
        Grow(3);
        int asked = Asked;

        Entry.Reset();

        Assert.Equal(asked, Asked);
        Assert.Equal(GameState.WaitForStart, Course.mGameState);
        Assert.Equal(1, Stack.GetNum());
        Assert.Equal(0, Course.index);
    }

    /// <summary>The course's layers pass through one another at every opening, and the host's flags come back at the close.</summary>
    [Fact]
    public void The_layer_settings_hold_at_every_opening_and_go_at_the_close()
    {
        var host = World3D.Settings;
        for (int opening = 1; opening <= 2; opening++)
        {
            Open(opening);
            Assert.True(World3D.IgnoresLayers(LayerDefine.LAYER_Collider, LayerDefine.LAYER_Ball));
            Assert.True(World3D.IgnoresLayers(LayerDefine.LAYER_EndBox, LayerDefine.LAYER_EndBox));
            Assert.False(World3D.IgnoresLayers(LayerDefine.LAYER_Ball, LayerDefine.LAYER_Ball));
            Assert.False(World3D.IgnoresLayers(LayerDefine.LAYER_Ball, LayerDefine.LAYER_EndBox));
        }

        Entry.Close();

        Assert.Equal(host, World3D.Settings);
    }
}
