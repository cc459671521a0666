using BalloonGuard;
using Krin.Engine.UI;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// The shield under the drag: held inside the view, brought back over the balloon when it strays, and pushing as hard
/// at one finger speed whatever the frame rate.
/// </summary>
public class ShieldTests : BalloonGame
{
    private const float EdgeMargin = 0.5f;

    private static BalloonMoveComponent Move => Game._balloonMoveComponent!;

    [Fact]
    public void A_drag_past_the_right_edge_leaves_the_shield_half_a_unit_inside_it()
    {
        Open(1);
        var camera = Move.gameCamera!;
        float depth = MathF.Abs(camera.Transform.Position.Z);
        float right = camera.ViewportToWorldPoint(new(1, 0.5f, depth)).X;
        // From the left edge to the right one, as far as a finger on the screen can drag.
        var start = new Vector2(0, Screen.Height / 2f);

        Input.Feed.MoveMouse(start);
        Input.Feed.Press(Key.MouseLeft);
        Step();
        for (int step = 1; step <= 10; step++)
        {
            Input.Feed.MoveMouse(start + new Vector2(step * Screen.Width * 0.1f, 0));
            Step();
        }
        Input.Feed.Release(Key.MouseLeft);
        Step();

        Assert.Equal(right - EdgeMargin, Move.touchSprite!.Position.X, 0.01f);
    }

    /// <summary>A finger held still at either edge keeps the shield under it: nothing there carries it off.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_shield_held_still_at_the_edge_stays_under_the_finger(float edge)
    {
        Open(12);
        Game.SetState(GameState.Playing);
        var start = new Vector2(Screen.Width / 2f, Screen.Height * 0.4f);
        var end = new Vector2(edge * Screen.Width, start.Y);

        Input.Feed.MoveMouse(start);
        Input.Feed.Press(Key.MouseLeft);
        Step();
        for (int step = 1; step <= 10; step++)
        {
            Input.Feed.MoveMouse(Vector2.Lerp(start, end, step / 10f));
            Step();
        }
        // The view rises with the balloon, and so does a still finger: the shield keeps its place on the screen.
        var balloon = Move.balloonGo!;
        var held = Move.touchSprite!.Position - balloon.Position;
        for (int frame = 0; frame < 90; frame++)
            Step();

        var now = Move.touchSprite.Position - balloon.Position;
        Assert.Equal(held.X, now.X, 0.01f);
        Assert.Equal(held.Y, now.Y, 0.05f);
    }

    [Theory]
    [InlineData(5.1f, 1f)]
    [InlineData(4.99f, 4.99f)]
    public void A_shield_that_strays_too_far_above_comes_back_over_the_balloon(float above, float after)
    {
        Open(1);
        Game.SetState(GameState.Playing);
        var balloon = Move.balloonGo!;
        Move.touchSprite!.Position = balloon.Position + new Vector3(0, above, 0);
        Step();

        Assert.Equal(after, Move.touchSprite.Position.Y - balloon.Position.Y, 0.01f);
    }

    /// <summary>
    /// A player who drags the shield high to meet a shape early sees it come back under that shape: the how-to on the
    /// first screen says so before the first drag.
    /// </summary>
    [Fact]
    public void The_how_to_on_the_first_screen_warns_that_a_shield_dragged_too_high_springs_back()
    {
        Open(1);

        var howTo = Game.uiGo!.Transform.Find("guide")!.Owner.GetComponentsInChildren<Label>().Single().Text;
        Assert.True(Game.uiGo.Transform.Find("guide")!.Owner.IsActiveInTree, "the how-to is not shown");
        Assert.Contains("too far above the balloon, it springs back", howTo);
    }

    /// <summary>
    /// A shape that the rising shield has carried a while rests on it, on top or a little to one side. A flick into it,
    /// at either frame rate, sends it off: the shield may be held back behind it or slide past it, but the shape goes
    /// away the way of the flick instead of still leaning on the shield once the finger stops.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 1f / 60)]
    [InlineData(0f, 90f, 1f / 30)]
    [InlineData(-0.3f, 115f, 1f / 60)]
    [InlineData(0.3f, 65f, 1f / 30)]
    public void A_flick_into_a_shape_resting_on_the_shield_sends_it_off(float aside, float angle, float frame)
    {
        const float PixelsASecond = 2400;
        const float Leaving = 0.5f;
        Open(Krin.Content.ShieldTheBalloon.LevelTemplates.Count);
        Game.SetState(GameState.Playing);
        var shield = Move.touchSprite!;
        var shape = Game.levelGo!.GetComponentsInChildren<Obstacle>()
            .First(shape => shape.GetType() == typeof(Obstacle) && shape.gravity == 0);
        shape.Transform.Position = shape.point = shield.Position + new Vector3(aside, 2, 0);
        var from = Move.gameCamera!.WorldToScreenPoint(shield.Position);
        var start = new Vector2(from.X, from.Y);
        Input.Feed.MoveMouse(start);
        Input.Feed.Press(Key.MouseLeft);
        for (float held = 0; held < 1; held += frame)
            Runtime.Step(frame);
        float touching = Vector3.Distance(shape.Transform.Position, shield.Position);
        Assert.True(touching < 1.1f, $"the shape is {touching} from the shield's middle, not resting on it");

        var toward = new Vector2(MathF.Cos(float.DegreesToRadians(angle)), MathF.Sin(float.DegreesToRadians(angle)));
        for (float flicked = frame; flicked <= 0.1f + frame / 2; flicked += frame)
        {
            Input.Feed.MoveMouse(start + toward * PixelsASecond * flicked);
            Runtime.Step(frame);
        }
        Runtime.Step(frame);

        // Across the view, which rises with the balloon.
        float leaving = Vector2.Dot(shape.rbody!.Velocity - new Vector2(0, Move.Speed), toward);
        Assert.True(leaving >= Leaving, $"the shape goes the flick's way at {leaving} units a second");
    }

    /// <summary>
    /// A shape leaning on the shield's shoulder, where a sideways flick's line passes well clear of its middle though the
    /// shield's rim runs into it: the rim knocks it off, away from the shield, at either frame rate and on either side,
    /// instead of sliding through it while it stays put.
    /// </summary>
    [Theory]
    [InlineData(40f, 1f / 60)]
    [InlineData(55f, 1f / 60)]
    [InlineData(55f, 1f / 30)]
    [InlineData(130f, 1f / 60)]
    public void A_flick_that_runs_the_shield_s_rim_into_a_shape_knocks_it_away(float leaning, float frame)
    {
        const float PixelsASecond = 2400;
        const float Leaving = 0.5f;
        Open(Krin.Content.ShieldTheBalloon.LevelTemplates.Count);
        Game.SetState(GameState.Playing);
        var shield = Move.touchSprite!;
        var shape = Game.levelGo!.GetComponentsInChildren<Obstacle>()
            .First(shape =>
                shape.GetType() == typeof(Obstacle)
                && shape.gravity == 0
                && shape.Owner.GetComponent<CircleCollider2D>() is not null
            );
        float touching =
            shield.Owner.GetComponent<CircleCollider2D>()!.Radius
            + shape.Owner.GetComponent<CircleCollider2D>()!.Radius
            - 0.04f;
        var away = new Vector2(MathF.Cos(float.DegreesToRadians(leaning)), MathF.Sin(float.DegreesToRadians(leaning)));
        shape.Transform.Position = shield.Position + new Vector3(away * touching, 0);
        var from = Move.gameCamera!.WorldToScreenPoint(shield.Position);
        var start = new Vector2(from.X, from.Y);
        Input.Feed.MoveMouse(start);
        Input.Feed.Press(Key.MouseLeft);
        for (float held = 0; held < 0.15f; held += frame)
            Runtime.Step(frame);
        var lean = shape.Transform.Position - shield.Position;
        Assert.True(MathF.Abs(lean.Y) > 0.45f, $"the flick's line passes {lean.Y} from the shape's middle");

        // Towards the side it leans on.
        var toward = new Vector2(MathF.Sign(away.X), 0);
        for (float flicked = frame; flicked <= 0.1f + frame / 2; flicked += frame)
        {
            Input.Feed.MoveMouse(start + toward * PixelsASecond * flicked);
            Runtime.Step(frame);
        }
        Runtime.Step(frame);

        float leaving = Vector2.Dot(shape.rbody!.Velocity, Vector2.Normalize(new(lean.X, lean.Y)));
        Assert.True(leaving >= Leaving, $"the shape goes away from the shield at {leaving} units a second");
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.05f)]
    public void A_finger_at_one_speed_pushes_as_hard_however_long_the_frames(float frame)
    {
        const float PixelsASecond = 300;
        Open(1);
        Game.SetState(GameState.Playing);
        var camera = Move.gameCamera!;
        float depth = MathF.Abs(camera.Transform.Position.Z);
        float unitsAPixel =
            (camera.ViewportToWorldPoint(new(1, 0.5f, depth)).X - camera.ViewportToWorldPoint(new(0, 0.5f, depth)).X)
            / Screen.Width;
        var start = new Vector2(Screen.Width / 3f, Screen.Height / 2f);

        Input.Feed.MoveMouse(start);
        Input.Feed.Press(Key.MouseLeft);
        Runtime.Step(frame);
        for (float dragged = frame; dragged < 0.3f; dragged += frame)
        {
            Input.Feed.MoveMouse(start + new Vector2(PixelsASecond * dragged, 0));
            Runtime.Step(frame);
        }

        Assert.Equal(PixelsASecond * unitsAPixel / 60, Move.Push.X, 0.005f);
    }
}
