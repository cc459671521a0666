using Krin.Content.UntangleTheDolls;
using Krin.Engine.Physics;
using Krin.Testing.Games;
using VodiveVirovaDollMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>Through the launcher, the player wins and loses the doll game; each recording replays to its result.</summary>
public sealed class UntangleTheDollsPlayTests : PlayTest
{
    private const string Game = "untangle-the-dolls";

    [Theory]
    [InlineData(1, true)]
    [InlineData(8, true)]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new UntanglePlayer(Pointer, DollPlans.All[level - 1], () => IsDecided));

    /// <summary>
    /// The doll board's coloured slots, bomb and padlock are told on the level screen where each first matters, and
    /// the first level keeps the line on how to play.
    /// </summary>
    [Theory]
    [InlineData(1, "Tap a plug to lift it, then tap an empty slot")]
    [InlineData(2, "its plug sits in the slot of its colour")]
    [InlineData(5, "slot of its colour can still leave its rope crossed")]
    [InlineData(6, "A bomb's number drops by 1 as its rope moves")]
    [InlineData(6, "carried past a rope lying over its own wraps round it")]
    [InlineData(7, "padlocked rope can move but cannot come free")]
    public void The_level_screen_tells_the_rule_that_first_matters_on_the_level(int level, string words)
    {
        StartPlaying(Game, level);
        var menu = () => Scenes.Find<VodiveVirovaMiniGame.MenuMain>()?._hintText;
        StepUntil(() => menu()?.Text.Contains(words, StringComparison.Ordinal) == true, 10);
        var hint = menu()!;
        Assert.True(hint.Owner.IsActiveInTree);
        Assert.True(hint.PreferredHeight <= ((LayoutRect)hint.Transform).Rect.Height, hint.Text);
    }

    /// <summary>
    /// On the last level, with every tangled rope undone, the green rope crosses nothing but sits in the plain slot:
    /// the board waits, so a note names the rope and its slot, and moving it there wins.
    /// </summary>
    [Fact]
    public void A_rope_that_crosses_nothing_away_from_its_slot_is_named()
    {
        const int Green = 3;
        StartPlaying(Game, 12);
        var player = new UntanglePlayer(Pointer, DollPlans.All[11], () => IsDecided);
        StepUntil(() => Scenes.Find<VodiveVirovaMiniGame.UncrossedButWaitingNote>() is not null, 10);
        var note = Scenes.Find<VodiveVirovaMiniGame.UncrossedButWaitingNote>()!.note!;
        player.UndoAllBut(Green);
        Assert.False(IsDecided);
        var game = Scenes.Find<VodiveVirovaMiniGame.VodiveVirovaGame>()!;
        StepUntil(() => game.ropeManager!.ropes.Values.Count(rope => !rope.isFree) == 1, 10);
        StepUntil(() => note.IsActiveInTree, 5);
        var text = note.GetComponentInChildren<Label>()!;
        Assert.Contains("green rope crosses nothing", text.Text);
        Assert.Contains("move its plug to the green slot", text.Text);
        Assert.True(text.PreferredHeight <= ((LayoutRect)text.Transform).Rect.Height, text.Text);
        Assert.True(game.NumberOfStepsCurrent > 0);
    }

    /// <summary>
    /// On the padlock's doll board a way of six moves round the padlock, the last of which carries the blue plug in
    /// front of the yellow one and leaves every rope uncrossed: the ropes are counted before they have come free, so
    /// the board is lost, and the loss says that rather than that the tangle was left.
    /// </summary>
    [Fact]
    public void A_last_move_that_uncrosses_every_rope_loses_and_says_the_ropes_were_not_free_in_time()
    {
        const int Red = 0,
            Blue = 1,
            Yellow = 2;
        StartPlaying(Game, 10);
        new UntanglePlayer(Pointer, DollPlans.All[9], () => IsDecided).Moves([
            new(Blue, 3, 2),
            new(Red, 4, 3),
            new(Blue, 2, 4),
            new(Red, 3, 0),
            new(Yellow, 1, 3),
            new(Blue, 4, 2),
        ]);
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(VodiveVirovaMiniGame.VodiveVirovaGame.LastMoveTooLateText, Seat.LossReason);
        var ropes = Scenes.Find<VodiveVirovaMiniGame.VodiveVirovaGame>()!.ropeManager!.ropes.Values;
        StepUntil(() => ropes.All(rope => rope.isFree), 5, "every rope uncrossed by the last move comes free");
    }

    /// <summary>
    /// On the padlock's doll board the red rope lies over the blue one from the start. Carried to the slot under its
    /// post, its plug passes in front of blue's, and the red rope hooks round the blue: at each of their crossings, and
    /// at every other, the rope drawn in front is the one that hangs in front.
    /// </summary>
    [Fact]
    public void A_rope_carried_round_another_is_drawn_at_each_crossing_as_it_hangs()
    {
        StartPlaying(Game, 10);
        var board = Scenes.Find<VodiveVirovaMiniGame.VodiveVirovaGame>()!;
        StepSeconds(3);
        board.menuMain!.PlayGame();
        StepSeconds(1);
        var byPlug = board
            .ropeManager!.ropes.Values.OrderBy(rope => rope.curPlugPlace!.pluggedPlace.Position.X)
            .ToList();
        var (red, blue) = (byPlug[^1], byPlug[^2]);
        var left = board.plugPlacesManager!.plugPlaces.Values.MinBy(place => place.pluggedPlace.Position.X)!;
        board.OnRodPluggerClicked(red.ropePlugger);
        StepSeconds(1);
        board.OnPlugSlotClicked(left);
        StepSeconds(3);
        var eye = board.gameController!._main!;
        Assert.Equal(2, DrawnCrossings.Of(red, blue, eye).Count);
        var wrong = byPlug
            .SelectMany((one, i) => byPlug.Skip(i + 1).SelectMany(other => DrawnCrossings.Of(one, other, eye)))
            .Where(crossing => crossing.Drawn != crossing.Hangs)
            .Select(crossing =>
                $"at {crossing.At} rope {crossing.Drawn} is drawn in front, rope {crossing.Hangs} hangs there"
            )
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    /// <summary>The level screen offers play, and no button there leads a person into the designers' level editor.</summary>
    [Fact]
    public void The_level_screen_leads_to_play_and_not_to_the_editor()
    {
        StartPlaying(Game, 1);
        var menu = Scenes.Find<VodiveVirovaMiniGame.MenuMain>()!;
        var labels = menu
            .Owner.GetComponentsInChildren<Button>(includeInactive: true)
            .Select(button => button.Owner.Name)
            .ToList();
        Assert.Contains("Play", labels);
        Assert.DoesNotContain("Edit", labels);
    }

    /// <summary>
    /// The man smiles once both ropes in his hands are free; they stay in his hands, short. Their plugs go from sight
    /// at the release, as every freed plug does, rather than fly up to him on the ropes' ends.
    /// </summary>
    [Fact]
    public void A_doll_smiles_once_its_ropes_are_free()
    {
        StartPlaying(Game, 2);
        StepUntil(() => Scenes.Find<DollHanger>()?.man is not null, 10);
        var man = Scenes.Find<DollHanger>()!.man!;
        Assert.False(man.smile!.IsActiveInTree);
        new UntanglePlayer(Pointer, DollPlans.All[1], () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        Assert.True(man.smile.IsActiveInTree);
        Assert.True(man.ragdoll!.IsLimp);
        var held = Scenes.FindAll<VodiveVirovaMiniGame.Rope>().ToList();
        Assert.Equal(2, held.Count);
        Assert.All(held, rope => Assert.Equal(VodiveVirovaMiniGame.Rope.HangingLength, rope.ropeActor.RestLength, 4));
        Step();
        Assert.All(
            held,
            rope =>
            {
                Assert.False(rope.ropePlugger.Renderer!.Enabled, "A freed plug should not be seen.");
                var end = rope.ropeActor.PointAt(1) - new Vector3(0, 0.1f, 0);
                Assert.True(
                    Vector3.Distance(end, rope.ropePlugger.Transform.Position) < 1e-3f,
                    "The plug should hang from its rope."
                );
            }
        );
    }

    /// <summary>How far on the screen, in pixels, the padlock may hang below the hand that holds its rope: above its plug.</summary>
    private const float PadlockByTheHand = 330;

    /// <summary>How far on the screen, in pixels, the padlock's middle may lie from its rope.</summary>
    private const float PadlockOnItsRope = 15;

    /// <summary>
    /// On the doll boards with a padlock, it hangs on the locked rope below the hand that holds it, also once the other
    /// moves have carried the rope's plug away: a person sees which of the two ropes in a doll's hands it locks. On the last level those moves free the key's rope,
    /// which stands in its slot from the start, and the padlock goes.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(12, false)]
    public void The_padlock_hangs_on_the_locked_rope_under_the_hand_that_holds_it(int level, bool staysThroughTheMoves)
    {
        StartPlaying(Game, level);
        StepUntil(() => Scenes.Find<DollHanger>()?.man?.body is not null, 10);
        StepSeconds(1);
        var game = Scenes.Find<VodiveVirovaMiniGame.VodiveVirovaGame>()!;
        var camera = game.gameController!._main!;
        var ropes = game.ropeManager!.ropes.Values.ToList();
        var locked = ropes.Single(rope => rope.IsLocking());
        Vector2 Padlock() =>
            Pointer.PixelOf(
                camera,
                game.lockManager!._curLocker!.GetComponent<Krin.Engine.Rendering.MeshRenderer>()!.Bounds.Center
            );
        Vector2 Hand(VodiveVirovaMiniGame.Rope rope) =>
            Pointer.PixelOf(camera, rope.ropeActor.GetPosition(rope.ropeActor.Attachments[0].Particle));
        float FromTheRope(VodiveVirovaMiniGame.Rope rope, Vector2 at) =>
            Enumerable
                .Range(0, rope.ropeActor.ParticleCount)
                .Min(particle => Vector2.Distance(Pointer.PixelOf(camera, rope.ropeActor.GetPosition(particle)), at));
        void ShouldHangOnTheLockedRope(string when)
        {
            var off = FromTheRope(locked, Padlock());
            Assert.True(off <= PadlockOnItsRope, $"{when}, the padlock hangs {off:0} px off the locked rope");
        }
        ShouldHangOnTheLockedRope("At the start");
        var below = Padlock().Y - Hand(locked).Y;
        Assert.True(
            below is > 0 and <= PadlockByTheHand,
            $"At the start, the padlock hangs {below:0} px below the locked rope's hand"
        );
        new UntanglePlayer(Pointer, DollPlans.All[level - 1], () => IsDecided).UndoAllBut(TheKey(game));
        if (staysThroughTheMoves)
            ShouldHangOnTheLockedRope("After the moves");
    }

    /// <summary>The rope that carries the padlock's key: while it is not free, the padlock stays.</summary>
    private static int TheKey(VodiveVirovaMiniGame.VodiveVirovaGame game) =>
        game.ropeManager!.ropes.Values.Single(rope => rope.ropeLock.indexs is { Count: > 0 }).ID;

    /// <summary>How long a person needs to see that the dolls smile before the result panel covers them.</summary>
    private const float SmilesSeenFor = 0.8f;

    /// <summary>
    /// On a board of one doll and of two, the dolls are all seen smiling a while before the verdict, rather than in
    /// the frame in which the result panel comes over them.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void The_dolls_are_seen_to_smile_before_the_verdict(int level)
    {
        StartPlaying(Game, level);
        StepUntil(() => Scenes.Find<DollHanger>() is { DollsReady: true }, 10);
        var dolls = Scenes.Find<DollHanger>()!;
        var shown = new[] { dolls.man!, dolls.woman! }.Where(doll => doll.Owner.IsActiveInTree).ToArray();
        var watch = dolls.Owner.AddComponent(new SmileWatch { dolls = shown, decided = () => IsDecided });
        new UntanglePlayer(Pointer, DollPlans.All[level - 1], () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        Assert.NotNull(watch.smiledAt);
        var seen = watch.decidedAt!.Value - watch.smiledAt.Value;
        Assert.True(seen >= SmilesSeenFor, $"the dolls smiled for {seen:0.00} s before the verdict");
    }

    /// <summary>Takes the time from which every watched doll smiles, and the time of the verdict.</summary>
    private sealed class SmileWatch : Component
    {
        public Doll[] dolls = [];
        public Func<bool> decided = () => false;
        public float? smiledAt;
        public float? decidedAt;

        protected override void OnLateFrame()
        {
            if (decidedAt is not null)
                return;
            if (dolls.All(doll => doll.smile!.IsActiveInTree))
                smiledAt ??= Time.Elapsed;
            else
                smiledAt = null;
            if (decided())
                decidedAt = Time.Elapsed;
        }
    }

    /// <summary>Frames steady at 20 to 30 a second, then 21 patterns of uneven frames.</summary>
    public static TheoryData<int, int> LoadedFrameRates()
    {
        var rows = new TheoryData<int, int>
        {
            { 20, 0 },
            { 25, 0 },
            { 30, 0 },
        };
        for (var seed = 1; seed <= 21; seed++)
            rows.Add(0, seed);
        return rows;
    }

    /// <summary>
    /// The right two moves win the man's level on a loaded machine too, its frames steady at 20 to 30 a second or
    /// uneven: a long frame's plug move reaches the rope spread over its physics steps, and does not whip it round
    /// its neighbour, nor round the end that the man holds, however far a yank pulls that end from his hand.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoadedFrameRates))]
    public void The_man_s_level_is_won_at_a_loaded_machine_s_frame_rate(int framesASecond, int unevenSeed)
    {
        FrameLengths = framesASecond > 0 ? FrameTimes.Every(1f / framesASecond) : FrameTimes.Uneven(unevenSeed);
        StartPlaying(Game, 2);
        StepUntil(() => Scenes.Find<DollHanger>()?.man?.body is not null, 10);
        StepSeconds(1);
        new UntanglePlayer(Pointer, DollPlans.All[1], () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
    }

    /// <summary>Steady 60, steady 20 and 30, and uneven frames.</summary>
    public static TheoryData<int, int> AnyFrameRate() =>
        new()
        {
            { 60, 0 },
            { 20, 0 },
            { 30, 0 },
            { 0, 1 },
            { 0, 2 },
        };

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, DollPlans.All.Count)];

    /// <summary>Every rope starts tangled, out of its home slot or crossed: none comes free, with its confetti, before a move.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void No_rope_comes_free_before_the_first_move(int level)
    {
        StartPlaying(Game, level);
        new UntanglePlayer(Pointer, DollPlans.All[level - 1], () => IsDecided).Play();
        StepSeconds(3);
        var board = Scenes.Find<VodiveVirovaMiniGame.VodiveVirovaGame>()!;
        Assert.DoesNotContain(board.ropeManager!.ropes.Values, rope => rope.isFree);
    }

    /// <summary>
    /// The last level is no one-move puzzle: however one plug is carried to the empty slot, the plugs are not left
    /// in the order of the hands that hold their ropes, and some ropes still cross.
    /// </summary>
    [Fact]
    public void No_single_move_puts_the_last_level_s_plugs_in_order()
    {
        var plan = DollPlans.All[^1];
        var at = Enumerable.Range(0, plan.Ropes).Select(plan.SolvedPlace).ToArray();
        foreach (var move in plan.Shuffle())
            at[move.Rope] = move.To;
        var empty = Enumerable.Range(0, plan.Places).Where(place => !at.Contains(place));
        foreach (var (rope, place) in at.Index().SelectMany(plug => empty.Select(place => (plug.Index, place))))
        {
            var after = at.ToArray();
            after[rope] = place;
            Assert.False(
                after.Zip(after.Skip(1)).All(pair => pair.First < pair.Second),
                $"rope {rope} to place {place}"
            );
        }
    }

    /// <summary>The red plug carried home, the move that a coloured board invites first, does not end the last level at any frame rate.</summary>
    [Theory]
    [MemberData(nameof(AnyFrameRate))]
    public void The_red_plug_s_move_alone_does_not_end_the_last_level(int framesASecond, int unevenSeed)
    {
        const int red = 0;
        var plan = DollPlans.All[^1];
        FrameLengths = framesASecond > 0 ? FrameTimes.Every(1f / framesASecond) : FrameTimes.Uneven(unevenSeed);
        StartPlaying(Game, DollPlans.All.Count);
        new UntanglePlayer(Pointer, plan, () => IsDecided).MoveOnly(red, plan.SolvedPlace(red));
        Assert.False(IsDecided, "One move decided the last level.");
    }

    /// <summary>
    /// Once the ropes are bound, both dolls hang under physics, and a rope in the man's hand holds on his body, which
    /// it pulls and is pulled by: carrying its plug to another place swings him.
    /// </summary>
    [Fact]
    public void A_rope_in_a_dolls_hand_and_the_doll_pull_on_each_other()
    {
        StartPlaying(Game, 4);
        var board = Scenes.Find<VodiveVirovaMiniGame.VodiveVirovaGame>()!;
        var dolls = Scenes.Find<DollHanger>()!;
        StepUntil(() => dolls.man?.body is not null, 10);
        var (man, woman) = (dolls.man!, dolls.woman!);
        Assert.All(
            new[] { man.body, man.leftHand, man.rightHand, woman.body, woman.leftHand, woman.rightHand },
            part => Assert.False(part!.IsKinematic)
        );
        var held = board
            .ropeManager!.ropes.Values.Where(rope => rope.s_endLength == DollBinding.DollEndLength)
            .ToList();
        Assert.Equal(2, held.Count);
        foreach (
            var attachment in held.SelectMany(rope =>
                new[] { rope.ropeActor.Attachments[0], rope.ropeActor.Attachments[2] }
            )
        )
            Assert.Equal(
                (man.body!.Transform, AttachmentKind.Dynamic, 0.001f),
                (attachment.Target, attachment.Kind, attachment.Compliance)
            );

        StepSeconds(2);
        var hanging = man.body!.Transform.Position;
        var free = board.plugPlacesManager!.plugPlaces.Values.First(place => place.curRopePlugger is null);
        var farthest = held.MaxBy(rope =>
            MathF.Abs(rope.curPlugPlace!.Transform.Position.X - free.Transform.Position.X)
        )!;
        board.StartGame();
        farthest.SetUnPlugged();
        StepSeconds(0.4f);
        board.SwapPlugPlace(farthest.ropePlugger, free);
        StepSeconds(1);
        Assert.True(
            Vector3.Distance(hanging, man.body.Transform.Position) > 0.02f,
            $"The man hung still at {hanging} while his rope moved."
        );
    }

    /// <summary>The doll board outlasts a change of scene; the contract test sees that it goes when the game closes.</summary>
    [Fact]
    public void The_doll_board_outlasts_a_change_of_scene()
    {
        StartPlaying(Game, 1);
        Assert.Equal("Lasting", Scenes.Find<VodiveVirovaMiniGame.VodiveVirovaGame>()!.Owner.Scene?.Name);
    }

    /// <summary>A rope on its nut and a rope in a hand take their stretch when they are bound, and hang as they were made.</summary>
    [Fact]
    public void Ropes_on_the_doll_hanger_stretch_by_what_holds_them()
    {
        StartPlaying(Game, 4);
        StepUntil(() => Scenes.FindAll<VodiveVirovaMiniGame.Rope>().Count() == 3, 10);
        var ropes = Scenes.FindAll<VodiveVirovaMiniGame.Rope>().OrderBy(rope => rope.ID).ToList();
        var made = ropes.Select(rope => rope.ropeActor.CurrentLength).ToList();
        StepUntil(() => ropes[0].ropeActor.StretchingScale != 1, 10);
        Assert.Equal(
            [DollBinding.NutStretch, DollBinding.DollStretch, DollBinding.DollStretch],
            ropes.Select(rope => rope.ropeActor.StretchingScale)
        );
        StepSeconds(1);
        Assert.All(
            ropes.Zip(made),
            pair => Assert.Equal(pair.Second, pair.First.ropeActor.CurrentLength, pair.Second * 0.05f)
        );
    }

    /// <summary>A rope that the editor adds to the doll board is bound with the others, once the board is made anew.</summary>
    [Fact]
    public void The_editor_binds_a_rope_that_it_adds_to_the_doll_board()
    {
        StartPlaying(Game, 2);
        VodiveVirovaMiniGame.Rope[] Ropes() =>
            [.. Scenes.FindAll<VodiveVirovaMiniGame.Rope>().OrderBy(rope => rope.ID)];
        StepUntil(() => Ropes().Length == 2 && Ropes().All(rope => rope.ropeActor.StretchingScale != 1), 10);
        var board = Scenes.Find<VodiveVirovaMiniGame.VodiveVirovaGame>()!;
        var hanger = board.hangerManager!._curHanger;
        Scenes.Find<VodiveVirovaMiniGame.MenuEditor>()!.OpenEditor();
        var add = Scenes.Find<VodiveVirovaMiniGame.MenuAddRope>(includeInactive: true)!;
        add.Open();
        add.HandleSelectRope_Click();
        Assert.NotSame(hanger, board.hangerManager._curHanger);
        StepUntil(() => Ropes().Length == 3 && Ropes()[0].ropeActor.StretchingScale == DollBinding.NutStretch, 10);
        Assert.Equal(
            [DollBinding.DollStretch, DollBinding.DollStretch],
            Ropes()[1..].Select(rope => rope.ropeActor.StretchingScale)
        );
        var dolls = board.hangerManager._curHanger!.GetComponent<DollHanger>()!;
        Assert.True(dolls.man!.Owner.IsActive);
        Assert.False(dolls.woman!.Owner.IsActive);
    }

    /// <summary>A bomb on a rope in a doll's hand hangs beside that hand, at the hanger's height, not where the rope template put it.</summary>
    [Fact]
    public void A_bomb_on_a_doll_board_hangs_by_its_doll_hand()
    {
        StartPlaying(Game, 6);
        VodiveVirovaMiniGame.Rope? Bombed() =>
            Scenes
                .FindAll<VodiveVirovaMiniGame.Rope>()
                .FirstOrDefault(rope => rope.explosionCountdown >= 1 && rope.s_endLength == DollBinding.DollEndLength);
        StepUntil(() => Bombed() is not null, 10);
        var at = Bombed()!.boomer!.Transform.Position;
        Assert.Equal(0.8f, at.X, 3);
        Assert.Equal(Scenes.Find<VodiveVirovaMiniGame.HangerManager>()!.Hight.Y, at.Y, 3);
        Assert.Equal(2.35f, at.Z, 3);
    }

    /// <summary>
    /// The bomb of a rope that stays hanging from a doll falls off when the rope comes free, and is gone once out of
    /// sight, so the board comes to rest.
    /// </summary>
    [Fact]
    public void A_bomb_that_falls_off_a_freed_rope_is_gone_once_out_of_sight()
    {
        StartPlaying(Game, 6);
        new UntanglePlayer(Pointer, DollPlans.All[5], () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        StepSeconds(3);
        Assert.DoesNotContain(Scenes.FindAll<VodiveVirovaMiniGame.Boomer>(), bomb => bomb.Owner.IsActiveInTree);
    }

    /// <summary>Unlike the plain board, the doll board lays no frame rate of its own over the host's at its opening.</summary>
    [Fact]
    public void The_board_opens_at_the_host_s_frame_rate()
    {
        const int hostFrameRate = 30;
        StartProgram();
        Application.TargetFrameRate = hostFrameRate;
        Seat.Open(Catalog.Find(Game)!, 1);
        StepUntil(() => Seat.HasStarted, 30);
        Assert.Equal(hostFrameRate, Application.TargetFrameRate);

        Seat.Leave();
        Step();
        Assert.Equal(hostFrameRate, Application.TargetFrameRate);
    }
}
