using Krin.Content.UntangleTheRopes;
using Krin.Engine.Motion;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using VodiveVirovaMiniGame;
using xq;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The untangle rules on the real rope simulation, with levels made for each case.</summary>
public sealed class UntangleRuleTests : HostedGameTest<VodiveVirovaEnter>
{
    private static readonly UntangleVariant Variant = UntangleVariant.Ropes;
    private Template Game => field ??= UntangleTheRopesContent.Game();
    private readonly Dictionary<int, string> levels = [];

    protected override EngineObject? Asset(string path)
    {
        if (path == Variant.TemplatePath)
            return Game;
        var level = levels.FirstOrDefault(pair => Variant.LevelPath(pair.Key) == path);
        return level.Value is null ? null : new TextAsset(level.Value);
    }

    private static VodiveVirovaGame Board => Scenes.Find<VodiveVirovaGame>()!;

    private bool? Won => FinishValues?[1] as bool?;

    /// <summary>
    /// Two ropes wound once round each other: each plug passes the other in turn, so that the plugs end in the order
    /// of the nuts. Only the saved particles remember the winding.
    /// </summary>
    [Fact]
    public void A_saved_tangle_stays_crossed_and_the_same_places_without_it_do_not()
    {
        var wound = new UntanglePlan(2, 5, 2, 0) { Moves = [new(0, 1, 3), new(1, 2, 4)] };
        levels[1] = new LevelMaker(Game, Variant).Make(wound);
        Open(1);
        StepSeconds(3);
        Assert.All(Board.ropeManager!.ropes.Values, rope => Assert.True(rope.ropeChecker.Crosses(true)));

        var saved = Board.levelsManager!.Describe(5);
        foreach (var rope in saved._levelRope)
            rope.actorState = new ActorState();
        levels[2] = saved.ToJson();
        Entry.Close();
        Step();
        Open(2);
        StepSeconds(3);
        Assert.All(Board.ropeManager!.ropes.Values, rope => Assert.False(rope.ropeChecker.Crosses(true)));
    }

    /// <summary>
    /// Only moves of its own rope count a bomb down; at 0 on a rope still crossed it goes off and the level is lost,
    /// and the loss says so.
    /// </summary>
    [Fact]
    public void A_bomb_that_runs_out_on_a_crossed_rope_loses_the_level()
    {
        var wound = Level.FromJson(
            new LevelMaker(Game, Variant).Make(new UntanglePlan(2, 5, 2, 0) { Moves = [new(0, 1, 3), new(1, 2, 4)] })
        )!;
        (wound._levelRope[1].explosionCountdown, wound._numberOfSteps) = (1, 5);
        levels[1] = wound.ToJson();
        Open(1);
        Board.StartGame();
        var bombed = Board.ropeManager!.GetRope(1)!;
        Move(0, 2);
        Assert.Equal(1, bombed.ExplosionCountdownCurrent);
        Move(1, 0);
        Assert.Equal(0, bombed.ExplosionCountdownCurrent);
        StepUntil(() => Won is not null, seconds: 5);
        Assert.False(Won);
        Assert.False(bombed.boomer!.Owner.IsActiveInTree);
        Assert.Equal(VodiveVirovaGame.BombText, Entry.LossReason);
    }

    private void Move(int rope, int place)
    {
        Board.SwapPlugPlace(
            Board.ropeManager!.GetRope(rope)!.ropePlugger,
            Board.plugPlacesManager!.GetPlugPlaceByID(place)!
        );
        StepSeconds(0.2f);
    }

    /// <summary>
    /// Three ropes, and plugs carried past others by taps, a person's pause between lifting a plug and choosing its
    /// slot, at a steady and a low frame rate; lifted and put back in the reverse order, every plug undoes what it
    /// did, and no rope is left crossed. A rope that a long carry whips up must not pass over another rope's nut, nor
    /// under its plug, and so wind round its end.
    /// </summary>
    [Theory]
    [InlineData(60, 3, "0:1>4")]
    [InlineData(60, 3, "0:1>4 1:2>1")]
    [InlineData(60, 3, "0:1>4 1:2>0 2:3>1")]
    [InlineData(20, 3, "0:1>4 1:2>0 2:3>1")]
    public void Moves_undone_in_the_reverse_order_leave_no_rope_crossed(int framesPerSecond, float pause, string moves)
    {
        var plan = new UntanglePlan(3, 5, 0, 0);
        var level = plan.SolvedLevel(Variant.RopeLayout, new Vector3(0, 3.8f, 0));
        level._numberOfSteps = 99;
        levels[1] = level.ToJson();
        FrameLengths = FrameTimes.Every(1f / framesPerSecond);
        Open(1);
        StepSeconds(2);
        var made = moves.Split(' ').Select(ParseMove).ToList();
        Assert.All(made, move => Assert.Equal(move.From, Board.ropeManager!.GetRope(move.Rope)!.curPlugPlace!.ID));
        foreach (var move in made)
            TapMove(move.Rope, move.To, pause);
        StepSeconds(2);
        Assert.Contains(Board.ropeManager!.ropes.Values, rope => rope.ropeChecker.Crosses(true));
        foreach (var move in Enumerable.Reverse(made))
            TapMove(move.Rope, move.From, pause);
        StepUntil(() => !Board.ropeManager!.ropes.Values.Any(rope => rope.ropeChecker.Crosses(true)), seconds: 10);
    }

    /// <summary>
    /// Two plugs carried in turn: the first past the plugs of both other ropes, the second into the slot that the first
    /// has left, past no plug. The first is drawn wholly in front of both, the second stays under it though carried
    /// later, and each still shows exactly where it hangs.
    /// </summary>
    [Fact]
    public void A_rope_carried_past_the_plugs_of_others_is_drawn_over_them_and_a_later_carry_past_none_stays_under()
    {
        var level = new UntanglePlan(3, 5, 0, 0).SolvedLevel(Variant.RopeLayout, new Vector3(0, 3.8f, 0));
        level._numberOfSteps = 99;
        levels[1] = level.ToJson();
        Open(1);
        StepSeconds(2);
        foreach (var move in "0:1>4 1:2>0".Split(' ').Select(ParseMove))
            TapMove(move.Rope, move.To, pause: 1);
        StepSeconds(2);
        Assert.True(Board.ropeManager!.GetRope(0)!.ropeChecker.Crosses(true));
        foreach (var under in new[] { 1, 2 })
        {
            var (above, below) = (DrawnDepths(0), DrawnDepths(under));
            Assert.True(above.Far < below.Near, $"rope 0 {above} is not over rope {under} {below}");
        }
        foreach (var rope in Board.ropeManager!.ropes.Values)
        {
            AssertShownWhereItHangs(rope);
            AssertAsThickAsItHangs(rope);
        }
    }

    /// <summary>Opens a solved board of two ropes on five slots with moves to spare and plays the moves on it.</summary>
    private void PlayOnTwoRopes(string moves)
    {
        var level = new UntanglePlan(2, 5, 0, 0).SolvedLevel(Variant.RopeLayout, new Vector3(0, 3.8f, 0));
        level._numberOfSteps = 99;
        levels[1] = level.ToJson();
        Open(1);
        StepSeconds(2);
        foreach (var move in moves.Split(' ').Select(ParseMove))
            TapMove(move.Rope, move.To, pause: 1);
        StepSeconds(2);
    }

    /// <summary>
    /// Two ropes crossed by carries, some passing the other rope and some passing none: the rope drawn on top, and in
    /// full light, is the one whose plug last passed in front of the other, however the ropes were carried after.
    /// </summary>
    [Theory]
    [InlineData("1:2>0", 1)]
    [InlineData("0:1>3", 0)]
    [InlineData("0:1>3 1:2>1", 0)]
    [InlineData("1:2>0 0:1>3", 1)]
    public void The_rope_drawn_on_top_is_the_one_whose_plug_passed_in_front(string moves, int top)
    {
        PlayOnTwoRopes(moves);
        var ropes = Board.ropeManager!;
        Assert.True(ropes.GetRope(0)!.ropeChecker.Crosses(true), "the ropes do not cross");
        var under = 1 - top;
        var (above, below) = (DrawnDepths(top), DrawnDepths(under));
        Assert.True(above.Far < below.Near, $"rope {top} {above} is not drawn over rope {under} {below}");
        float Light(int id) => ropes.GetRope(id)!.ropeRenderer!.Tint.R / ropes.ColorOf(ropes.GetRope(id)!.colorID).R;
        Assert.True(Light(top) > Light(under), $"rope {top} is drawn {Light(top)} bright, rope {under} {Light(under)}");
    }

    /// <summary>
    /// A plug carried past a rope that lies over its own wraps round it: the two ropes cross twice, and each crossing
    /// shows in front the rope whose carry made it, the one carried first at the upper crossing and the one carried
    /// last at the lower, as the ropes hang there. Carried back, the wrap comes undone, and the crossing left keeps its
    /// own rope in front.
    /// </summary>
    [Theory]
    [InlineData("0:1>3 1:2>4", new[] { 0, 1 })]
    [InlineData("0:1>3 1:2>4 1:4>2", new[] { 0 })]
    public void Each_crossing_of_a_wrap_is_drawn_with_the_rope_whose_carry_made_it_in_front(string moves, int[] fronts)
    {
        PlayOnTwoRopes(moves);
        var ropes = Board.ropeManager!;
        var crossings = DrawnCrossings.Of(ropes.GetRope(0)!, ropes.GetRope(1)!, Eye);
        Assert.True(
            crossings.Select(crossing => crossing.Drawn).SequenceEqual(fronts),
            $"from the top down, drawn in front at {string.Join(", ", crossings.Select(c => c.At))}: "
                + $"ropes {string.Join(", ", crossings.Select(c => c.Drawn))}, carried in front: ropes {string.Join(", ", fronts)}"
        );
        Assert.Equal(fronts, crossings.Select(crossing => crossing.Hangs));
        foreach (var rope in Board.ropeManager!.ropes.Values)
            AssertAsThickAsItHangs(rope);
    }

    /// <summary>
    /// Before any plug is carried, the last level's tangle already shows how it was made: each rope that the making
    /// moved is drawn over the ropes whose plugs it moved before, and over those it never moved.
    /// </summary>
    [Fact]
    public void A_made_tangle_shows_the_rope_moved_last_on_top_from_its_first_frame()
    {
        var number = LevelPlans.Ropes.Count;
        var plan = LevelPlans.Ropes[number - 1];
        levels[number] = new LevelMaker(Game, Variant).Make(plan);
        Open(number);
        Step();
        var moved = plan.LastMoved();
        int[] bottomUp = [.. Enumerable.Range(0, plan.Ropes).Except(moved), .. moved];
        for (var i = 1; i < bottomUp.Length; i++)
        {
            var (above, below) = (DrawnDepths(bottomUp[i]), DrawnDepths(bottomUp[i - 1]));
            Assert.True(
                above.Far < below.Near,
                $"rope {bottomUp[i]} {above} is not over rope {bottomUp[i - 1]} {below}"
            );
        }
    }

    private static Camera Eye => Board.gameController!._main!;

    /// <summary>How near and far the rope's drawn tube reaches along the view.</summary>
    private static (float Near, float Far) DrawnDepths(int id)
    {
        var actor = Board.ropeManager!.GetRope(id)!.ropeActor;
        var toWorld = actor.Transform.LocalToWorld;
        var depths = actor
            .GetComponent<MeshRenderer>()!
            .Mesh!.Vertices.Select(vertex =>
                Vector3.Dot(Vector3.Transform(vertex, toWorld) - Eye.Transform.Position, Eye.Transform.Forward)
            )
            .ToList();
        return (depths.Min(), depths.Max());
    }

    private static void AssertShownWhereItHangs(Rope rope)
    {
        var shift = rope.ropeActor.GetComponent<Krin.Engine.Physics.RopeView>()!.WorldShift;
        for (var i = 0; i < rope.ropeActor.ParticleCount; i++)
        {
            var at = rope.ropeActor.GetPosition(i);
            var (hangs, shown) = (Eye.WorldToScreenPoint(at), Eye.WorldToScreenPoint(Vector3.Transform(at, shift)));
            Assert.True(Vector2.Distance(hangs.AsVector2(), shown.AsVector2()) < 0.5f, $"{hangs} shown at {shown}");
        }
    }

    /// <summary>
    /// A tube drawn nearer must be thinner by the same factor, or the rope on top looks swollen, and a lifted plug
    /// under a rope carried far forward vanishes behind a flat band.
    /// </summary>
    private static void AssertAsThickAsItHangs(Rope rope)
    {
        var actor = rope.ropeActor;
        var view = actor.GetComponent<Krin.Engine.Physics.RopeView>()!;
        var toWorld = actor.Transform.LocalToWorld;
        var vertices = actor
            .GetComponent<MeshRenderer>()!
            .Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex, toWorld))
            .ToList();
        var expected = actor.Radius * view.Tube.Thickness * view.WorldShift.M11;
        var middle = actor.ParticleCount / 2;
        // The ring round a particle lies at the tube's radius from it; every other ring lies farther.
        var drawn = vertices.Min(vertex =>
            Vector3.Distance(vertex, Vector3.Transform(actor.GetPosition(middle), view.WorldShift))
        );
        Assert.True(
            MathF.Abs(drawn - expected) < 0.05f * expected,
            $"drawn {drawn} thick, hangs {expected} thick at its depth"
        );
    }

    /// <summary>A move written as rope:from>to.</summary>
    private static PlugMove ParseMove(string move)
    {
        var (rope, places) = (move.Split(':')[0], move.Split(':')[1].Split('>'));
        return new PlugMove(int.Parse(rope), int.Parse(places[0]), int.Parse(places[1]));
    }

    /// <summary>A tap on the rope's plug, the pause, a tap on the slot, and time for the plug to land.</summary>
    private void TapMove(int rope, int place, float pause)
    {
        Board.OnRodPluggerClicked(Board.ropeManager!.GetRope(rope)!.ropePlugger);
        StepSeconds(pause);
        Board.OnPlugSlotClicked(Board.plugPlacesManager!.GetPlugPlaceByID(place)!);
        StepSeconds(1.2f);
    }

    /// <summary>The last move leaves a lone rope uncrossed: in its home it is freed, with sparks, and wins; elsewhere it loses.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_last_move_wins_only_when_every_rope_left_can_still_be_freed(int target, bool wins)
    {
        levels[1] = LoneRope(homeColored: true, moves: 1).ToJson();
        Open(1);
        Board.StartGame();
        var rope = Board.ropeManager!.GetRope(0)!;
        ParticleEmitter[] sparks = [rope.tangleParticleEffectKnut!, rope.tangleParticleEffectPlugger!];
        var sparkled = false;
        Board.SwapPlugPlace(rope.ropePlugger, Board.plugPlacesManager!.GetPlugPlaceByID(target)!);
        StepUntil(
            () =>
            {
                sparkled |= sparks.All(effect => effect.IsAlive && effect.IsPlaying);
                return Won is not null;
            },
            seconds: 10
        );
        Assert.Equal(wins, Won);
        Assert.Equal(wins, sparkled);
        Assert.Equal(wins ? [0, true, 100] : [0, false, 0], FinishValues);
        Assert.Equal(wins ? GAME_STATE.PLAYING : GAME_STATE.FINISH, Entry.State());
        Assert.Equal(wins ? null : VodiveVirovaGame.OutOfMovesText, Entry.LossReason);
    }

    /// <summary>
    /// The editor adds a rope and a bomb to an empty board, moves a plug for nothing, and saves the board as level 7
    /// in the data folder, from where the game then opens it as it opens a packaged level.
    /// </summary>
    [Fact]
    public void The_editor_saves_a_level_that_the_game_then_opens()
    {
        levels[1] = new Level().ToJson();
        Open(1);
        var editor = Scenes.Find<MenuEditor>()!;
        editor.OpenEditor();
        Assert.Equal(5, Board.plugPlacesManager!.plugPlaces.Count);
        Assert.Equal(0, Board.hangerManager!._curHanger!.ID);
        var addRope = Scenes.Find<MenuAddRope>(includeInactive: true)!;
        addRope.Open();
        (addRope._explosionCountdownToggle!.IsOn, addRope._explosionCountdown!.Text) = (true, "4");
        addRope.HandleSelectRope_Click();
        addRope.Open();
        addRope.HandleSelectRope_Click();
        StepSeconds(1);
        var bombed = Board.ropeManager!.GetRope(0)!;
        Assert.Equal(4, bombed.explosionCountdown);
        Board.SwapPlugPlace(bombed.ropePlugger, Board.plugPlacesManager.GetLeftOverPlugPlace()!);
        Assert.Equal(4, bombed.ExplosionCountdownCurrent);
        StepSeconds(1);
        (editor._levelDirectoryInput!.Text, editor._numberOfStepsInput!.Text) = ("7", "9");
        editor.SaveCurMeshState();
        Assert.True(File.Exists(Path.Combine(Application.PersistentFolder, Variant.LevelPath(7))));

        Entry.Close();
        Step();
        Open(7);
        Assert.Equal(2, Board.ropeManager!.GetRopeCount());
        Assert.Equal(9, Board.NumberOfStepsCurrent);
        Assert.Equal(4, Board.ropeManager.GetRope(0)!.explosionCountdown);
    }

    /// <summary>Without the host the editor's controller opens what the editor wrote, and an empty board for a level it did not.</summary>
    [Fact]
    public void The_editor_controller_opens_written_levels_without_the_host()
    {
        var written = Variant.WrittenLevelPath(3);
        Directory.CreateDirectory(Path.GetDirectoryName(written)!);
        File.WriteAllText(written, LoneRope(homeColored: false, moves: 6).ToJson());
        foreach (var (level, ropes) in new[] { (3, 1), (4, 0) })
        {
            var root = Game.Instantiate();
            root.AddComponent(new VodiveVirovaEditorController { CurLevel = level });
            StepSeconds(1);
            Assert.Equal(ropes, Board.ropeManager!.GetRopeCount());
            Assert.Equal(level, Board.LevelCurrent);
            Scenes.Find<MenuEditor>()!.OpenEditor();
            Assert.Equal(ropes == 0 ? 5 : 3, Board.plugPlacesManager!.plugPlaces.Count);
            root.DestroyNow();
            Step();
        }
        Assert.Null(Finishes.FirstOrDefault());
    }

    [Fact]
    public void The_editors_back_button_reports_close_and_leaves_nothing()
    {
        levels[1] = LoneRope(homeColored: false, moves: 3).ToJson();
        Open(1);
        Scenes.Find<MenuEditor>()!.OnBackBtnClick();
        Step();
        Assert.Contains(Reports, report => report.Message == "Close" && report.Values is null);
        Assert.Null(Scenes.Find<VodiveVirovaGame>());
        Assert.Null(Finishes.FirstOrDefault());
    }

    /// <summary>The board shows its ropes as tubes; asked to, a rope also shows its particles, in their colour and size.</summary>
    [Fact]
    public void A_rope_shows_its_particles_only_when_asked_to()
    {
        levels[1] = LoneRope(homeColored: false, moves: 3).ToJson();
        Open(1);
        var checker = Board.ropeManager!.GetRope(0)!.ropeChecker;
        StepSeconds(0.1f);
        Assert.False(checker.impostors!.Enabled);
        (checker.render, checker.particleColor, checker.radiusScale) = (true, Color.Red, 0.5f);
        StepSeconds(0.1f);
        Assert.Equal(
            (true, Color.Red, 0.5f),
            (checker.impostors.Enabled, checker.impostors.Color, checker.impostors.RadiusScale)
        );
        checker.Enabled = false;
        Assert.False(checker.impostors.Enabled);
    }

    /// <summary>A close gives the old time settings back and leaves the state at FINISH.</summary>
    [Fact]
    public void The_game_plays_with_its_own_time_settings_and_gives_the_old_ones_back()
    {
        var before = new EngineSettings();
        levels[1] = LoneRope(homeColored: false, moves: 3).ToJson();
        Open(1);
        Assert.Equal(
            (0.02f, 0.3333333f, 1f, 0.03f),
            (Time.FixedStep, Time.MaxDelta, Time.Scale, Time.MaxParticleDelta)
        );
        Entry.Close();
        Assert.Equal(before, new EngineSettings());
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
    }

    /// <summary>The host's order to lose is answered first; the play then hears it too, and leaves the board.</summary>
    [Fact]
    public void The_hosts_fail_reaches_the_play_after_its_answer_and_changes_nothing()
    {
        levels[1] = LoneRope(homeColored: false, moves: 3).ToJson();
        Open(1);
        var heard = new List<int>();
        var ear = new Ear(code => heard.Add(Reports.Count(report => report.Message == "Finish")));
        Entry.Codes.Register((int)GameConfig.VodiveVirovaEnter_MsgCode.STAGE_FAIL, ear);
        var ropes = Board.ropeManager!.ropes.Count;
        try
        {
            Entry.Fail();
        }
        finally
        {
            Entry.Codes.Unregister((int)GameConfig.VodiveVirovaEnter_MsgCode.STAGE_FAIL, ear);
        }
        Assert.Equal([1], heard);
        Assert.Equal(false, Won);
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        Step();
        Assert.Equal(ropes, Board.ropeManager!.ropes.Count);
    }

    private sealed class Ear(Action<int> heard) : ICodeReceiver
    {
        public void OnExcute(int code, object? context) => heard(code);
    }

    public static TheoryData<string, Func<Level, string?>> BadLevels =>
        new()
        {
            { "missing", _ => null },
            { "not a level", _ => "[1, 2" },
            { "more ropes counted than listed", level => With(level, l => l._numberOfRope = 3) },
            { "a rope in no place", level => With(level, l => l._levelRope[0].pluggerID = 4) },
            { "ropes and no hanger", level => With(level, l => l._levelHanger = null) },
        };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_level_that_does_not_hold_together_is_lost_and_logged(string what, Func<Level, string?> text)
    {
        if (text(LoneRope(homeColored: false, moves: 3)) is { } written)
            levels[1] = written;
        Begin(1);
        StepUntil(() => Won is not null, seconds: 5, what);
        Assert.False(Won);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("level 1"));
        Assert.Empty(Scenes.FindAll<Rope>());
    }

    private static string With(Level level, Action<Level> change)
    {
        change(level);
        return level.ToJson();
    }

    /// <summary>One rope in the first of three places; the middle one is its home when homes are coloured.</summary>
    private static Level LoneRope(bool homeColored, int moves)
    {
        var plan = new UntanglePlan(1, 3, 0, 0) { Colored = homeColored };
        var level = plan.SolvedLevel(Variant.RopeLayout, new Vector3(0, 3.8f, 0));
        level._levelRope[0].pluggerID = 0;
        level._numberOfSteps = moves;
        return level;
    }
}
