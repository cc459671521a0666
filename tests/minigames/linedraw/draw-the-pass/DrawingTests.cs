/*
 * Plays the first level through pointer drags and checks what the shot controller makes of each: a
 * camera turn, a refused line or a kick. The tests open the level through a shared helper that
 * waits until the controller accepts drawing, because the static shortcuts to controller and
 * camera dereference an instance that must exist by then. World points are turned into pixels
 * through the live camera before each drag on the ball, so the gestures follow wherever the camera
 * looks. The last test projects the goal mouth to the screen and compares it with the interface.
 */
using Krin.Content.DrawThePass;
using Krin.Testing.Games;
using RuviRuvezidu;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The drawing of a kick, played through the pointer on the first level.</summary>
public sealed class DrawingTests : HostedGameTest<RuviRuveziduEnter>
{
    private readonly Pointer pointer;
    private Template? game;

    public DrawingTests() => pointer = new Pointer(this);

    private static ShootBallController Controller => ShootBallController.Instance!;

    private static Camera Camera => Controller.mainCamera!;

    /// <summary>
    /// The template is built on first request and then reused, so reopening within a test gets the
    /// same one; any other path yields null.
    /// </summary>
    protected override EngineObject? Asset(string path) =>
        path == RuviRuveziduEnter.GamePath ? game ??= DrawThePassContent.Game() : null;

    [Fact]
    public void A_swipe_turns_the_camera_by_its_length_however_long_the_game_has_run_and_no_further_than_the_limit()
    {
        OpenDrawing();
        StepSeconds(3); // the time since start no longer counts in the swipe
        float before = Yaw();
        var from = new Vector2(100, 1100);
        pointer.Drag(from, from + new Vector2(72, 0), frames: 6, hold: 2);
        float turned = Maths.DeltaAngle(before, Yaw());
        // A swipe of 72 pixels must turn the camera by 6 times the rotate speed (0.1 * 60), within
        // one decimal place. The absolute value leaves the direction of turning open.
        Assert.Equal(0.1f * Controller.rotateSpeed * 60, MathF.Abs(turned), 1);

        // Two long swipes the same way, 680 pixels each, push the angle against its limit. The
        // drawing must still be open afterwards, so a swipe away from the ball does not count as a
        // kick.
        pointer.Drag(new Vector2(20, 1100), new Vector2(700, 1100), frames: 10, hold: 2);
        pointer.Drag(new Vector2(20, 1100), new Vector2(700, 1100), frames: 10, hold: 2);
        Assert.True(MathF.Abs(Controller._angle) <= Controller.maxAngle + 0.01f);
        Assert.True(Controller.IsOpen);
    }

    [Fact]
    public void A_line_outside_the_fire_angle_is_refused_and_the_drawing_opens_again_after_the_flash()
    {
        OpenDrawing();
        var kicker = Controller.Kicker!;
        // Going 3 units against the facing puts the line's end 180 degrees off the kicker's
        // direction, well outside any forward fire angle.
        var behind = Controller.TargetPos - kicker.Facing * 3;
        pointer.Drag(Pointer.PixelOf(Camera, Controller.TargetPos), Pointer.PixelOf(Camera, behind), frames: 8);
        Assert.False(Controller.IsOpen);
        Assert.Same(kicker, GlobalObject.Instance!.Football!.owner);
        // The refusal closes the drawing only for a while: 0.45 seconds later it is open again,
        // and the clock has not started.
        StepSeconds(0.45f);
        Assert.True(Controller.IsOpen);
        Assert.False(TimeSet.IsTimeRun);
    }

    [Fact]
    public void A_line_within_the_angle_kicks_the_ball_towards_its_end_and_starts_the_clock()
    {
        OpenDrawing();
        // The height is set to 0.2 so that the line ends low in the goal, whatever height the
        // goal's own position has.
        var goal = GlobalObject.Instance!.Goal!.Position with { Y = 0.2f };
        pointer.Drag(Pointer.PixelOf(Camera, Controller.TargetPos), Pointer.PixelOf(Camera, goal), frames: 8);
        Step(2);
        var ball = GlobalObject.Instance!.Football!;
        Assert.True(TimeSet.IsTimeRun);
        Assert.Null(ball.owner);
        Assert.True(ball.Rigidbody!.Velocity.Z > 10);
        Assert.False(ShootBallController.IsFirstTimeShoot);
    }

    /// <summary>As the kick is drawn the whole goal mouth is in sight: no label or button of the game stands on it.</summary>
    [Fact]
    public void The_level_label_and_buttons_leave_the_goal_in_sight_while_a_kick_is_drawn()
    {
        OpenDrawing();
        StepSeconds(1);
        var mouth = Scenes.Find<Goal>()!._goalMouth;
        var corners = new[]
        {
            mouth._pointBottomLeft!,
            mouth._pointBottomRight!,
            mouth._pointTopLeft!,
            mouth._pointTopRight!,
        }
            .Select(corner => Camera.WorldToScreenPoint(corner.Position))
            .ToArray();
        // Perspective and camera yaw can tilt the projected mouth, so the least and greatest
        // coordinates over its four corners give an upright rectangle that encloses it. Depth is
        // dropped.
        var (least, most) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        var goal = new Rect(least.X, least.Y, most.X - least.X, most.Y - least.Y);
        var ui = UIManager.Instance!;
        var main = ui.mainUiPanel!;
        LayoutRect[] hud =
        [
            (LayoutRect)ui.levelText!.Transform,
            (LayoutRect)main.homeBtn!.Transform,
            (LayoutRect)main.resetBtn!.Transform,
        ];
        Assert.All(
            hud,
            element => Assert.False(goal.Overlaps(Extent(element)), $"{element.Owner.Name} covers the goal at {goal}")
        );
    }

    /// <summary>
    /// Corners 0 and 2 must lie diagonally opposite; taking the minimum and maximum makes it
    /// irrelevant which is the lower one. The overlap test needs these world corners to be in
    /// screen pixels, like the projected goal.
    /// </summary>
    private static Rect Extent(LayoutRect element)
    {
        var corners = element.WorldCorners;
        var (least, most) = (Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
        return new Rect(least.X, least.Y, most.X - least.X, most.Y - least.Y);
    }

    private void OpenDrawing()
    {
        Open(1);
        StepUntil(() => ShootBallController.Instance is { IsOpen: true });
    }

    private static float Yaw() => Camera.Transform.EulerAngles.Y;
}
