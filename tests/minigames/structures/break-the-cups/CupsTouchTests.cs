using Krin.Content.BreakTheCups;
using Krin.Testing.Games;
using VoVididOv;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>What a person sees is what happens: the ball keeps under the finger, and what it lands on answers it.</summary>
public sealed class CupsTouchTests : PlayTest
{
    private const string Game = "break-the-cups";

    private static VididOvRuvLevel Level => VididOvRuvLevel.Live!;
    private static Camera Camera => RuvGame.GetMgr<CameraMgr>()!.mainCam!;

    /// <summary>Half the knife's drawn length, a little short of its tip and of its handle's end.</summary>
    private const float KnifeHalfLength = 0.42f;

    [Theory]
    [InlineData(120)]
    [InlineData(-200)]
    public void A_sideways_drag_moves_the_ball_as_far_as_the_finger_on_the_screen(float pixels)
    {
        StartPlaying(Game, 1);
        var ball = Level.curBall!;
        var from = Pointer.PixelOf(Camera, ball.Transform.Position);
        Pointer.Down(from);
        for (int frame = 1; frame <= 10; frame++)
            Pointer.Move(from + new Vector2(pixels * frame / 10, 0));
        Pointer.Wait(2);
        var now = Pointer.PixelOf(Camera, ball.Transform.Position);
        Assert.Equal(from.X + pixels, now.X, 2);
    }

    /// <summary>
    /// A ball dropped anywhere along the knife, on its blade or on its handle, bounces off it: its centre never passes
    /// the knife's line between the knife's two ends.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(-0.25f)]
    public void A_ball_dropped_onto_the_knife_bounces_off_it_rather_than_pass_through(float along)
    {
        StartPlaying(Game, 6);
        var knife = Level.Owner.GetComponentInChildren<VididOvKnife>()!.Transform;
        var (tip, end) = (
            knife.TransformPoint(new(0, KnifeHalfLength, 0)),
            knife.TransformPoint(new(0, -KnifeHalfLength, 0))
        );
        var ball = Drop(knife.TransformPoint(new(0, along, 0)).X);
        for (int frame = 0; frame < 90; frame++)
        {
            Pointer.Wait(1);
            var at = ball.Transform.Position;
            bool through = at.Y < knife.Position.Y && at.X > MathF.Min(tip.X, end.X) && at.X < MathF.Max(tip.X, end.X);
            Assert.False(through, $"The ball went through the knife at {at}.");
        }
    }

    /// <summary>The hint line tells how a hung cup comes down on the levels with a knife, and how to play elsewhere.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void The_hint_tells_how_the_rope_is_cut_where_a_knife_hangs_beside_it(int level, bool knife)
    {
        StartPlaying(Game, level);
        Pointer.Wait(2);
        var hint = RuvGame.GetMgr<UIMgr>()!.screenCanvas!.GetComponentInChildren<HintLine>()!.label!;
        Assert.True(hint.Owner.IsActiveInTree);
        Assert.Contains(knife ? "knife cuts a rope" : "Drag sideways", hint.Text);
    }

    /// <summary>A ball cannot balance on a cup: dropped straight onto one, as the first level's hand shows, it tips it.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(4, 1)]
    public void A_ball_dropped_dead_on_a_cup_rolls_off_and_tips_it_over(int level, int cupIndex)
    {
        StartPlaying(Game, level);
        var cup = Level.listCup.OrderBy(each => each.IntactCup!.Transform.Position.X).ElementAt(cupIndex);
        var ball = Drop(cup.IntactCup!.Transform.Position.X);
        for (int frame = 0; frame < 5 * 60 && !cup.isBreak; frame++)
            Pointer.Wait(1);
        Assert.True(cup.isBreak, $"The cup stands with the ball at {ball.Transform.Position}.");
    }

    /// <summary>Shards are debris: one that falls on a whole cup drops past it rather than prop it up.</summary>
    [Fact]
    public void A_shard_does_not_rest_on_a_whole_cup()
    {
        StartPlaying(Game, 2);
        var (whole, broken) = (Level.listCup[0], Level.listCup[1]);
        broken.BreakCup();
        var shard = broken.breakCup!.GetComponentsInChildren<Body2D>().First();
        var top = whole.IntactCup!.Transform.Position + new Vector3(0, Pieces.CupHalfHeight + 0.2f, 0);
        shard.Position = new Vector2(top.X, top.Y);
        shard.Velocity = Vector2.Zero;
        Pointer.Wait(60);
        Assert.True(
            shard.Transform.Position.Y < whole.IntactCup.Transform.Position.Y,
            $"The shard rests at {shard.Transform.Position} on the cup at {whole.IntactCup.Transform.Position}."
        );
    }

    [Fact]
    public void The_row_of_balls_stays_inside_its_box_however_many_balls_a_level_has()
    {
        StartPlaying(Game, 12);
        var panel = RuvGame.GetMgr<UIMgr>()!.VididOvUIBall!;
        var box = Across((LayoutRect)panel.Transform);
        Assert.Equal(VididOvRuvLevel.Live!.ballNum, panel.listBallImage.Count);
        Assert.All(
            panel.listBallImage,
            icon =>
            {
                var (left, right) = Across((LayoutRect)icon.Transform);
                Assert.InRange(left, box.Left, box.Right);
                Assert.InRange(right, box.Left, box.Right);
            }
        );
    }

    [Fact]
    public void A_balloons_string_goes_with_its_cup_when_the_cup_breaks()
    {
        StartPlaying(Game, 7);
        var line = Level.Owner.GetComponentInChildren<VididOvDrawLine>()!.line!;
        Assert.True(line.Enabled);
        Level.listCup.Single().BreakCup();
        Pointer.Wait(2);
        Assert.False(line.Enabled);
    }

    private static (float Left, float Right) Across(LayoutRect element) =>
        (element.WorldCorners.Min(corner => corner.X), element.WorldCorners.Max(corner => corner.X));

    /// <summary>Drags the hanging ball to the world x, through the pointer, and lets it go.</summary>
    private VididOvBall Drop(float x)
    {
        var ball = Level.curBall!;
        var from = Pointer.PixelOf(Camera, ball.Transform.Position);
        var to = Pointer.PixelOf(Camera, ball.Transform.Position with { X = x });
        Pointer.Down(from);
        for (int frame = 1; frame <= 10; frame++)
            Pointer.Move(Vector2.Lerp(from, to, frame / 10f));
        Pointer.Wait(2);
        Pointer.Up(to);
        return ball;
    }
}
