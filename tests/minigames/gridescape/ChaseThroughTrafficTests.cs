using Krin.Content.ChaseThroughTraffic;
using Krin.Engine.Motion;
using Krin.Testing;
using Krin.Testing.Games;
using Xunit;
using ZaVuvediRidaviz;

namespace Krin.MiniGames.Gridescape.Tests;

public sealed class ChaseThroughTrafficTests : HostedGameTest<ZaVuvediRidavizEnter>
{
    private readonly Pointer pointer;
    private readonly ChasePlayer player;
    private readonly Template root = TownRoot.Build(new TextAsset(""));
    private readonly Template part = TownPart.Build(0);

    public ChaseThroughTrafficTests()
    {
        pointer = new Pointer(this);
        player = new ChasePlayer(pointer, new TownBoardView());
    }

    /// <summary>How far from its piece a tutorial hand may point.</summary>
    private const float HandReach = 30;

    private static IEnumerable<string> ShownHands(Transform hands) =>
        Enumerable
            .Range(0, hands.ChildCount)
            .Select(hands.GetChild)
            .Where(hand => hand.Owner.IsActive)
            .Select(hand => hand.Owner.Name);

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_solver_s_moves_win_through_the_pointer(int level)
    {
        Open(level);
        var relay = LevelEnter.Instance!;
        Assert.False(relay.isGameOver());
        player.PlayToWin(() => Verdict is not null);
        StepUntil(() => Verdict is not null, seconds: 3);
        Assert.True(Verdict);
        Assert.True(relay.isGameOver());
        Assert.False(GamePanel.Instance!.noWayLeft!.IsActive);
    }

    /// <summary>
    /// With the two officers and the thief set down where no play of the police can corner him any more, though they
    /// can keep him in town, the town goes round: once it has, a line of its own says so and points to the restart,
    /// whole and uncovered, and the level is left undecided. Played to a win, the line never shows.
    /// </summary>
    [Fact]
    public void Once_play_only_goes_round_a_line_says_the_thief_can_no_longer_be_cornered()
    {
        Open(2);
        var (points, police, chess, view) = (
            ChaseBoardView.Points,
            ChaseBoardView.Police,
            ChessManager.Instance!,
            new TownBoardView()
        );
        var (rules, start) = (view.ReadRules(), (TrafficState)view.ReadState());
        bool Lost(TrafficState state) =>
            !ChaseBoard.ChaseOutlook.CanStillCorner(rules, state, positionLimit: 5000)
            && ChasePlayer.HoldingPositions(rules, state).Contains(state.Key);
        int[] bare = [.. points.Where(ChasePlayer.IsBare).Select(point => points.IndexOf(point))];
        var lost = bare.SelectMany(a => bare.Where(b => b > a).SelectMany(b => bare.Select(thief => (a, b, thief))))
            .Where(place => place.thief != place.a && place.thief != place.b)
            .Select(place => start with { Police = [place.a, place.b], Thief = place.thief })
            .First(Lost);
        ChaseBoardView.SetDown(police[0], points[lost.Police[0]]);
        ChaseBoardView.SetDown(police[1], points[lost.Police[1]]);
        ChaseBoardView.SetDown(chess.theif!, points[lost.Thief]);
        var line = GamePanel.Instance!.noWayLeft!;

        player.PlayToStall(() => line.IsActive);

        Assert.True(line.IsActive);
        Assert.False(chess.isGameOver);
        Assert.Equal(
            "From here the thief can no longer be cornered: tap the orange arrow to start again.",
            line.GetComponentInChildren<Label>()!.Text
        );
        Assert.True(ShownTexts.ShowsWhole(line.GetComponentInChildren<Label>()!));
        Assert.Empty(ShownTexts.Covering(line));
    }

    [Fact]
    public void An_escape_is_reported_after_the_thief_has_run_off()
    {
        Open(2);
        player.PlayToLose(() => ChessManager.Instance!.isGameOver);
        Assert.Null(Verdict);
        StepUntil(() => Verdict is not null, seconds: 6);
        Assert.False(Verdict);
        Assert.True(GamePanel.Instance!.failTip!.IsActive);
        Assert.Empty(ShownTexts.Covering(GamePanel.Instance.failTip));
        Assert.Equal("The thief reached the edge of town and got away.", Entry.LossReason);
    }

    [Fact]
    public void A_late_escape_without_the_fail_tip_still_says_why()
    {
        Open(10);
        player.PlayToLose(() => ChessManager.Instance!.isGameOver);
        StepUntil(() => Verdict is not null, seconds: 6);
        Assert.False(Verdict);
        Assert.False(GamePanel.Instance!.failTip!.IsActive);
        Assert.Equal("The thief reached the edge of town and got away.", Entry.LossReason);
    }

    [Fact]
    public void The_thief_on_a_grandma_s_point_stands_aside_so_that_she_still_shows()
    {
        Open(10);
        var chess = ChessManager.Instance!;
        // On this level the thief's first step is onto a grandma's point.
        var (move, to) = player.MoveSendingTheThief(
            state => ((TrafficState)state).Thief,
            point => chess.grandmas.Any(grandma => grandma.NowPoint == point)
        );
        var grandma = chess.grandmas.First(grandma => grandma.NowPoint == to);
        player.Drag(move);
        StepUntil(() => chess.theif!.NowPoint == to && !Tweens.IsTweening(chess.theif.Transform), seconds: 2);
        Assert.True(grandma.isTheifHide);
        Assert.InRange(PiecesOnScreen.ShareOf(grandma.Rect, hiddenBy: chess.theif!.Rect), 0, 0.5f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void A_grandma_who_wanders_onto_a_way_out_stands_beside_its_sign_so_that_the_sign_still_shows(int level)
    {
        Open(level);
        var chess = ChessManager.Instance!;
        bool OnAnExit() => chess.grandmas.Any(grandma => grandma.NowPoint?.pointType == ChaseBoard.E_PointType.Exit);
        player.PlayOn(() => OnAnExit() || Verdict is not null);
        Assert.True(OnAnExit(), $"no grandma reached a way out before the verdict on level {level}");
        var grandma = chess.grandmas.First(grandma => grandma.NowPoint!.pointType == ChaseBoard.E_PointType.Exit);
        StepUntil(() => !Tweens.IsTweening(grandma.Transform), seconds: 2);
        Assert.InRange(PiecesOnScreen.ShareOf(grandma.NowPoint!.Rect, hiddenBy: grandma.Rect), 0, 0.5f);
    }

    /// <summary>
    /// A piece stands on its point with most of its picture above it. On every level, wherever pieces stand, some of
    /// each street in town still shows between the two ends, so that a person can tell which points are joined.
    /// </summary>
    [Fact]
    public void On_every_level_a_street_shows_beside_the_pieces_that_stand_on_its_ends()
    {
        const float leastShowing = 20;
        var hidden = new List<string>();
        for (int level = 1; level <= TrafficLevels.Recipes.Count; level++)
        {
            Open(level);
            var officer = ChaseBoardView.Police[0];
            var corners = officer.Rect.WorldCorners;
            float perUnit =
                Vector3.Distance(corners[0], corners[3]) / (officer.Rect.Rect.Width * officer.Transform.LocalScale.X);
            var disc = new Krin.Content.ChaseBoard.HintHand.Disc(
                PiecesOnScreen.Flat((corners[0] + corners[2]) / 2 - officer.NowPoint!.Transform.Position) / perUnit,
                Vector3.Distance(corners[0], corners[3])
                    / perUnit
                    / 2
                    * Krin.Content.ChaseBoard.BoardArt.TokenDisk
                    / Krin.Content.ChaseBoard.BoardArt.TokenSize
            );
            var town = ChaseBoardView.Points.Where(point => point.pointType == ChaseBoard.E_PointType.Normal).ToList();
            float tile = town[0].Rect.Rect.Width / 2;
            float least = town.SelectMany(a =>
                    a.connectPointList.Where(town.Contains)
                        .Select(b =>
                            Showing(
                                PiecesOnScreen.Flat(a.Transform.Position) / perUnit,
                                PiecesOnScreen.Flat(b.Transform.Position) / perUnit
                            )
                        )
                )
                .Min();
            if (least < leastShowing)
                hidden.Add($"level {level}: {least:0} units");

            // How much of the street from a to b neither end's tile nor a piece standing on either end covers.
            float Showing(Vector2 a, Vector2 b)
            {
                const int samples = 200;
                int shown = Enumerable
                    .Range(0, samples)
                    .Count(i =>
                    {
                        var at = Vector2.Lerp(a, b, (i + 0.5f) / samples);
                        return new[] { a, b }.All(end =>
                            Vector2.Distance(at, end) > tile && Vector2.Distance(at, end + disc.Middle) > disc.Radius
                        );
                    });
                return Vector2.Distance(a, b) * shown / samples;
            }
        }
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    /// <summary>A level may be opened from the card before the level whose guide brings in a kind of piece.</summary>
    [Theory]
    [InlineData("light")]
    [InlineData("grandma")]
    [InlineData("box")]
    public void The_card_tells_of_every_kind_of_piece_that_a_level_holds(string kind)
    {
        bool held = TrafficLevels.Recipes.Any(recipe =>
            kind switch
            {
                "light" => recipe.Lights > 0,
                "grandma" => recipe.Grandmas > 0,
                _ => recipe.Boxes > 0,
            }
        );
        Assert.True(held);
        Assert.Contains(kind, ChaseThroughTrafficContent.HowToPlay, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_key_M_does_not_win()
    {
        Open(2);
        new Hand(this).Tap(Key.M);
        Step(10);
        Assert.Null(Verdict);
    }

    [Fact]
    public void A_light_runs_green_yellow_red_and_holds_the_police_on_it_at_red()
    {
        Open(2);
        var chess = ChessManager.Instance!;
        var light = chess.lightList[0];
        var cycle = new List<(ELight_State State, bool Open)>();
        for (int turn = 1; turn <= 7; turn++)
        {
            light.UpdateState();
            cycle.Add((light.state, light.nowEnpty));
            Assert.Equal(LightCycle.After(turn), new LightCycle(light.state, light.lastState, light.nowEnpty));
        }
        Assert.Equal(
            [
                (ELight_State.Green, true),
                (ELight_State.Green, true),
                (ELight_State.Green, true),
                (ELight_State.Yellow, true),
                (ELight_State.Red, false),
                (ELight_State.RedBlink, false),
                (ELight_State.Green, true),
            ],
            cycle
        );
    }

    [Fact]
    public void Picking_pieces_again_and_again_keeps_one_bob_on_each_target_s_arrow()
    {
        Open(2);
        var police = ChaseBoardView.Police;
        Assert.True(police.Count >= 2);
        for (int round = 0; round < 3; round++)
            foreach (var piece in police.Take(2))
            {
                player.Tap(piece.Rect);
                pointer.Wait(2);
            }

        var arrows = ChaseBoardView.Points.OfType<MovePoint>().Select(point => point.jiantou!).ToList();
        var targets = police[1].NowPoint!.canMovePointList.OfType<MovePoint>().Select(point => point.jiantou!);
        Assert.NotEmpty(targets);
        Assert.All(targets, arrow => Assert.Equal(1, Tweens.Running(arrow)));
        Assert.All(arrows, arrow => Assert.InRange(Tweens.Running(arrow), 0, 1));
    }

    /// <summary>
    /// The board marks no point until an officer is held; then the points it may go to glow yellow. The first hint
    /// says so, and not that a marked point waits on the board.
    /// </summary>
    [Fact]
    public void The_first_hint_speaks_of_the_yellow_points_that_show_once_the_officer_is_held()
    {
        Open(1);
        var guide = Guide.Instance!;
        static bool Glows(ChaseBoard.MovePoint point) => point.Transform.Find("Glow")?.Owner.IsActive == true;
        Assert.DoesNotContain(ChaseBoardView.Points, Glows);
        var hint = ChaseTexts()["30810003"];
        Assert.Equal("Press the glowing officer and drag it to a yellow point.", hint);
        // The host reads no language file: the hint is set as the game would set it, to see that it fits its box.
        guide.tipText!.Text = hint;
        pointer.Wait(1);
        Assert.True(ShownTexts.ShowsWhole(guide.tipText));

        var officer = Pointer.PixelOf((LayoutRect)guide.canChoosePlayer[0].Transform);
        pointer.Press(officer, 10);
        Assert.Contains(ChaseBoardView.Points, Glows);
        pointer.Up(officer);
    }

    [Fact]
    public void The_tutorial_takes_only_its_steps_piece_and_bears_a_step_past_its_last_hint()
    {
        Open(1);
        var guide = Guide.Instance!;
        var view = new TownBoardView();
        var state = view.ReadState();
        int chosen = ChaseBoardView.Points.IndexOf(guide.canChoosePlayer[0].NowPoint!);
        var wrong = view.ReadRules().PoliceMoves(state).First(move => move.From != chosen);
        var before = ChaseBoardView.Police.Select(police => police.NowPoint).ToList();
        var hands = guide._animator!.Owner.Transform;
        Assert.Equal(["Hand 0"], ShownHands(hands));
        var ringed = GamePanel.Instance!.sprites[1];
        Assert.Equal(
            [guide.canChoosePlayer[0]],
            ChaseBoardView.Police.OfType<PlayerController>().Where(piece => piece.image!.Sprite == ringed)
        );
        Assert.InRange(
            Vector2.Distance(
                ((LayoutRect)hands.Find("Hand 0")!).AnchoredPosition,
                ((LayoutRect)guide.canChoosePlayer[0].Transform).AnchoredPosition
            ),
            0,
            HandReach
        );

        player.Drag(wrong);
        pointer.Wait(30);
        Assert.Equal(before, ChaseBoardView.Police.Select(police => police.NowPoint));
        Assert.Equal(0, guide.index);

        player.PlayToWin(() => Verdict is not null);
        StepUntil(() => Verdict is not null, seconds: 3);
        Assert.True(Verdict);
        Assert.Equal(2, guide.index);
        Assert.False(guide.tipText!.Enabled);
        Assert.Equal(["Hand 2"], ShownHands(hands));
        Assert.False(GamePanel.Instance!.offLesson!.IsActiveInTree);

        // A level that outlasts the tutorial keeps its last hint.
        guide.UpdateGuide();
        Assert.Equal(guide.content[2], guide.tipText.Text);
    }

    /// <summary>
    /// The first step's hand takes its officer by the body, which stands above the officer's point, and not by the foot
    /// of the point, where it would seem to point at what lies below; and it comes to rest on the point that the
    /// officer goes to.
    /// </summary>
    [Fact]
    public void The_tutorial_hand_slides_from_its_officer_s_body_to_the_point_it_goes_to()
    {
        Open(1);
        var guide = Guide.Instance!;
        var body = guide.canChoosePlayer[0].Rect.WorldCorners;
        var hand = guide._animator!.Owner.Transform.Find("Hand 0")!.Find("Hand")!;
        float radius =
            Vector3.Distance(body[0], body[3])
            / 2
            * Krin.Content.ChaseBoard.BoardArt.TokenDisk
            / Krin.Content.ChaseBoard.BoardArt.TokenSize;
        var start = hand.Position;
        Assert.InRange(Vector3.Distance(start, (body[0] + body[2]) / 2), 0, radius);

        var last = start;
        StepUntil(
            () =>
            {
                var now = hand.Position;
                bool resting = now != start && now == last;
                last = now;
                return resting;
            },
            seconds: 2
        );
        var target = ChaseBoardView.Points[TrafficLevels.Plan(1).TutorialTargets[0]];
        var tile = target.Rect.WorldCorners;
        Assert.InRange(
            Vector3.Distance(hand.Position, target.Transform.Position),
            0,
            Vector3.Distance(tile[0], tile[3]) / 4
        );
    }

    /// <summary>
    /// All through each step's slide, from its officer to the point it goes to, the hand leaves the thief and the other
    /// officers in sight: the step's answer lies in where the thief stands.
    /// </summary>
    [Fact]
    public void The_tutorial_hands_leave_the_thief_and_the_other_officers_in_sight_all_through_their_slide()
    {
        Open(1);
        var guide = Guide.Instance!;
        var plan = TrafficLevels.Plan(1);
        var view = new TownBoardView();
        var hands = guide._animator!.Owner.Transform;
        var hidden = new SortedSet<string>();
        var thief = ChessManager.Instance!.theif!;
        for (int step = 0; step < plan.TutorialPieces.Length; step++)
        {
            // The step's hand shows as the thief sets off; it is judged against where he comes to stand.
            StepUntil(
                () =>
                    view.AwaitsMove
                    && Vector3.Distance(thief.Transform.Position, thief.NowPoint!.Transform.Position) < 1,
                seconds: 3
            );
            var moved = guide.canChoosePlayer[step];
            var shown = ChaseBoardView
                .Police.Where(officer => officer != moved)
                .Select(officer => officer.Rect)
                .Append(thief.Rect)
                .ToList();
            var hand = hands.Find($"Hand {step}")!.Find("Hand")!.Owner.GetComponent<LayoutRect>()!;
            // Longer than one round of the hand's slide and rest.
            for (int frame = 0; frame < SlideRoundFrames; frame++)
            {
                foreach (var piece in shown.Where(piece => PiecesOnScreen.HandHides(hand, piece)))
                    hidden.Add($"step {step}: {piece.Owner.Name}");
                pointer.Wait(1);
            }
            int from = ChaseBoardView.Points.IndexOf(moved.NowPoint!);
            player.Drag(new ChaseBoard.PoliceMove(from, plan.TutorialTargets[step]));
        }
        StepUntil(() => Verdict is not null, seconds: 3);
        Assert.True(Verdict);
        Assert.Empty(hidden);
    }

    private const int SlideRoundFrames = 100;

    /// <summary>
    /// A tutorial move to another yellow point than the hand's leaves the lesson: no later hand points at a move meant
    /// for the town that the hand's way would have made, and the line under the board says so and points to the
    /// restart. The pieces that the lesson names still take their turns, and the board is the player's once they are
    /// spent.
    /// </summary>
    [Fact]
    public void A_tutorial_played_to_other_points_hands_the_board_back_once_its_steps_are_spent()
    {
        Open(1);
        var guide = Guide.Instance!;
        var view = new TownBoardView();
        var rules = view.ReadRules();
        var hands = guide._animator!.Owner.Transform;
        var offLesson = GamePanel.Instance!.offLesson!;
        bool HandShows() => ShownHands(hands).Any() && hands.Owner.IsActiveInTree;
        int[] guided = [.. guide.canChoosePlayer.Select(piece => ChaseBoardView.Police.IndexOf(piece))];
        for (int step = 0; step < guided.Length; step++)
        {
            StepUntil(() => view.AwaitsMove, seconds: 3);
            Assert.Equal(step == 0, HandShows());
            Assert.Equal(step > 0, offLesson.IsActiveInTree);
            // Off the lesson's line no hint may promise that one move wins.
            if (step > 0)
                Assert.Equal(guide.content[0], guide.tipText!.Text);
            int[] at = [.. ChaseBoardView.Police.Select(police => ChaseBoardView.Points.IndexOf(police.NowPoint!))];
            // The first move already leaves the hand's way.
            int handPoint = step == 0 ? TrafficLevels.Plan(1).TutorialTargets[0] : -1;
            player.Drag(GuidedMoveKeepingThiefFree(rules, view.ReadState(), at, guided[step..], handPoint)!.Value);
            pointer.Wait(45);
        }
        StepUntil(() => view.AwaitsMove, seconds: 3);
        Assert.Equal(guide.canChoosePlayer.Count, guide.index);
        Assert.False(ChessManager.Instance!.isGameOver);
        Assert.False(HandShows());

        var free = view.ReadState();
        var next = rules.PoliceMoves(free).First();
        player.Drag(next);
        StepUntil(
            () => ChaseBoardView.Police.Any(police => police.NowPoint == ChaseBoardView.Points[next.To]),
            seconds: 2
        );

        player.PlayToLose(() => ChessManager.Instance!.isGameOver);
        StepUntil(() => Verdict is not null, seconds: 6);
        Assert.NotNull(Verdict);
    }

    // A move of the step's piece after which, whatever the thief draws, the remaining steps can keep him free.
    private static ChaseBoard.PoliceMove? GuidedMoveKeepingThiefFree(
        ChaseBoard.IChaseRules rules,
        ChaseBoard.IChaseState state,
        int[] at,
        int[] guided,
        int avoiding = -1
    )
    {
        if (guided.Length == 0)
            return null;
        foreach (var move in rules.PoliceMoves(state).Where(move => move.From == at[guided[0]] && move.To != avoiding))
        {
            int[] next = [.. at];
            next[guided[0]] = move.To;
            var outcomes = rules.Play(state, move);
            if (
                outcomes.All(outcome =>
                    outcome is ChaseBoard.TurnOutcome.Goes goes
                    && (
                        guided.Length == 1
                        || GuidedMoveKeepingThiefFree(rules, goes.Next, next, guided[1..]) is not null
                    )
                )
            )
                return move;
        }
        return null;
    }

    [Fact]
    public void A_picture_only_guide_opens_its_tip_once_after_the_first_thief_step_and_a_press_closes_it()
    {
        Open(2);
        var guide = Guide.Instance!;
        var panel = TipPanel.Instance!;
        Assert.Equal(4, guide.id);
        Assert.False(guide.Owner.GetComponent<Image>()!.Enabled);
        Assert.False(panel.Owner.IsActive);

        var view = new TownBoardView();
        var solver = new ChaseBoard.ChaseSolver(view.ReadRules(), view.ReadState());
        player.Drag(solver.BestMove(view.ReadState(), 12)!.Value);
        StepUntil(() => panel.Owner.IsActive, seconds: 3);
        Assert.True(panel.part1!.IsActive);
        Assert.False(panel.part2!.IsActive);
        Assert.Equal(
            $"{TinyStaticData.TinyLang.Get(30810009)}\n{TinyStaticData.TinyLang.Get(30810010)}",
            panel.part1.GetComponentInChildren<Label>()!.Text
        );

        player.Tap((LayoutRect)panel.Transform);
        StepUntil(() => !panel.Owner.IsActive, seconds: 1);
        StepUntil(() => view.AwaitsMove, seconds: 3);
        player.Drag(solver.BestMove(view.ReadState(), 12)!.Value);
        pointer.Wait(45);
        Assert.False(panel.Owner.IsActive);
    }

    /// <summary>
    /// A guide that brings in a new kind of piece stands over the board from the start: its box says what that piece
    /// does, in the words of the tip that follows the thief's first step, rather than showing empty; it goes when the
    /// tip comes.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 30810005)]
    [InlineData(4, 3, 30810007)]
    [InlineData(6, 6, 30810014)]
    public void A_guide_s_box_says_what_its_new_piece_does_until_the_tip_takes_over(int level, int id, int first)
    {
        Open(level);
        var guide = Guide.Instance!;
        Assert.Equal(id, guide.id);
        Assert.True(guide.Owner.GetComponent<Image>()!.Enabled);
        var hint = guide.tipText!;
        Assert.StartsWith(TinyStaticData.TinyLang.Get(first), hint.Text);
        Assert.True(hint.Enabled && hint.Owner.IsActiveInTree);
        var texts = ChaseTexts();
        hint.Text = string.Join('\n', TipTexts(id).Select(text => texts[$"{text}"]));
        pointer.Wait(1);
        Assert.True(ShownTexts.ShowsWhole(hint), $"'{hint.Text}' does not fit the guide's box.");

        var view = new TownBoardView();
        var solver = new ChaseBoard.ChaseSolver(view.ReadRules(), view.ReadState());
        player.Drag(solver.BestMove(view.ReadState(), 12)!.Value);
        StepUntil(() => TipPanel.Instance!.Owner.IsActive, seconds: 3);
        Assert.False(guide.Owner.GetComponent<Image>()!.Enabled || hint.Enabled);
    }

    /// <summary>
    /// The tip's call to go on is read from the level's own texts, which the level reads as it starts: a part made
    /// before that, while another game's texts stood, still calls for a tap.
    /// </summary>
    [Fact]
    public void The_tip_calls_for_a_tap_in_the_level_s_own_words()
    {
        TinyStaticData.TinyLang.Init();
        TinyStaticData.TinyLang.ParserLangText("id,text\n1,Another game's text\n");
        Open(3);
        var view = new TownBoardView();
        var solver = new ChaseBoard.ChaseSolver(view.ReadRules(), view.ReadState());
        player.Drag(solver.BestMove(view.ReadState(), 12)!.Value);
        var panel = TipPanel.Instance!;
        StepUntil(() => panel.Owner.IsActive, seconds: 3);
        Assert.Equal(TinyStaticData.TinyLang.Get(30810013), panel.txt!.Text);
        Assert.NotEmpty(panel.txt.Text);
    }

    private static int[] TipTexts(int guide) =>
        guide switch
        {
            2 => [30810005, 30810006],
            3 => [30810007, 30810008],
            _ => [30810014],
        };

    /// <summary>
    /// A light blinks dark between its lit pictures, and whether a piece may step on it then is not to be guessed:
    /// the tip that brings the lights in says it.
    /// </summary>
    [Fact]
    public void The_lights_tip_says_what_a_dark_blink_means() =>
        Assert.Contains("dark", ChaseTexts()["30810010"], StringComparison.OrdinalIgnoreCase);

    /// <summary>The game's table ends a text at its first comma, so that none of ours may hold one.</summary>
    [Fact]
    public void No_text_of_the_game_holds_a_comma_that_would_cut_it_short() =>
        Assert.DoesNotContain(ChaseTexts().Values, text => text.Contains(','));

    private static Dictionary<string, string> ChaseTexts() =>
        File.ReadLines(Path.Combine(Repository.Root, "content/minigames/gridescape/chase-through-traffic/lang.csv"))
            .Select(line => line.Split(',', 2))
            .Where(cells => cells.Length == 2)
            .ToDictionary(cells => cells[0], cells => cells[1]);

    [Theory]
    [InlineData(1.35f, DeviceInfo.DeviceType.iPad)]
    [InlineData(1.8f, DeviceInfo.DeviceType.Normal)]
    [InlineData(1.9f, DeviceInfo.DeviceType.AndroidNarrow)]
    [InlineData(2.15f, DeviceInfo.DeviceType.iPhoneX)]
    [InlineData(2.3f, DeviceInfo.DeviceType.SuperNarrow)]
    [InlineData(1.4f, DeviceInfo.DeviceType.Normal)]
    public void The_screen_shape_is_read_with_open_bounds(float ratio, DeviceInfo.DeviceType expected) =>
        Assert.Equal(expected, DeviceInfo.Of(ratio));

    /// <summary>
    /// Every level asks for a move: at the start the thief has a street to an exit that the police must close, and no
    /// level is decided before the first move. He runs past grandmas, boxes and lights, never through an officer.
    /// </summary>
    [Fact]
    public void At_the_start_of_every_level_the_thief_has_a_way_out_to_close()
    {
        var shut = new List<int>();
        for (int level = 1; level <= TrafficLevels.Recipes.Count; level++)
        {
            var layout = TrafficLevels.Plan(level).Layout;
            var seen = new HashSet<int> { layout.Thief };
            var open = new Queue<int>(seen);
            while (open.TryDequeue(out int at))
                foreach (int next in layout.Neighbours[at].Where(n => !layout.Police.Contains(n) && seen.Add(n)))
                    open.Enqueue(next);
            if (!layout.Exits.Any(seen.Contains))
                shut.Add(level);
        }
        Assert.True(
            shut.Count == 0,
            $"The thief starts shut away from every exit on level(s) {string.Join(", ", shut)}."
        );
    }

    [Fact]
    public void Level_eleven_would_be_the_first_of_the_second_part() =>
        Assert.Equal(
            "dezeverera/zavuvediridaviz/prefab/levelcomponents/part1.prefab",
            ZaVuvediRidavizEnter.PartPath(11)
        );

    /// <summary>Asks for the level and lets its pieces settle; an unknown level is lost at once.</summary>
    protected override void Open(int level)
    {
        Begin(level);
        Step(ChaseLevel.SettleFrames);
    }

    protected override EngineObject? Asset(string path) =>
        path == ZaVuvediRidavizEnter.RootPath ? root
        : path == ZaVuvediRidavizEnter.PartPath(1) ? part
        : null;
}
