using ChaseBoard;
using Krin.Content.ChaseBoard;
using Krin.Content.CornerTheThief;
using Krin.Engine.Motion;
using Krin.Testing;
using Krin.Testing.Games;
using xq;
using Xunit;
using ZuDozEr;

namespace Krin.MiniGames.Gridescape.Tests;

public sealed class CornerTheThiefTests : HostedGameTest<ZuDozErEnter>
{
    private readonly ChasePlayer player;

    public CornerTheThiefTests() => player = new ChasePlayer(new Pointer(this), new ThiefBoardView());

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_solver_s_moves_win_through_the_pointer(int level)
    {
        Open(level);
        player.PlayToWin(() => Verdict is not null);
        Assert.True(Verdict);
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        Assert.True(GameManager.isGameOver);
    }

    [Fact]
    public void On_every_level_a_street_shows_between_the_pieces_on_two_neighbouring_points_in_town()
    {
        const float leastShowing = 20;
        var crowded = new List<string>();
        for (int level = 1; level <= ChaseLevels.Recipes.Count; level++)
        {
            Open(level);
            float disk = ChaseBoardView.Police[0].Rect.Rect.Width * BoardArt.TokenDisk / BoardArt.TokenSize;
            var town = ChaseBoardView.Points.Where(point => point.pointType == E_PointType.Normal).ToList();
            float shortest = town.SelectMany(point =>
                    point
                        .connectPointList.Where(town.Contains)
                        .Select(other => Vector2.Distance(point.Rect.AnchoredPosition, other.Rect.AnchoredPosition))
                )
                .Min();
            if (shortest - disk < leastShowing)
                crowded.Add($"level {level}: {shortest - disk:0} px");
        }
        Assert.Empty(crowded);
    }

    [Fact]
    public void On_every_level_the_hint_hand_points_at_an_officer_whose_step_begins_a_quickest_win()
    {
        Assert.Empty(
            PiecesOnScreen.LevelsWhereTheHintPointsAtTheWrongOfficer(ChaseLevels.Recipes.Count, level => Open(level))
        );
    }

    [Fact]
    public void Every_level_is_won_whichever_of_two_equal_ways_the_thief_takes_and_wherever_the_grandma_walks()
    {
        Assert.Empty(PiecesOnScreen.LevelsNotSureToBeWonFromTheScreen(ChaseLevels.Recipes.Count, level => Open(level)));
    }

    /// <summary>
    /// An officer may step onto a way out, as its glow shows once he is picked up, but neither the how-to nor a tip
    /// teaches it: so no level may need it. Each is won as soon without that step, whichever of two equal ways the
    /// thief takes and wherever the grandma walks.
    /// </summary>
    [Fact]
    public void No_level_needs_an_officer_to_stand_on_a_way_out()
    {
        var needing = new List<string>();
        for (int level = 1; level <= ChaseLevels.Recipes.Count; level++)
        {
            Open(level);
            var layout = new ThiefBoardView().Layout();
            var rules = new ChaseTurn(layout, anyNearestWay: true);
            int allowed = ChaseLevels.Recipes[level - 1].MovesToWin.Most;
            int? anyStep = new ChaseSolver(rules, layout.Start()).MovesToWin(allowed);
            int? offTheWaysOut = new ChaseSolver(new KeepingOffTheWaysOut(rules, layout), layout.Start()).MovesToWin(
                allowed
            );
            if (offTheWaysOut is null || offTheWaysOut != anyStep)
                needing.Add($"level {level}: {anyStep} moves, {offTheWaysOut?.ToString() ?? "none"} off the ways out");
        }
        Assert.Empty(needing);
    }

    /// <summary>The board's rules with the officers' steps onto a way out left out.</summary>
    private sealed class KeepingOffTheWaysOut(IChaseRules rules, ChaseLayout layout) : IChaseRules
    {
        public IEnumerable<PoliceMove> PoliceMoves(IChaseState state) =>
            rules.PoliceMoves(state).Where(move => !layout.IsExit(move.To)).ToList();

        public List<TurnOutcome> Play(IChaseState state, PoliceMove move) => rules.Play(state, move);
    }

    [Fact]
    public void On_no_level_does_the_hint_hand_hide_a_point_a_way_out_or_a_piece()
    {
        Assert.Empty(PiecesOnScreen.LevelsWhereTheHintHandHidesAPoint(ChaseLevels.Recipes.Count, level => Open(level)));
    }

    [Fact]
    public void On_no_level_does_the_hint_hand_reach_out_of_the_pavement_over_the_titles_or_the_tip()
    {
        Assert.Empty(
            PiecesOnScreen.LevelsWhereTheHintHandLeavesThePavement(ChaseLevels.Recipes.Count, level => Open(level))
        );
    }

    [Theory]
    [InlineData(1, "nearest way out")]
    [InlineData(4, "grandma")]
    [InlineData(6, "box")]
    [InlineData(10, "nearest way out")]
    [InlineData(5, "grandma")]
    [InlineData(7, "box")]
    [InlineData(10, "pass the grandma")]
    [InlineData(10, "hide in the box")]
    public void The_tip_tells_the_thief_s_rule_and_what_a_grandma_or_a_box_on_the_level_does(int level, string told)
    {
        Open(level);
        string tip = GamePanel.tipsTextObj!.GetComponentInChildren<Label>()!.Text;
        Assert.Contains(told, tip, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// The grandma's steps are drawn at random, which a person cannot foresee: the tip says so on the level that brings
    /// her in, and on the first one where the officers are too few to block every way and must let the thief run.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Where_the_grandma_first_matters_the_tip_says_that_she_walks_at_random(int level)
    {
        Open(level);
        string tip = GamePanel.tipsTextObj!.GetComponentInChildren<Label>()!.Text;
        Assert.Contains("at random", tip, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Where the officers are fewer than the ways out, blocking them all cannot win: from the first such level on, the tip
    /// tells how the thief is cornered instead, and no level before it speaks of it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    [InlineData(10, true)]
    public void The_tip_teaches_to_let_the_thief_run_and_shut_him_in_where_the_police_are_too_few(int level, bool told)
    {
        Open(level);
        string tip = GamePanel.tipsTextObj!.GetComponentInChildren<Label>()!.Text;
        Assert.Equal(told, tip.Contains("let him run", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(told, tip.Contains("close in behind", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// With every way out cut off the level goes on until the thief is cornered: the line under the board says so from
    /// the thief's next turn, and gives the level's own tips back once a way opens again.
    /// </summary>
    [Fact]
    public void Once_every_way_out_is_cut_off_the_tip_says_to_close_in_until_a_way_opens_again()
    {
        Open(1);
        var tips = GamePanel.tipsTextObj!.GetComponentInChildren<Label>()!;
        string plain = tips.Text;
        var (points, exits, police) = (ChaseBoardView.Points, PointManager.instance!.endPoint, ChaseBoardView.Police);
        for (int i = 0; i < exits.Count; i++)
            ChaseBoardView.SetDown(police[i], exits[i]);
        // An officer steps in from its way out onto the way's only street, which keeps that way shut too.
        int stepping = exits.FindIndex(exit => exit.connectPointList[0].isEnpty);
        var street = exits[stepping].connectPointList[0];
        player.Drag(new PoliceMove(points.IndexOf(exits[stepping]), points.IndexOf(street)));
        StepUntil(() => !GameManager.instance!.isPlayerMove && tips.Text != plain, seconds: 2);
        // Two officers holding both ways out have no sure catch from here, so the line does not urge them on.
        Assert.StartsWith("All ways out are blocked", tips.Text);
        StepSeconds(StepTime);

        var reopening = ChaseBoardView
            .Police.SelectMany(officer =>
                officer.NowPoint!.connectPointList.Where(to => to.isEnpty).Select(to => (officer.NowPoint, to))
            )
            .First(move => OpensAWayOut(move.NowPoint, move.to));
        player.Drag(new PoliceMove(points.IndexOf(reopening.NowPoint), points.IndexOf(reopening.to)));
        StepUntil(() => !GameManager.instance!.isPlayerMove && tips.Text == plain, seconds: 2);
        Assert.False(GameManager.isGameOver);
    }

    /// <summary>
    /// On level 1 with officers on points 0 and 4 and the thief on 2, the thief runs from one way out to the other as
    /// the officer from 4 shuttles to 5 and back, and no play can corner him any more: once the board has come round,
    /// the line under it says so and points to the restart, and the level is left undecided as the rules have it.
    /// </summary>
    [Fact]
    public void Once_play_only_goes_round_the_tip_says_the_thief_can_no_longer_be_cornered()
    {
        Open(1);
        var (points, police, game) = (ChaseBoardView.Points, ChaseBoardView.Police, GameManager.instance!);
        ChaseBoardView.SetDown(police[0], points[0]);
        ChaseBoardView.SetDown(police[1], points[4]);
        ChaseBoardView.SetDown(game.theif!, points[2]);
        var tips = GamePanel.tipsTextObj!.GetComponentInChildren<Label>()!;
        const string noWayLeft = "From here the thief can no longer be cornered: tap the orange arrow to start again.";
        foreach (var move in new PoliceMove[] { new(4, 5), new(5, 4), new(4, 5) })
        {
            Assert.NotEqual(noWayLeft, tips.Text);
            player.Drag(move);
            StepUntil(() => !game.isPlayerMove && !Tweens.IsTweening(game.theif!.Transform), seconds: 2);
            StepSeconds(StepTime);
        }
        Assert.Equal(noWayLeft, tips.Text);
        Assert.False(GameManager.isGameOver);
    }

    /// <summary>
    /// On level 10 with officers on a3, b4, d1 and e4 every way out is shut, and holding them ties every officer down:
    /// after the officer from a3 steps to a2 no play of the police is sure to corner the thief soon, so the line under
    /// the board must not tell the player to close in, and points to the restart instead.
    /// </summary>
    [Fact]
    public void When_every_way_out_is_shut_but_no_sure_catch_is_in_sight_the_tip_does_not_say_to_close_in()
    {
        Open(10);
        var (points, police, game) = (ChaseBoardView.Points, ChaseBoardView.Police, GameManager.instance!);
        // Points count from the bottom row up, left to right, five to a row: a1 is the top left.
        (int a2, int a3, int a5, int b4, int d1, int e4, int b3, int e2) = (15, 10, 0, 6, 23, 9, 11, 19);
        Assert.Equal([e4, a3, a5, d1], police.Select(officer => points.IndexOf(officer.NowPoint!)));
        ChaseBoardView.SetDown(police[2], points[b4]);
        ChaseBoardView.SetDown(game.theif!, points[b3]);
        ChaseBoardView.SetDown(game.grandma!, points[e2]);
        var tips = GamePanel.tipsTextObj!.GetComponentInChildren<Label>()!;
        string plain = tips.Text;
        player.Drag(new PoliceMove(a3, a2));
        StepUntil(() => !game.isPlayerMove && tips.Text != plain, seconds: 2);
        Assert.DoesNotContain("close in until", tips.Text);
        Assert.Contains("orange arrow", tips.Text);
        Assert.False(GameManager.isGameOver);
    }

    [Fact]
    public void On_every_level_each_line_under_the_board_shows_whole_inside_its_plate()
    {
        var spilling = new List<string>();
        for (int level = 1; level <= ChaseLevels.Recipes.Count; level++)
        {
            Open(level);
            var panel = ChaseBoard.LevelEnter.Open!.GamePanel!;
            var label = GamePanel.tipsTextObj!.GetComponentInChildren<Label>()!;
            foreach (string line in new[] { label.Text, panel.cornerTips, panel.stuckTips, panel.noWayLeftTips })
            {
                label.Text = line;
                Step(1);
                if (!ShownTexts.ShowsWhole(label))
                    spilling.Add($"{level}: {line}");
            }
        }
        Assert.Empty(spilling);
    }

    /// <summary>How long a piece takes to walk to its new point, after which it is pressed there.</summary>
    private const float StepTime = 0.6f;

    /// <summary>
    /// Whether an officer's step from one point to another leaves the thief a way over empty points to an exit, though
    /// none next to it, so that it is still on the board after its turn.
    /// </summary>
    private static bool OpensAWayOut(MovePoint from, MovePoint to)
    {
        bool Empty(MovePoint point) => point == from || point != to && point.isEnpty;
        var thief = GameManager.instance!.theif!.NowPoint!;
        if (thief.connectPointList.Any(point => point.pointType == E_PointType.Exit && Empty(point)))
            return false;
        var seen = new HashSet<MovePoint> { thief };
        var next = new Queue<MovePoint>([thief]);
        while (next.TryDequeue(out var point))
            foreach (var neighbour in point.connectPointList.Where(n => Empty(n) && seen.Add(n)))
            {
                if (neighbour.pointType == E_PointType.Exit)
                    return true;
                next.Enqueue(neighbour);
            }
        return false;
    }

    [Fact]
    public void An_escape_shows_the_fail_text_and_reports_the_loss_later()
    {
        Open(1);
        player.PlayToLose(() => GameManager.isGameOver);
        Assert.True(GamePanel.failTextObj!.IsActive);
        Assert.Empty(ShownTexts.Covering(GamePanel.failTextObj));
        Assert.Null(Verdict);
        StepUntil(() => Verdict is not null, seconds: 3);
        Assert.False(Verdict);
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        Assert.Equal("The thief reached a way out and got away.", Entry.LossReason);
    }

    [Fact]
    public void The_thief_on_the_grandma_s_point_stands_aside_so_that_she_still_shows()
    {
        Open(5);
        var game = GameManager.instance!;
        var (move, to) = player.MoveSendingTheThief(state => ((ChaseState)state).Thief, ChasePlayer.IsBare);
        ChaseBoardView.SetDown(game.grandma!, to);
        player.Drag(move);
        StepUntil(() => game.theif!.NowPoint == to && !Tweens.IsTweening(game.theif.Transform), seconds: 2);
        Assert.True(game.grandma!.isTheifHide);
        Assert.InRange(PiecesOnScreen.ShareOf(game.grandma.Rect, hiddenBy: game.theif!.Rect), 0, 0.5f);
    }

    [Fact]
    public void A_grandma_who_wanders_onto_a_way_out_stands_beside_its_sign_so_that_the_sign_still_shows()
    {
        Open(5);
        var grandma = GameManager.instance!.grandma!;
        player.PlayOn(() => grandma.NowPoint!.pointType == E_PointType.Exit || Verdict is not null);
        var exit = grandma.NowPoint!;
        Assert.Equal(E_PointType.Exit, exit.pointType);
        StepUntil(() => !Tweens.IsTweening(grandma.Transform), seconds: 2);
        Assert.InRange(PiecesOnScreen.ShareOf(exit.Rect, hiddenBy: grandma.Rect), 0, 0.5f);
    }

    [Fact]
    public void A_reset_during_the_escape_starts_the_level_afresh_and_the_escapes_loss_decides_nothing()
    {
        Open(1);
        player.PlayToLose(() => GameManager.instance!.isFail);
        var game = GameManager.instance;
        Entry.Reset();
        StepUntil(() => GameManager.instance is { } fresh && fresh != game, seconds: 5);
        StepSeconds(2);
        Assert.DoesNotContain(Reports, m => m.Message == "Finish");
        Assert.False(GameManager.instance!.isFail);
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
    }

    [Fact]
    public void Opening_again_replaces_the_level_and_clears_the_game_over()
    {
        Open(1);
        player.PlayToWin(() => Verdict is not null);
        var first = Entry.gameObj;
        Open(2);
        Assert.False(first!.IsAlive);
        Assert.False(GameManager.isGameOver);
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Entry.Close();
        Assert.Equal("Close", Reports[^1].Message);
        Assert.Null(Entry.gameObj);
    }

    [Fact]
    public void An_unknown_level_is_lost_at_once()
    {
        Open(99);
        Assert.False(Verdict);
        TakeExceptions();
    }

    [Fact]
    public void Empty_panel_texts_leave_the_old_ones()
    {
        Entry.strLevel = "";
        Entry.strstr = "";
        Assert.Equal("Level: ", Entry.strLevel);
        Assert.Equal("Help the police catch the theif！", Entry.strstr);
    }

    [Fact]
    public void A_press_on_a_point_that_is_no_target_does_nothing()
    {
        Open(3);
        var police = PoliceManager.instance!.polices[0];
        var far = ChaseBoardView.Points.First(point =>
            point != police.NowPoint && !police.NowPoint!.connectPointList.Contains(point) && point.isEnpty
        );
        var hand = new Hand(this);
        hand.Click(police.Rect.ToScreen());
        Assert.True(police.isChoose);
        hand.Click(far.Rect.ToScreen());
        Assert.False(GameManager.instance!.isPlayerMove);
        Assert.NotEqual(far, police.NowPoint);
    }

    /// <summary>Asks for the level and lets its pieces settle; an unknown level is lost at once.</summary>
    protected override void Open(int level)
    {
        Begin(level);
        Step(ChaseLevel.SettleFrames);
    }

    protected override EngineObject? Asset(string path) =>
        ChaseLevel.At(path, ZuDozErEnter.PathOf, level => CornerTheThiefContent.Level(level));
}
