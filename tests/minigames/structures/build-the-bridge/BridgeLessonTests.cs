/*
 * Runs the bridge game's lessons in real levels and checks what they show, what they let the
 * player build and how they recover from a drag that goes wrong. A BridgePlayer carries out the
 * lesson's steps, and untilStep stops it early so that a test can watch the screen or move the
 * pointer itself. The lesson, the beams and the target are looked up again at each use, so they
 * follow the game as it goes from step to step; a test that needs an earlier value keeps it in a
 * local first.
 */
using System.Numerics;
using DezeveRera.RuvG;
using DezeveRera.VoVudeRozire;
using Krin.Testing.Games;
using VoVudeRozire;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>The levels' lessons, given through the pointer while they take every touch.</summary>
public sealed class BridgeLessonTests : PlayTest
{
    private const string Game = "build-the-bridge";

    private static TutorialMgr Lesson => RuvGame.GetMgr<ProgressMgr>()!.tutorialMgr!;

    /// <summary>
    /// The lesson gives its target as a fraction of the screen: (0.5, 0.25) on 1000 by 800 pixels
    /// is (500, 200), which is flipped before the pointer gets it. The value changes with the step,
    /// so a drag keeps its start in a local.
    /// </summary>
    private static Vector2 Target => InputLine.Flip(Vector2.Round(Lesson.targetUvPos * Krin.Engine.Screen.Size));

    [Theory]
    [InlineData(2, -2, "place_wood")]
    [InlineData(9, -4, "place_steel")]
    public void A_beam_lesson_lays_its_beam_where_it_shows_though_it_takes_the_touches(
        int level,
        float bank,
        string kind
    )
    {
        StartPlaying(Game, level);
        Assert.True(new BridgePlayer(Pointer, () => IsDecided, level).FollowLesson());

        Assert.True(Lesson.isFinished);
        // Single demands exactly one beam from the bank's joint to a point off the deck line. The
        // test on Y leaves out the road, which runs along height 0.
        var laid = RuvGame
            .GetMgr<SupportsMgr>()!
            .connections.Single(pair => pair.Key.a.posInGrid == new Vector2(bank, 0) && pair.Key.b.posInGrid.Y != 0);
        Assert.Equal(new Vector2(bank + 1, 1), laid.Key.b.posInGrid);
        // The sound configured for placing the beam tells which material was laid.
        Assert.Equal(kind, laid.Value.config!.placeSfx);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(9)]
    public void The_arrow_of_a_tap_step_points_with_its_tip_on_the_button_it_names(int level)
    {
        StartPlaying(Game, level);
        StepUntil(() => Lesson.arrowModule!.Owner.IsActive, 5, "the lesson's arrow");
        // This fails if the step points at something in the world rather than at an element of the
        // screen layout.
        var button = Assert.IsAssignableFrom<LayoutRect>(Lesson.curStep!.target);
        var arrow = (LayoutRect)Lesson.arrowModule!.Transform;

        // The tip is the middle of the arrow's upper edge in its own space; converting that point
        // to the screen takes the arrow's turn into account.
        var tip = arrow.ToScreen(new Vector2(arrow.Rect.Center.X, arrow.Rect.YMax));

        Assert.True(
            button.ContainsScreenPoint(tip, Canvas.Nearest(button)?.EventCamera),
            $"the tip {tip} misses {button.Owner.Name} around {button.ToScreen()}"
        );
    }

    [Fact]
    public void The_wood_lesson_opens_on_the_road_that_it_braces()
    {
        StartPlaying(Game, 2);
        StepUntil(() => Lesson.curStep != null, 5, "the lesson's first step");

        var roads = RuvGame.GetMgr<SupportsMgr>()!.connections.Where(pair => pair.Value is Bar { isRoad: true });
        // Sorting by the left end's x makes the check independent of the order in which the
        // connections are stored. Each road piece must still run from left to right.
        Assert.Equal(
            [(new Vector2(-2, 0), new Vector2(0, 0)), (new Vector2(0, 0), new Vector2(2, 0))],
            roads.Select(pair => (pair.Key.a.posInGrid, pair.Key.b.posInGrid)).OrderBy(ends => ends.Item1.X)
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void The_finger_swiping_a_drag_covers_none_of_the_step_s_text(int level)
    {
        StartPlaying(Game, level);
        Assert.True(new BridgePlayer(Pointer, () => IsDecided, level).FollowLesson(untilStep: 1));
        StepUntil(() => Lesson.fingerModule!.Owner.IsActive && Lesson.popupModule!.Owner.IsActive, 3, "the drag step");
        Assert.Equal(TutorialActonTpe.DragBegin, Lesson.curStep!.actionType);
        // A drag is split over two steps: the current one names the joint where it begins, and the
        // next one holds the point where it should end.
        var next = Lesson.curTutorial![Lesson.curTutorial.currentStepIndex + 1]!;
        var goalPixel = Lesson.mainCam!.WorldToScreenPoint(next.worldPos);
        Assert.True(
            ((LayoutRect)Lesson.Transform).TryScreenToLocal(new Vector2(goalPixel.X, goalPixel.Y), null, out var goal)
        );

        // Two whole swipes, while the text follows its target a few times a second.
        for (int frame = 0; frame < 120; frame++)
        {
            // Both rectangles and the goal are expressed in the lesson's own space, as overlaps
            // mean nothing between different spaces.
            var space = Lesson.Transform;
            var hand = ((LayoutRect)Lesson.fingerModule!.Transform.Find("Hand")!).RectIn(space);
            var text = ((LayoutRect)Lesson.popupModule!.Transform).RectIn(space);
            Assert.False(
                hand.Overlaps(text),
                $"frame {frame}: the hand {hand} covers the text {text} of \"{Lesson.popupModule.uiText!.Text}\""
            );
            Assert.False(text.Contains(goal), $"frame {frame}: the text {text} covers the point to drag to, {goal}");
            Step();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(9)]
    public void The_finger_swipes_with_its_tip_from_the_joint_named_to_the_next(int level)
    {
        StartPlaying(Game, level);
        Assert.True(new BridgePlayer(Pointer, () => IsDecided, level).FollowLesson(untilStep: 1));
        StepUntil(() => Lesson.fingerModule!.Owner.IsActive, 3, "the drag step");
        var space = Lesson.Transform;
        // Turns a viewport fraction into a pixel and then into a point in the lesson's space,
        // where the fingertip is measured too.
        Vector2 Local(Vector3 uv)
        {
            var pixel = Lesson.mainCam!.ViewportToScreenPoint(uv);
            Assert.True(((LayoutRect)space).TryScreenToLocal(new Vector2(pixel.X, pixel.Y), null, out var local));
            return local;
        }
        var next = Lesson.curTutorial![Lesson.curTutorial.currentStepIndex + 1]!;
        var from = Local(new Vector3(Lesson.targetUvPos, 0));
        var to = Local(Lesson.mainCam!.WorldToViewportPoint(next.worldPos));
        const float Near = 12;

        // Starting from the largest float lets the first frame set both distances.
        var (nearFrom, nearTo) = (float.MaxValue, float.MaxValue);
        for (int frame = 0; frame < 75; frame++)
        {
            // The position of the Hand object is taken as the fingertip.
            var tip3 = space.InverseTransformPoint(Lesson.fingerModule!.Transform.Find("Hand")!.Position);
            var tip = new Vector2(tip3.X, tip3.Y);
            // This is the share of the way at the point nearest the tip, held between 0 and 1 so
            // that overshooting counts as being off. With a way from (0, 0) to (100, 0) and a tip
            // at (120, 5), the share is 1 and the distance about 20.6, which fails.
            var along = Math.Clamp(Vector2.Dot(tip - from, to - from) / (to - from).LengthSquared(), 0, 1);
            var off = Vector2.Distance(tip, from + (to - from) * along);
            Assert.True(off < Near, $"frame {frame}: the fingertip {tip} is {off:F0} off the way from {from} to {to}");
            (nearFrom, nearTo) = (
                MathF.Min(nearFrom, Vector2.Distance(tip, from)),
                MathF.Min(nearTo, Vector2.Distance(tip, to))
            );
            Step();
        }
        // A finger resting halfway would pass the check in the loop, so it must also have come
        // close to both ends.
        Assert.True(nearFrom < Near, $"the fingertip comes no nearer than {nearFrom:F0} to the joint it starts at");
        Assert.True(nearTo < Near, $"the fingertip comes no nearer than {nearTo:F0} to the joint it ends at");
    }

    /// <summary>
    /// The banks' two joints look alike, and so do the joints under a deck, while a drag begun at the wrong one lays
    /// nothing: the drag's words say on which side it begins.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(9)]
    public void A_drag_lesson_says_on_which_side_its_drag_begins(int level)
    {
        StartPlaying(Game, level);
        Assert.True(new BridgePlayer(Pointer, () => IsDecided, level).FollowLesson(untilStep: 1));
        StepUntil(() => Lesson.fingerModule!.Owner.IsActive, 3, "the drag step");
        var next = Lesson.curTutorial![Lesson.curTutorial.currentStepIndex + 1]!;
        var to = Lesson.mainCam!.WorldToViewportPoint(next.worldPos);
        // The sides are compared on the screen, where the player sees them, not on the grid.
        string side = Lesson.targetUvPos.X < to.X ? "left" : "right";
        Assert.Contains(side, Lesson.popupModule!.uiText!.Text, StringComparison.OrdinalIgnoreCase);
    }

    private const int EditingLevel = 4;

    /// <summary>
    /// The lesson has the player move a joint from LowJoint to TrussJoint, one grid unit straight
    /// up.
    /// </summary>
    private static readonly Vector2 LowJoint = new(-1, -2),
        TrussJoint = new(-1, -1);

    private static SupportsMgr Supports => RuvGame.GetMgr<SupportsMgr>()!;

    /// <summary>
    /// A beam may be stored with either end first, so both orders are tried.
    /// </summary>
    private static bool Joins(Vector2 a, Vector2 b) =>
        Supports.connections.Keys.Any(link =>
            (link.a.posInGrid, link.b.posInGrid) == (a, b) || (link.a.posInGrid, link.b.posInGrid) == (b, a)
        );

    /// <summary>
    /// Each read takes a new snapshot, so one kept earlier can be compared with the layout of now.
    /// </summary>
    private static SnapshotMap Layout => new(Supports, RuvGame.GetMgr<GridMgr>()!);

    [Theory]
    [InlineData(EditingLevel, 0, -1)]
    [InlineData(10, 1, 1)]
    public void An_editing_lesson_takes_the_stray_post_away_at_a_double_tap(int level, float x, float rise)
    {
        var (strayFoot, strayTop) = (new Vector2(x, 0), new Vector2(x, rise));
        StartPlaying(Game, level);
        // Waiting for the stray beam to exist first keeps the later check from passing merely
        // because it was never there.
        StepUntil(() => Joins(strayFoot, strayTop), 5, "the stray beam of the level's start");

        Assert.True(new BridgePlayer(Pointer, () => IsDecided, level).FollowLesson());

        Assert.True(Lesson.isFinished);
        Assert.False(Joins(strayFoot, strayTop));
        // The post's loose end must leave the grid together with its beam, or a joint would remain
        // with nothing attached.
        Assert.DoesNotContain(strayTop, RuvGame.GetMgr<GridMgr>()!.allPoints.Keys);
    }

    [Fact]
    public void A_held_joint_dragged_to_its_mark_moves_there_with_its_beams_and_stays_joined()
    {
        StartPlaying(Game, EditingLevel);
        Assert.True(new BridgePlayer(Pointer, () => IsDecided, EditingLevel).FollowLesson());

        var points = RuvGame.GetMgr<GridMgr>()!.allPoints;
        Assert.DoesNotContain(LowJoint, points.Keys);
        var moved = points[TrussJoint];
        // Three beams meet at the moved joint, and each must have followed it.
        var beams = Supports.connections.Where(pair => pair.Key.Has(moved)).Select(pair => pair.Value!).ToList();
        Assert.Equal(3, beams.Count);
        foreach (var beam in beams)
        {
            var (a, b) = (beam.startPoint!.Transform.Position.XY, beam.endPoint!.Transform.Position.XY);
            // The stored length must match the new distance between the ends, not the one from
            // before the move.
            Assert.Equal(Vector2.Distance(a, b), beam.curLength, 3);
            Assert.Same(beam.endPoint.rb, beam.endJoint!.ConnectedBody);
            // The anchor is stored in the beam's own space. Carried into the world it must fall on
            // the end point, since a joint can be connected to the right body and still pin the
            // wrong spot.
            var anchored = beam.Transform.TransformPoint(beam.endJoint.Anchor.WithZ(0)).XY;
            Assert.True(
                Vector2.Distance(b, anchored) < 0.01f,
                $"{beam.referName}'s end is pinned at {anchored}, not {b}"
            );
        }
        Assert.True(RuvGame.GetMgr<BarCreatorUIMgr>()!.isAutoConnect);
    }

    [Fact]
    public void A_held_joint_let_go_off_its_mark_puts_the_layout_back_and_the_lesson_asks_again()
    {
        StartPlaying(Game, EditingLevel);
        var player = new BridgePlayer(Pointer, () => IsDecided, EditingLevel);
        player.FollowLesson(untilStep: 2);
        Assert.Equal(2, Lesson.curTutorial!.currentStepIndex);
        var before = Layout;

        var start = Target;
        // Holding still for this long picks the joint up, which takes the lesson from step 2 to
        // step 3 and sets isMoving.
        Pointer.Press(start, 75);
        Assert.Equal(3, Lesson.curTutorial.currentStepIndex);
        Assert.True(RuvGame.GetMgr<BarCreatorUIMgr>()!.isMoving);
        // The offset carries the joint up and to the side, away from the mark straight above it.
        Pointer.Move(start + new Vector2(250, 300));
        Pointer.Up(start + new Vector2(250, 300));
        Pointer.Wait(2);

        Assert.Equal(2, Lesson.curTutorial.currentStepIndex);
        Assert.False(RuvGame.GetMgr<BarCreatorUIMgr>()!.isMoving);
        Assert.True(before.SameLayout(Layout));
        // The lesson must again refer to the joint at its old place, otherwise a second try would
        // have nothing to pick up.
        Assert.Equal(LowJoint, ((Tutorial_Level2)Lesson.curTutorial).pointToMove!.posInGrid);

        // The same player carries on from step 2, which shows that the failed try left the lesson
        // playable.
        Assert.True(player.FollowLesson());
        Assert.True(Lesson.isFinished);
        Assert.Contains(TrussJoint, RuvGame.GetMgr<GridMgr>()!.allPoints.Keys);
    }

    [Fact]
    public void A_drag_let_go_off_the_far_bank_lays_nothing_and_goes_back_to_its_start()
    {
        StartPlaying(Game, 1);
        StepUntil(() => Lesson.curStep != null, 5, "the lesson's first step");
        Assert.False(RuvGame.GetMgr<ZuriUIMgr>()!.woodBtn!.Owner.IsActive);
        Pointer.Wait(40);
        Pointer.Tap(Target);
        Pointer.Wait(25);
        Assert.Equal(1, Lesson.curTutorial!.currentStepIndex);

        var start = Target;
        Pointer.Down(start);
        Pointer.Wait(2);
        // This small move turns the press into a drag: the lesson goes on to step 2 and a beam is
        // being created.
        Pointer.Move(start + new Vector2(20, 0));
        Pointer.Wait(3);
        Assert.Equal(2, Lesson.curTutorial.currentStepIndex);
        Assert.True(RuvGame.GetMgr<BarCreatorUIMgr>()!.isCreating);
        // The pointer leaves the deck line and is let go at a place that is not the drag's goal.
        Pointer.Move(start + new Vector2(0, 300));
        Pointer.Up(start + new Vector2(0, 300));
        Pointer.Wait(2);

        Assert.Equal(1, Lesson.curTutorial.currentStepIndex);
        Assert.Empty(RuvGame.GetMgr<SupportsMgr>()!.connections);
        Assert.False(RuvGame.GetMgr<BarCreatorUIMgr>()!.isCreating);
        Assert.Null(RuvGame.GetMgr<BarCreatorUIMgr>()!.curEndPoint);
        // Only the banks' two joints may remain, so the beam's unfinished end has not become a
        // grid point.
        Assert.Equal(2, RuvGame.GetMgr<GridMgr>()!.allPoints.Count);
    }

    /// <summary>
    /// The rope lesson ties the first two joints under the deck, and a bridge with that one tie alone falls before the
    /// car is on it; so its last words say what is left, and doing just that carries the car over.
    /// </summary>
    [Fact]
    public void The_rope_lesson_ends_on_what_is_left_to_tie_and_the_bridge_so_finished_carries_the_car()
    {
        StartPlaying(Game, 6);
        StepUntil(() => Lesson.curStep != null, 5, "the lesson's first step");
        // The last step's text is read at the start, while the lesson is still running and its
        // steps are at hand.
        string lastWords = Lesson.curTutorial!.tutorialSteps![^1].textInfo!;
        var player = new BridgePlayer(Pointer, () => IsDecided, 6);
        Assert.True(player.FollowLesson(untilStep: 3));

        // The words are still up once the finger has let go, where a person has the time to read them.
        Step(30);
        Assert.True(Lesson.popupModule!.Owner.IsActive, "no words on the screen after the first rope");
        Assert.Contains("the last two", Lesson.popupModule.uiText!.Text, StringComparison.OrdinalIgnoreCase);
        Assert.True(player.FollowLesson());
        Assert.True(Lesson.isFinished);

        Assert.Contains(
            "tie the last two the same way, then press Start",
            lastWords,
            StringComparison.OrdinalIgnoreCase
        );
        // The lesson has made all the other ties, so the player adds only the rope between (0, -1)
        // and (2, -1) before the car sets off.
        player.Play([new Member(Kind.Rope, new(0, -1), new(2, -1))]);
        Assert.True(AwaitVerdict().Won);
    }
}
