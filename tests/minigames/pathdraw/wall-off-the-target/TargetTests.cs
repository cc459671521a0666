using Krin.Content.WallOffTheTarget;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using ZirEvirIdi;

namespace Krin.MiniGames.PathDraw.Tests.WallOffTheTarget;

/// <summary>The target game opened in the test's process on its content, with a player the tests steer.</summary>
public sealed class TargetTests : HostedGameTest<ZirEvirIdiEnter>
{
    private const int Swept = 24;
    private readonly Pointer pointer;

    public TargetTests() => pointer = new Pointer(this);

    protected override EngineObject? Asset(string path) => WallOffTheTargetContent.AssetAt(path);

    private TargetPlayer PlayerFor(int level) => new(pointer, level, () => Verdict is not null);

    private static DrawLines Drawing => TargetPlayer.Drawing;

    private static Vector2 PixelOf(Vector2 ground) => TargetPlayer.PixelOf(ground);

    private static int PiecesLaid => Drawing.m_Line!.ChildCount == 0 ? 0 : Drawing.m_Line.GetChild(0).ChildCount;

    private static int FirstLevelWithPond =>
        Enumerable.Range(1, 47).First(level => WallOffTheTargetContent.Layout(level).Ponds.Length > 0);

    [Fact]
    public void A_release_after_a_first_press_on_a_pond_leaves_the_count_alone_and_walls_can_still_be_laid()
    {
        int level = FirstLevelWithPond;
        Open(level);
        var pond = WallOffTheTargetContent.Layout(level).Ponds[0].Center;
        pointer.Down(PixelOf(pond));
        pointer.Wait(1);
        Assert.True(DrawLines.CantDraw);
        pointer.Up(PixelOf(pond));
        pointer.Wait(1);
        Assert.Equal(0, Drawing.nClick);

        PlayerFor(level).Draw(WallOffTheTargetContent.Layout(level).Stroke);
        pointer.Wait(1);
        var stroke = Drawing.m_Line!.GetChild(0);
        Assert.Equal(1, Drawing.nClick);
        Assert.True(stroke.ChildCount > 10);
        Assert.Equal(5, stroke.Owner.GetComponent<Body>()!.Mass);
        Assert.True(MonsterMove.canMove);
    }

    /// <summary>A move that stops just short of a pond: refused on a swept level, laid on any other.</summary>
    [Theory]
    [InlineData(Swept, false)]
    [InlineData(23, true)]
    public void A_move_up_to_the_edge_of_a_pond_is_laid_only_where_strokes_are_not_swept(int level, bool laid)
    {
        Open(level);
        var pond = WallOffTheTargetContent.Layout(level).Ponds[0];
        var edge = new Vector2(pond.Center.X, pond.Max.Y);
        pointer.Down(PixelOf(edge + new Vector2(0, 0.35f)));
        pointer.Move(PixelOf(edge + new Vector2(0, 0.05f)));
        Assert.False(DrawLines.CantDraw);
        Assert.Equal(laid, PiecesLaid > 0);
    }

    /// <summary>
    /// Where ponds first lie on the meadow the screen says that no wall crosses one, and on every level that also
    /// refuses a wall drawn near a pond it says so, since nothing else shows why the wall stops short there.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(0, "cross")]
    [InlineData(Swept, "near")]
    [InlineData(48, "near")]
    [InlineData(23, null)]
    public void The_screen_tells_what_the_ponds_refuse_where_it_first_matters(int level, string? word)
    {
        level = level == 0 ? FirstLevelWithPond : level;
        Open(level);
        pointer.Wait(2);
        var tips = Scenes
            .FindAll<Label>()
            .Where(label =>
                label.Owner.IsActiveInTree && label.Text.Contains("pond", StringComparison.OrdinalIgnoreCase)
            )
            .ToList();
        if (word is null)
            Assert.Empty(tips);
        else
            Assert.Contains(tips, tip => tip.Text.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// From the first fold open at a corner a wall that merely meets the fold's ends is swung in about them, though the
    /// opening looks closed, so the screen says there to hook the ends round.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(FoldMaker.FirstCorner - 1, false)]
    [InlineData(FoldMaker.FirstCorner, true)]
    public void The_screen_tells_to_hook_the_walls_ends_where_the_fold_first_opens_at_a_corner(int level, bool told)
    {
        Open(level);
        pointer.Wait(2);
        bool shown = Scenes
            .FindAll<Label>()
            .Any(label =>
                label.Owner.IsActiveInTree && label.Text.Contains("hook", StringComparison.OrdinalIgnoreCase)
            );
        Assert.Equal(told, shown);
    }

    /// <summary>
    /// The bars at the foot of the screen are read while the meadow is drawn on, so no level puts a pond under them.
    /// The camera is the same on every level, so one opened level measures them all.
    /// </summary>
    [Fact]
    public void No_pond_lies_under_the_lines_at_the_foot_of_the_screen()
    {
        Open(Swept);
        pointer.Wait(2);
        float barsTop = Scenes
            .FindAll<Label>()
            .Where(label => label.Owner.IsActiveInTree && label.Owner.Transform.Parent is LayoutRect)
            .Select(label => (LayoutRect)label.Owner.Transform.Parent!)
            .Where(box => box.Owner.Name is "Hint" or "Pond Tip")
            .Max(box => box.WorldCorners.Max(corner => corner.Y));
        var camera = Drawing.m_maincamera!;
        var under =
            from level in Enumerable.Range(1, WallOffTheTargetContent.LevelCount)
            from pond in WallOffTheTargetContent.Layout(level).Ponds
            let nearEdge = camera.WorldToScreenPoint(new Vector3(pond.Center.X, 0, pond.Min.Y)).Y
            where nearEdge <= barsTop
            select $"level {level}: a pond reaches down to {nearEdge:0} under the bars' top at {barsTop:0}";
        Assert.Empty(under);
    }

    [Fact]
    public void The_winning_stroke_of_a_swept_level_keeps_clear_of_its_pond()
    {
        Open(Swept);
        PlayerFor(Swept).Win();
        Assert.True(Verdict);
        Assert.True(Drawing.m_Line!.GetChild(0).ChildCount > 10);
    }

    /// <summary>
    /// A move too short to sweep along is swept along the far point's own place instead, so on a swept level it is
    /// refused when a pond lies out beyond it, whichever way the pointer went.
    /// </summary>
    [Theory]
    [InlineData(0.07f, false)]
    [InlineData(0.2f, true)]
    public void A_short_move_is_swept_out_from_the_world_origin(float move, bool laid)
    {
        var (level, start, outward) = PondOutBeyond();
        Open(level);
        pointer.Down(PixelOf(start));
        pointer.Move(PixelOf(start - outward * move));
        Assert.False(DrawLines.CantDraw);
        Assert.Equal(laid, PiecesLaid > 0);
    }

    /// <summary>A swept level's pond that lies on the far side of a point of open ground, seen from the world origin.</summary>
    private static (int Level, Vector2 Start, Vector2 Outward) PondOutBeyond()
    {
        foreach (int level in ZirEvirIdiGame.Options.SweptLevels.Order())
        foreach (var pond in WallOffTheTargetContent.Layout(level).Ponds)
        {
            var outward = Vector2.Normalize(pond.Center);
            var start = pond.Center - outward * (pond.Size.Length() / 2 + 0.3f);
            bool open = WallOffTheTargetContent.Layout(level).Ponds.All(other => !Grown(other).Contains(start));
            if (start.Length() > 0.8f && Vector2.Dot(start, outward) > 0 && open)
                return (level, start, outward);
        }
        throw new InvalidOperationException("No swept level has a pond out beyond open ground.");
    }

    private static Rect Grown(Rect rect) => new(rect.Min - new Vector2(0.3f), rect.Size + new Vector2(0.6f));

    [Fact]
    public void The_stop_line_runs_from_the_cross_to_the_pointer_only_while_a_stroke_is_held_up_and_reddens_with_length()
    {
        int level = FirstLevelWithPond;
        Open(level);
        var pond = WallOffTheTargetContent.Layout(level).Ponds[0];
        var beside = new Vector2(pond.Center.X, pond.Min.Y - 0.3f);
        pointer.Down(PixelOf(beside));
        pointer.Move(PixelOf(beside + new Vector2(0, 0.15f)));
        var line = Drawing.m_StopLine!.Transform;
        Assert.Equal(Vector3.Zero, line.LocalScale);

        pointer.Move(PixelOf(pond.Center));
        pointer.Wait(1);
        Assert.True(DrawLines.CantDraw);
        var cross = Drawing.transcross!.Position;
        AssertColour(1, 1, 1, LineColour());

        var half = new Vector2(cross.X, cross.Z) - new Vector2(0, 0.5f);
        pointer.Move(PixelOf(half));
        pointer.Wait(1);
        Assert.Equal(0.5f, line.LocalScale.Z, 1);
        Assert.Equal(0.08f, line.LocalScale.X, 3);
        AssertColour(1, 0.5f, 0.5f, LineColour());

        pointer.Move(PixelOf(half - new Vector2(0, 1)));
        pointer.Wait(1);
        AssertColour(1, 0, 0, LineColour());

        pointer.Up(PixelOf(half - new Vector2(0, 1)));
        pointer.Wait(1);
        Assert.Equal(Vector3.Zero, line.LocalScale);
    }

    private static Color LineColour() => Drawing.m_StopLineMat!.GetColor("_BaseColor");

    private static void AssertColour(float r, float g, float b, Color colour)
    {
        Assert.Equal(r, colour.R, 1);
        Assert.Equal(g, colour.G, 1);
        Assert.Equal(b, colour.B, 1);
        Assert.Equal(0.38f, colour.A, 2);
    }

    [Fact]
    public void The_game_runs_at_sixty_frames_and_a_close_gives_the_host_back_its_rate_and_its_collisions()
    {
        int layer = Layers.Number(ZirEvirIdiLevelEnter.SelfIgnoringLayer);
        Application.TargetFrameRate = 30;
        World3D.IgnoreLayers(layer, layer, false);
        Open(3);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.True(World3D.IgnoresLayers(layer, layer));
        Entry.Reset();
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
        Entry.Close();
        Step(1);
        Assert.Equal(30, Application.TargetFrameRate);
        Assert.False(World3D.IgnoresLayers(layer, layer));
    }

    [Fact]
    public void A_loss_is_reported_as_the_lamb_is_touched_with_why_and_shows_its_fright()
    {
        Open(2);
        var player = PlayerFor(2);
        pointer.Wait(5);
        player.LetThemIn();
        StepUntil(() => GameDetermine.playerAnim!.GetBool("Lose"));
        Assert.False(Verdict);
        Assert.Equal(ZirEvirIdiGame.Options.LossReason, Entry.LossReason);
        var lamb = Scenes.Find<GameDetermine>()!.Transform;
        Assert.True(lamb.GetChild(3).Owner.IsActive);
        Assert.False(lamb.GetChild(2).Owner.IsActive);
    }

    /// <summary>
    /// A wall drawn close round the lamb is shoved into it by the raiders pressing from outside: the loss is the
    /// wall's, and the panel must not say that a raider got through.
    /// </summary>
    [Fact]
    public void A_wall_pushed_into_the_lamb_loses_with_the_walls_own_reason()
    {
        const int Last = 48;
        var layout = WallOffTheTargetContent.Layout(Last);
        Open(Last);
        var player = PlayerFor(Last);
        Step(5);
        player.Draw([.. layout.Stroke.Select(point => layout.Lamb + (point - layout.Lamb) * 0.5f)]);
        player.AwaitEnd();
        Assert.False(Verdict);
        Assert.Equal(ZirEvirIdiGame.Options.WallLossReason, Entry.LossReason);
    }

    [Fact]
    public void The_clock_shows_whole_seconds_from_a_second_after_the_raiders_start_and_time_up_wins()
    {
        Open(1);
        pointer.Wait(2);
        var clock = Scenes.Find<CountDown>()!.texTimer!;
        Assert.Equal("00:06", clock.Text);
        Assert.True(clock.Enabled);
        var hand = Scenes.Find<ZirEvirIdi.Hand>()!;
        PlayerFor(1).Draw(WallOffTheTargetContent.Layout(1).Stroke);
        Assert.False(hand.Owner.IsActive);
        Assert.False(hand.line!.IsActive);
        pointer.Wait(1);
        Assert.True(MonsterMove.canMove);
        var seen = new List<(int Frame, string Text, bool Red)>();
        for (int frame = 1; Verdict is null && frame < 600; frame++)
        {
            Step(1);
            if ((seen.Count == 0 ? "00:06" : seen[^1].Text) != clock.Text)
                seen.Add((frame, clock.Text, clock.Color == Color.Red));
        }
        Assert.True(Verdict);
        Assert.Equal(["00:05", "00:04", "00:03", "00:02", "00:01", "00:00"], seen.Select(shown => shown.Text));
        Assert.Equal([false, false, true, true, true, true], seen.Select(shown => shown.Red));
        Assert.InRange(seen[0].Frame, 58, 62);
        Assert.InRange(seen[^1].Frame, 358, 362);
    }

    [Fact]
    public void Every_raider_stands_until_the_release_then_runs_without_falling_and_stands_again_at_the_end()
    {
        const int WithBoars = 16;
        Open(WithBoars);
        pointer.Wait(2);
        var raiders = Scenes.FindAll<MonsterMove>();
        Assert.Contains(raiders, raider => raider.gostraight);
        Assert.All(raiders, raider => Assert.True(raider.Anim!.GetBool("Stand") && !raider.Anim.GetBool("Run")));

        PlayerFor(WithBoars).Draw(WallOffTheTargetContent.Layout(WithBoars).Stroke);
        pointer.Wait(30);
        Assert.All(raiders, raider => Assert.True(raider.Anim!.GetBool("Run") && !raider.Anim.GetBool("Stand")));
        Assert.All(raiders, raider => Assert.False(raider.RB!.UseGravity));

        StepUntil(() => Verdict is not null);
        Assert.True(Verdict);
        Assert.All(raiders, raider => Assert.True(raider.Anim!.GetBool("Stand") && raider.RB is null));
    }

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, WallOffTheTargetContent.LevelCount)];

    public static TheoryData<int> CornerLevels =>
        [.. Enumerable.Range(FoldMaker.FirstCorner, WallOffTheTargetContent.LevelCount - FoldMaker.FirstCorner + 1)];

    /// <summary>From the first corner on, a stroke straight across the opening, as on level 1, lets the raiders round it.</summary>
    [Theory]
    [MemberData(nameof(CornerLevels))]
    public void A_late_level_is_not_won_by_one_straight_stroke_across_the_opening(int level)
    {
        var layout = WallOffTheTargetContent.Layout(level);
        Open(level);
        var player = PlayerFor(level);
        Step(5);
        var reach = layout.Across * 1.04f;
        var opening = layout.Lamb + layout.Out * 0.88f;
        player.Draw([opening - reach, opening + reach]);
        player.AwaitEnd();
        Assert.False(Verdict);
    }

    /// <summary>
    /// A person closing the first fold draws across its opening a little low, over the ends of the stone walls. The
    /// wall must rest on those ends when the fox leans on it, not slide down between the stones into the lamb.
    /// </summary>
    [Theory]
    [InlineData(0.74f)]
    [InlineData(0.8f)]
    public void A_straight_stroke_over_the_ends_of_the_stone_walls_holds_the_first_fold(float outward)
    {
        var layout = WallOffTheTargetContent.Layout(1);
        Open(1);
        var player = PlayerFor(1);
        Step(5);
        var reach = layout.Across * 1.04f;
        var opening = layout.Lamb + layout.Out * outward;
        player.Draw([opening - reach, opening + reach]);
        player.AwaitEnd();
        Assert.True(Verdict, Entry.LossReason);
    }

    /// <summary>The generator's stroke is the proof that a level can be won: it must hold for the whole countdown.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_won_by_the_stroke_its_generator_knows(int level)
    {
        Open(level);
        PlayerFor(level).Win();
        Assert.True(Verdict);
    }

    /// <summary>
    /// A stroke begun and ended on the fold's stone walls, as a person joins a wall to them, lies still once it is
    /// let go, where pieces laid inside the stones would shove it round into the lamb: across the opening on level
    /// 1, and on a swept level from the back wall's open end round the lamb to the far side wall's end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(Swept)]
    public void A_stroke_joined_to_the_stone_walls_lies_still_when_let_go(int level)
    {
        var layout = WallOffTheTargetContent.Layout(level);
        Open(level);
        var player = PlayerFor(level);
        Step(5);
        float half = FoldLayout.FoldHalf;
        var frontLeft = layout.Lamb - layout.Across * half + layout.Out * half;
        var frontRight = layout.Lamb + layout.Across * half + layout.Out * half;
        Vector2[] stroke = layout.Open switch
        {
            0 => [frontLeft, frontRight],
            _ =>
            [
                layout.Lamb + layout.Across * (layout.Open * 0.55f) - layout.Out * half,
                layout.Lamb + layout.Across * (layout.Open * 0.8f) - layout.Out * (half - 0.15f),
                layout.Lamb + layout.Across * (layout.Open * 0.8f) + layout.Out * (half + 0.15f),
                layout.Lamb - layout.Across * (layout.Open * half) + layout.Out * (half + 0.15f),
                layout.Lamb - layout.Across * (layout.Open * half) + layout.Out * (half - 0.05f),
            ],
        };
        player.Draw(stroke);
        Step(2);
        var laid = Drawing.m_Line!.GetChild(0);
        var (at, turn) = (laid.Position, laid.Rotation);
        Step(20);
        Assert.True(
            Vector3.Distance(at, laid.Position) < 0.01f,
            $"the stroke slid {Vector3.Distance(at, laid.Position)}"
        );
        Assert.True(Quaternion.Dot(turn, laid.Rotation) > 0.9999f, "the stroke turned");
    }
}
