using Krin.Content.UntangleTheRopes;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using VodiveVirovaMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class UntangleTheRopesPlayTests : PlayTest
{
    private const string Game = "untangle-the-ropes";

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(
            Game,
            level,
            wins,
            () => new UntanglePlayer(Pointer, LevelPlans.Ropes[level - 1], () => IsDecided)
        );

    /// <summary>
    /// The two longest tangles leave a stranger room to take back a wrong move and still win, however long they look
    /// at the board first: there a plug set in the slot of its colour can still leave its rope crossed, and a person
    /// finds that out only by a move.
    /// </summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(11, 50)]
    [InlineData(11, 100)]
    [InlineData(12, 0)]
    [InlineData(12, 50)]
    public void The_longest_tangles_are_won_after_a_wrong_move_is_taken_back(int level, int framesOfLooking)
    {
        StartPlaying(Game, level);
        Step(framesOfLooking);
        new UntanglePlayer(Pointer, LevelPlans.Ropes[level - 1], () => IsDecided).WinAfterAMoveTakenBack();
        Assert.True(AwaitVerdict().Won);
    }

    /// <summary>
    /// On the longest tangles, doing what the level screen says wins: a plug moved back is drawn on top again, so the
    /// order to follow is the one the board showed at the start, each rope once, and then every plug home.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void Doing_what_the_level_screen_says_wins_the_longest_tangles(int level)
    {
        StartPlaying(Game, level);
        new UntanglePlayer(Pointer, LevelPlans.Ropes[level - 1], () => IsDecided).FollowTheHint();
        Assert.True(AwaitVerdict().Won);
    }

    /// <summary>
    /// Where a board leaves more than one slot empty, the screen cannot show where a plug came from; so there the
    /// making moves each rope once, and each past another, and the rope drawn on top goes back first, into the slot
    /// that puts it in order under the hangers.
    /// </summary>
    [Fact]
    public void A_tangle_with_slots_to_spare_moves_each_rope_once_past_another()
    {
        foreach (var (plan, level) in LevelPlans.Ropes.Select((plan, i) => (plan, i + 1)))
        {
            if (plan.Places - plan.Ropes < 2)
                continue;
            var at = Enumerable.Range(0, plan.Ropes).Select(plan.SolvedPlace).ToArray();
            foreach (var move in plan.Shuffle())
            {
                var (low, high) = (Math.Min(move.From, move.To), Math.Max(move.From, move.To));
                Assert.True(
                    at.Any(other => other > low && other < high),
                    $"level {level}: rope {move.Rope} moves from {move.From} to {move.To} past no other plug"
                );
                at[move.Rope] = move.To;
            }
            var ropes = plan.Shuffle().Select(move => move.Rope).ToList();
            Assert.True(
                ropes.Distinct().Count() == ropes.Count,
                $"level {level} moves a rope twice: {string.Join(", ", ropes)}"
            );
        }
    }

    /// <summary>
    /// Where the level screen says to move the plug of the rope on top back first, then the next on top, the tangle
    /// shows one such rope at each step: the rope whose move is to be undone lies over every rope it crosses, and no
    /// other does, so a person does not have to guess between two ropes that each look as if they were moved last.
    /// </summary>
    [Fact]
    public void Each_step_of_reading_a_tangle_shows_one_rope_on_top()
    {
        var hints = LevelRules.Hints(LevelPlans.Ropes, readFrom: LevelRules.TwoMoveTangle).ToList();
        var unclear = new List<string>();
        foreach (var (plan, level) in LevelPlans.Ropes.Select((plan, i) => (plan, i + 1)))
        {
            if (hints[level - 1] != LevelRules.ReadTheTangle)
                continue;
            var shuffle = plan.Shuffle();
            for (var made = shuffle.Count; made > 0; made--)
            {
                var on = OnTop(plan, shuffle.Take(made).ToList());
                if (on.Count != 1 || on[0] != shuffle[made - 1].Rope)
                    unclear.Add($"level {level} after {made} moves: on top {string.Join(" and ", on)}");
            }
        }
        Assert.True(unclear.Count == 0, string.Join("; ", unclear));
    }

    /// <summary>
    /// The ropes that cross another and lie over every rope they cross: each rope hangs from its own place along the
    /// bar, in order, and is drawn over the ropes whose plugs were moved before it.
    /// </summary>
    private static List<int> OnTop(UntanglePlan plan, IReadOnlyList<PlugMove> moves)
    {
        var at = Enumerable.Range(0, plan.Ropes).Select(plan.SolvedPlace).ToArray();
        var movedAt = Enumerable.Repeat(-1, plan.Ropes).ToArray();
        foreach (var (move, turn) in moves.Select((move, turn) => (move, turn)))
            (at[move.Rope], movedAt[move.Rope]) = (move.To, turn);
        bool Cross(int one, int other) => (one - other) * (at[one] - at[other]) < 0;
        return
        [
            .. Enumerable
                .Range(0, plan.Ropes)
                .Where(rope =>
                {
                    var crossed = Enumerable.Range(0, plan.Ropes).Where(other => Cross(rope, other)).ToList();
                    return crossed.Count > 0 && crossed.All(other => movedAt[other] < movedAt[rope]);
                }),
        ];
    }

    /// <summary>
    /// The board of four ropes that follows the padlock's first asks no fewer moves than it: each of its shuffle's
    /// moves leaves a tangle that only its own undoing frees, so the curve rises past the new piece.
    /// </summary>
    [Fact]
    public void The_four_rope_board_after_the_padlock_s_first_asks_no_fewer_moves()
    {
        const int padlock = 7;
        StartProgram();
        int MovesAllowed(int level)
        {
            Level? made = null;
            Krin.Launching.GameSeat.Load(
                UntangleVariant.Ropes.LevelPath(level),
                asset => made = Level.FromJson(((TextAsset)asset!).Text)
            );
            StepUntil(() => made is not null, 10);
            return made!._numberOfSteps;
        }
        Assert.True(
            MovesAllowed(padlock + 1) >= MovesAllowed(padlock),
            $"level {padlock + 1} asks {MovesAllowed(padlock + 1)} moves, level {padlock} {MovesAllowed(padlock)}"
        );
    }

    /// <summary>The padlock's first level is won by reading its tangle from the top down, as the screen teaches.</summary>
    [Fact]
    public void Reading_the_tangle_from_the_top_down_wins_the_padlocks_first_level()
    {
        const int level = 7;
        Assert.NotNull(LevelPlans.Ropes[level - 1].Lock);
        StartPlaying(Game, level);
        new UntanglePlayer(Pointer, LevelPlans.Ropes[level - 1], () => IsDecided).UndoFromTheTop();
        Assert.True(AwaitVerdict().Won, string.Join("\n", Logged.TakeLast(20)));
    }

    /// <summary>
    /// Where two thin ropes cross at a shallow angle the eye can take the lower for the upper, so the ropes below are
    /// drawn in shade, each a step darker than the one over it; a plug that is only lifted passes no rope, and its
    /// rope keeps its shade.
    /// </summary>
    [Fact]
    public void A_rope_lower_in_the_tangle_is_drawn_darker_than_the_ropes_over_it()
    {
        StartPlaying(Game, 12);
        StepUntil(() => Scenes.Find<VodiveVirovaGame>()?.ropeManager?.ropes.Count == 4, 10);
        Step();
        var game = Scenes.Find<VodiveVirovaGame>()!;
        var layers = game.ropeLayers!;
        float Light(Rope rope)
        {
            var (drawn, own) = (rope.ropeRenderer!.Tint, game.ropeManager!.ColorOf(rope.colorID));
            return (drawn.R + drawn.G + drawn.B) / (own.R + own.G + own.B);
        }
        void AssertTopDownDarker()
        {
            var topDown = game.ropeManager!.ropes.Values.OrderByDescending(layers.LayerOf).ToList();
            Assert.Equal(1, Light(topDown[0]), 3);
            for (var i = 1; i < topDown.Count; i++)
                Assert.True(
                    Light(topDown[i]) < Light(topDown[i - 1]),
                    $"rope {topDown[i].ID} under rope {topDown[i - 1].ID} is drawn {Light(topDown[i])} bright, "
                        + $"the one over it {Light(topDown[i - 1])}"
                );
        }
        AssertTopDownDarker();

        var bottom = game.ropeManager!.ropes.Values.OrderBy(layers.LayerOf).First();
        var shade = Light(bottom);
        game.StartGame();
        game.OnRodPluggerClicked(bottom.ropePlugger);
        StepSeconds(Rope.PlugSeconds * 2);
        Assert.Equal(shade, Light(bottom), 3);
        AssertTopDownDarker();
    }

    /// <summary>
    /// The level screen tells each rule where it first matters: when a rope counts as free, with and without
    /// coloured slots, that a plug in its own slot can still be crossed, then the bomb and the padlock, and from the
    /// first tangle of two moves on how to read them, each in the words a person reads there.
    /// </summary>
    [Theory]
    [InlineData(1, "free when it crosses no other rope and its plug sits in the slot of its colour")]
    [InlineData(2, "free as soon as it crosses no other rope")]
    [InlineData(3, "the rope on top moved last")]
    [InlineData(3, "move its plug back first, then the next on top")]
    [InlineData(5, "slot of its colour can still leave its rope crossed")]
    [InlineData(6, "bomb counts down each time its rope moves")]
    [InlineData(7, "padlocked rope can move but cannot come free")]
    [InlineData(11, "the rope on top moved last")]
    [InlineData(11, "Move each plug once to the empty slot, top rope first, bottom last")]
    [InlineData(12, "the rope on top moved last")]
    [InlineData(12, "Move each plug once to the empty slot, top rope first, bottom last")]
    public void The_level_screen_tells_the_rule_that_first_matters_on_the_level(int level, string words)
    {
        StartPlaying(Game, level);
        StepUntil(() => MenuMain.instance?._hintText?.Text.Contains(words, StringComparison.Ordinal) == true, 10);
        var hint = MenuMain.instance!._hintText!;
        Assert.True(hint.Owner.IsActiveInTree);
        Assert.True(hint.PreferredHeight <= ((LayoutRect)hint.Transform).Rect.Height, hint.Text);
    }

    /// <summary>
    /// On the last level, plugging each rope into its own slot as soon as that slot is empty leaves every plug home and
    /// the ropes wrapped; the board looks done, so during play a note says what is left, and none shows before.
    /// </summary>
    [Fact]
    public void Every_plug_home_with_ropes_still_crossed_tells_what_is_left()
    {
        StartPlaying(Game, 12);
        var player = new UntanglePlayer(Pointer, LevelPlans.Ropes[11], () => IsDecided);
        StepUntil(() => Scenes.Find<HomeButCrossedNote>() is not null, 10);
        var note = Scenes.Find<HomeButCrossedNote>()!.note!;
        Step(120);
        Assert.False(note.IsActiveInTree);
        player.PlugEveryRopeHome();
        Assert.False(IsDecided);
        StepUntil(() => note.IsActiveInTree, 5);
        var text = note.GetComponentInChildren<Label>()!;
        Assert.Contains("lift the plug of the rope on top into an empty slot", text.Text);
        Assert.True(text.PreferredHeight <= ((LayoutRect)text.Transform).Rect.Height, text.Text);
        Assert.True(Scenes.Find<VodiveVirovaGame>()!.NumberOfStepsCurrent > 0);
        Assert.False(MenuMain.instance!._hintText!.Owner.IsActiveInTree);
    }

    /// <summary>The rule of reading a tangle is needed move by move, so the level's hint stays once play has started.</summary>
    [Fact]
    public void The_levels_hint_stays_on_the_screen_during_play()
    {
        StartPlaying(Game, 12);
        new UntanglePlayer(Pointer, LevelPlans.Ropes[11], () => IsDecided).Play();
        Step(60);
        Assert.Equal(VodiveVirovaGame.GameStaus.PlayGameing, Scenes.Find<VodiveVirovaGame>()!.curGameStaus);
        var hint = MenuMain.instance!._hintText!;
        Assert.True(hint.Owner.IsActiveInTree);
        Assert.Contains("the rope on top moved last", hint.Text);
        var box = ((LayoutRect)hint.Transform).WorldCorners;
        Assert.True(box.Min(corner => corner.Y) >= 0, "the hint reaches below the screen");
    }

    /// <summary>
    /// The bomb sits on its plug where the rope comes down into it; once that rope has been carried, and so is drawn
    /// over the others, its count must still show in front of every rope's tube.
    /// </summary>
    [Fact]
    public void A_carried_ropes_bomb_is_drawn_in_front_of_every_rope()
    {
        var plan = LevelPlans.Ropes[11];
        StartPlaying(Game, 12);
        var at = Enumerable.Range(0, plan.Ropes).Select(plan.SolvedPlace).ToArray();
        foreach (var move in plan.Shuffle())
            at[move.Rope] = move.To;
        var empty = Enumerable.Range(0, plan.Places).Except(at).First();
        new UntanglePlayer(Pointer, plan, () => IsDecided).MoveOnly(plan.Bomb!.Value, empty);
        Step();

        var game = Scenes.Find<VodiveVirovaGame>()!;
        var bomb = game.ropeManager!.GetRope(plan.Bomb.Value)!.boomer!;
        Assert.True(bomb.Owner.IsActiveInTree);
        var view = game.gameController!._main!.Transform;
        float Depth(Vector3 point) => Vector3.Dot(point - view.Position, view.Forward);
        var nearestTube = game
            .ropeManager.ropes.Values.SelectMany(rope =>
            {
                var actor = rope.ropeActor;
                var shift = actor.GetComponent<Krin.Engine.Physics.RopeView>()!.WorldShift;
                return Enumerable
                    .Range(0, actor.ParticleCount)
                    .Select(i => Depth(Vector3.Transform(actor.GetPosition(i), shift)) - actor.Radius * shift.M11);
            })
            .Min();
        var shell = bomb.shell!;
        float bombBack = Depth(shell.Bounds.Center) + shell.Bounds.Extents.Z;
        Assert.True(
            bombBack < nearestTube,
            $"the bomb reaches back to {bombBack}, the nearest tube is at {nearestTube}"
        );
    }

    /// <summary>Even the widest row, five slots, shows whole: no slot is cut by the sides of the screen.</summary>
    [Fact]
    public void Every_slot_of_the_widest_row_is_on_the_screen()
    {
        var level = LevelPlans.Ropes.ToList().FindIndex(plan => plan.Places == 5) + 1;
        StartPlaying(Game, level);
        StepUntil(() => Scenes.FindAll<PlugPlace>().Length == 5, 10);
        var camera = Scenes.Find<GameController>()!._main!;
        foreach (var slot in Scenes.FindAll<PlugPlace>())
        foreach (var piece in slot.GetComponentsInChildren<MeshRenderer>())
        {
            var (left, right) = (
                camera.WorldToViewportPoint(piece.Bounds.Min),
                camera.WorldToViewportPoint(piece.Bounds.Max)
            );
            Assert.True(
                Math.Min(left.X, right.X) >= 0 && Math.Max(left.X, right.X) <= 1,
                $"slot {slot.ID} reaches from {left.X:0.000} to {right.X:0.000} of the screen's width"
            );
        }
    }

    /// <summary>The padlock hangs clear of the moves counter and its label on every level that has one.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(12)]
    public void The_padlock_leaves_the_moves_counter_readable(int level)
    {
        Assert.NotNull(LevelPlans.Ropes[level - 1].Lock);
        StartPlaying(Game, level);
        StepUntil(() => Scenes.Find<LockManager>()?._curLocker is not null, 10);
        var camera = Scenes.Find<GameController>()!._main!;
        float lockTop = Scenes
            .Find<LockManager>()!
            ._curLocker!.GetComponentsInChildren<MeshRenderer>()
            .SelectMany(piece => new[] { piece.Bounds.Min, piece.Bounds.Max })
            .Max(corner => camera.WorldToScreenPoint(corner).Y);
        var label = (LayoutRect)MenuMain.instance!.Transform.Find("MovesLabel")!;
        float labelBottom = label.WorldCorners.Min(corner => corner.Y);
        Assert.True(lockTop < labelBottom, $"the padlock reaches {lockTop}, the label's foot is at {labelBottom}");
    }

    /// <summary>Each gesture of the first level's winning play comes up to six frames later than it would.</summary>
    [Fact]
    public void The_first_level_forgives_a_slower_hand()
    {
        StartPlaying(Game, 1);
        new UntanglePlayer(Pointer, LevelPlans.Ropes[0], () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var slower = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{Game}-1-slower", $"{Game} level 1, each gesture later", slower);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }

    /// <summary>The frame rate is the opening's: laid over the host's when the game opens, taken off when it is left.</summary>
    [Fact]
    public void The_board_plays_at_its_own_frame_rate_from_its_opening_and_the_host_gets_its_own_back()
    {
        const int hostFrameRate = 30;
        StartProgram();
        Application.TargetFrameRate = hostFrameRate;
        Seat.Open(Catalog.Find(Game)!, 1);
        StepUntil(() => Seat.HasStarted, 30);
        Assert.Equal(GameManager.FrameRate, Application.TargetFrameRate);

        Seat.Leave();
        Step();
        Assert.Equal(hostFrameRate, Application.TargetFrameRate);
    }
}
