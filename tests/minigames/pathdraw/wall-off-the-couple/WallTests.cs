using Krin.Content.WallOffTheCouple;
using Krin.Engine.Physics;
using Krin.Testing.Games;
using RezerIvarad;

namespace Krin.MiniGames.PathDraw.Tests.WallOffTheCouple;

/// <summary>The couple's game opened in the test's process on its content, with a player the tests steer.</summary>
public sealed class WallTests : HostedGameTest<RezerIvaradEnter>
{
    private readonly Pointer pointer;

    public WallTests() => pointer = new Pointer(this);

    protected override EngineObject? Asset(string path) => WallOffTheCoupleContent.AssetAt(path);

    private WallPlayer PlayerFor(int level) => new(pointer, level, () => Verdict is not null);

    private static int FirstLevelWithPond =>
        Enumerable.Range(4, 90).First(level => WallOffTheCoupleContent.Layout(level).NoDraw.Length > 0);

    [Fact]
    public void A_release_after_a_first_press_on_a_pond_leaves_the_count_alone_and_walls_can_still_be_laid()
    {
        int level = FirstLevelWithPond;
        Open(level);
        var player = PlayerFor(level);
        player.Begin();
        var pond = WallOffTheCoupleContent.Layout(level).NoDraw[0].Center;
        pointer.Down(WallPlayer.PixelOf(pond));
        pointer.Wait(1);
        Assert.True(DrawLines.CantDraw);
        Assert.True(WallPlayer.Drawing.Cross!.Owner.IsActive);
        pointer.Up(WallPlayer.PixelOf(pond));
        pointer.Wait(1);
        Assert.Equal(0, WallPlayer.Drawing.nClick);
        Assert.False(WallPlayer.Drawing.Cross!.Owner.IsActive);

        player.Draw(WallOffTheCoupleContent.Layout(level).Solution);
        pointer.Wait(1);
        var stroke = WallPlayer.Drawing.m_Line!.GetChild(0);
        Assert.Equal(1, WallPlayer.Drawing.nClick);
        Assert.True(stroke.ChildCount > 10);
        Assert.NotNull(stroke.Owner.GetComponent<Body>());
        Assert.True(MonsterMove.canMove);
    }

    [Fact]
    public void A_straight_piece_is_as_long_as_the_move_and_a_shorter_move_lays_nothing()
    {
        Open(30);
        PlayerFor(30).Begin();
        var solution = WallOffTheCoupleContent.Layout(30).Solution;
        var (from, to) = (solution[1], solution[2]);
        pointer.Down(WallPlayer.PixelOf(from));
        pointer.Move(WallPlayer.PixelOf(from + (to - from) * 0.01f));
        var stroke = WallPlayer.Drawing.m_Line!.GetChild(0);
        Assert.Equal(0, stroke.ChildCount);
        pointer.Move(WallPlayer.PixelOf(to));
        Assert.Equal(1, stroke.ChildCount);
        Assert.Equal(Vector2.Distance(from, to), stroke.GetChild(0).GetChild(0).LocalScale.Y, 1);
    }

    /// <summary>A flick whose last stretch comes with the release still lays the wall to where the finger let go.</summary>
    [Fact]
    public void A_quick_stroke_lays_its_wall_to_where_the_finger_let_go()
    {
        Open(30);
        PlayerFor(30).Begin();
        var solution = WallOffTheCoupleContent.Layout(30).Solution;
        var (from, to) = (solution[1], solution[2]);
        pointer.Down(WallPlayer.PixelOf(from));
        pointer.Move(WallPlayer.PixelOf(Vector2.Lerp(from, to, 0.3f)));
        pointer.Up(WallPlayer.PixelOf(to));

        var stroke = WallPlayer.Drawing.m_Line!.GetChild(0);
        var ends = Enumerable.Range(0, stroke.ChildCount).Select(i => stroke.GetChild(i).Position);
        Assert.Contains(ends, end => Vector2.Distance(new Vector2(end.X, end.Z), to) < 0.05f);
    }

    [Theory]
    [InlineData(1, 0, 0, -3)]
    [InlineData(3, 0, 0, 3)]
    [InlineData(4, 0, -9.81f, 0)]
    public void Gravity_follows_the_level_kind_and_is_put_back_on_close(int level, float x, float y, float z)
    {
        var before = World3D.Gravity;
        Open(level);
        Assert.Equal(new Vector3(x, y, z), World3D.Gravity);
        Assert.True(Input.MultiTouch);
        Entry.Close();
        Step(2);
        Assert.Equal(before, World3D.Gravity);
    }

    [Fact]
    public void A_loss_is_reported_with_why_a_moment_and_a_half_after_the_couple_is_touched()
    {
        Open(4);
        var player = PlayerFor(4);
        player.Begin();
        player.LetThemIn();
        StepUntil(() => GameDetermine.playerAnim!.GetBool("Lose"));
        Assert.Null(Verdict);
        int waited = 0;
        for (; Verdict is null && waited < 200; waited++)
            Step(1);
        Assert.False(Verdict);
        Assert.InRange(waited, 85, 95);
        Assert.Equal(RezerIvaradGame.Options.LossReason, Entry.LossReason);
    }

    /// <summary>
    /// Confetti goes up round the couple when time runs out on a win; a loss through the groom writes it on his own
    /// animator only, and the countdown runs on to its end behind the loss panel, where no confetti may go up.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fireworks_go_up_when_time_runs_out_on_a_win_and_not_after_a_loss_through_the_groom(bool wins)
    {
        Open(2);
        var player = PlayerFor(2);
        player.Begin();
        if (wins)
            player.Draw(WallOffTheCoupleContent.Layout(2).Solution);
        else
        {
            player.LetThemIn();
            StepUntil(() => MonsterMove.canMove);
            var groom = Scenes
                .FindAll<Couplayer>()
                .Single(part => part.Owner.Name == "Groom" && part.Owner.IsActiveInTree);
            Scenes.Find<GameDetermine>()!.Touched(groom.Owner.GetComponentInChildren<Animator>());
        }
        StepUntil(() => CountDown.CountOver);
        Step(2);

        Assert.Equal(wins, Verdict);
        var fireworks = Scenes.FindAll<Transform>().Single(t => t.Name == "Fireworks");
        Assert.All(fireworks.Children, side => Assert.Equal(wins, side.Owner.IsActive));
    }

    /// <summary>Tenths of a second summed as floats end just below zero, which must still read as a plain 0.</summary>
    /// <summary>
    /// A wall drawn close round the couple is shoved into them by what presses from outside: the loss is the wall's,
    /// and the panel must not say that something got through.
    /// </summary>
    [Fact]
    public void A_wall_pushed_into_the_couple_loses_with_the_walls_own_reason()
    {
        int level = LevelMaker.FirstOpenBack;
        var layout = WallOffTheCoupleContent.Layout(level);
        Open(level);
        var player = PlayerFor(level);
        player.Begin();
        player.Draw([.. layout.Solution.Select(point => layout.Pen + (point - layout.Pen) * 0.75f)]);
        if (layout.OpenBack)
            player.Draw(layout.Back);
        player.AwaitEnd();
        Assert.False(Verdict);
        Assert.Equal(RezerIvaradGame.Options.WallLossReason, Entry.LossReason);
    }

    [Fact]
    public void The_count_ends_on_zero_without_a_sign()
    {
        Open(1);
        PlayerFor(1).Win();
        Assert.True(Verdict);
        Assert.Equal("0", Scenes.Find<CountDown>()!.texTimer!.Text);
    }

    /// <summary>The spring runs on behind the result panel for as long as the level stays open.</summary>
    [Fact]
    public void The_spring_keeps_only_its_latest_drops_however_long_the_level_stays_open()
    {
        Open(WallOffTheCoupleContent.LevelCount);
        PlayerFor(WallOffTheCoupleContent.LevelCount).Win();
        var spring = Assert.Single(Scenes.FindAll<InfinityWater>());
        StepSeconds(60);
        int drops = spring.Transform.Children.Count(child => child.Owner.Name.StartsWith("Water"));
        // A minute at the spring's pace would be well over a hundred drops.
        Assert.InRange(drops, 1, 20);
    }

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, WallOffTheCoupleContent.LevelCount)];

    /// <summary>Each level open at a corner, cut on the pen's own corners and a little and further out past them.</summary>
    public static TheoryData<int, float> CornerCuts()
    {
        var cuts = new TheoryData<int, float>();
        for (int level = LevelMaker.FirstCorner; level <= WallOffTheCoupleContent.LevelCount; level++)
            if (!WallOffTheCoupleContent.Layout(level).OpenBack)
                foreach (float outward in (float[])[0, 0.2f, 0.35f, 0.5f])
                    cuts.Add(level, outward);
        return cuts;
    }

    public static TheoryData<int> CornerLevels =>
        [.. Enumerable.Range(LevelMaker.FirstCorner, WallOffTheCoupleContent.LevelCount - LevelMaker.FirstCorner + 1)];

    /// <summary>From the first corner on, a stroke straight across the gate, as on level 1, lets the threats round it.</summary>
    [Theory]
    [MemberData(nameof(CornerLevels))]
    public void A_late_level_is_not_won_by_one_straight_stroke_across_the_gate(int level)
    {
        var layout = WallOffTheCoupleContent.Layout(level);
        Open(level);
        var player = PlayerFor(level);
        player.Begin();
        var reach = layout.Across * 1.02f;
        var gate = layout.Pen + layout.Out * 0.86f;
        player.Draw([gate - reach, gate + reach]);
        player.AwaitEnd();
        Assert.False(Verdict);
    }

    /// <summary>
    /// One straight stroke across the open corner, on the chord from the end of the closed side to the end of the back
    /// fence or further out past it, lets the threats shove it onto the couple or round it.
    /// </summary>
    [Theory]
    [MemberData(nameof(CornerCuts))]
    public void A_corner_is_not_closed_by_one_straight_stroke_across_it(int level, float outward)
    {
        var layout = WallOffTheCoupleContent.Layout(level);
        var toOpen = layout.Across * layout.Open;
        var closedEnd = layout.Pen - toOpen * PenReach + layout.Out * PenReach;
        var backEnd = layout.Pen + toOpen * PenReach - layout.Out * PenReach;
        var along = Vector2.Normalize(backEnd - closedEnd);
        var shift = Vector2.Normalize(layout.Out + toOpen) * outward;
        Open(level);
        var player = PlayerFor(level);
        player.Begin();
        player.Draw([closedEnd - along * PastTheEnds + shift, backEnd + along * PastTheEnds + shift]);
        player.AwaitEnd();
        Assert.False(Verdict);
    }

    public static TheoryData<int> OpenBackLevels =>
        [
            .. Enumerable
                .Range(LevelMaker.FirstOpenBack, WallOffTheCoupleContent.LevelCount - LevelMaker.FirstOpenBack + 1)
                .Where(level => WallOffTheCoupleContent.Layout(level).OpenBack),
        ];

    /// <summary>The last levels ask more than the first: the gate's stroke alone, as wins level 1, lets what comes from behind in at the back.</summary>
    [Theory]
    [MemberData(nameof(OpenBackLevels))]
    public void A_last_level_is_not_won_by_the_gate_stroke_alone(int level)
    {
        Open(level);
        var player = PlayerFor(level);
        player.Begin();
        player.Draw(WallOffTheCoupleContent.Layout(level).Solution);
        player.AwaitEnd();
        Assert.False(Verdict);
        Assert.Equal(RezerIvaradGame.Options.LossReason, Entry.LossReason);
    }

    private const float PenReach = WallLayout.PenHalf + WallLayout.FenceThickness / 2;
    private const float PastTheEnds = 0.45f;

    /// <summary>The generator's stroke is the proof that a level can be won: it must hold for the whole countdown.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_won_by_the_stroke_its_generator_knows(int level)
    {
        Open(level);
        PlayerFor(level).Win();
        Assert.True(Verdict);
    }
}
