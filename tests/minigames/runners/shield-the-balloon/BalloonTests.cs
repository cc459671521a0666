using BalloonGuard;
using Krin.Content.ShieldTheBalloon;
using CallBack = DezeveRera.Kits.CallBack;

namespace Krin.MiniGames.Runners.Tests;

public class BalloonTests : BalloonGame
{
    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, LevelTemplates.Count)];

    /// <summary>The levels are laid out from seeds: each must be one that a player can win.</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_can_be_won(int level)
    {
        Begin(level);
        new BalloonPlayer(this, toWin: true).Play(() => Verdict is not null);

        Assert.True(Verdict, $"level {level} lost at {Game._balloonMoveComponent?.balloonGo?.Position}");
    }

    /// <summary>A player tells a shape that will slide across from one that floats before it moves: it shows its arrow.</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_shape_that_slides_shows_its_arrow_and_no_other_shape_does(int level)
    {
        foreach (var shape in LevelTemplates.Build(level).GetComponentsInChildren<Obstacle>(includeInactive: true))
        {
            string name = shape.Owner.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? "";
            bool slides = shape is MoveObstacle { MoveType: BalloonGuard.MoveType.Horizontal };
            Assert.True(slides == name.StartsWith("slide_"), $"{name} on level {level}, sliding: {slides}");
        }
    }

    /// <summary>
    /// A dropper still floats for most of a second once it has come within the shield's reach, so a person who goes up
    /// to it as soon as the shield may go there meets it before it falls.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_dropper_floats_a_while_within_the_shield_s_reach(int level)
    {
        const float Floating = 0.5f;
        var mover = GameTemplate.Build().GetComponentInChildren<BalloonMoveComponent>()!;
        foreach (var shape in LevelTemplates.Build(level).GetComponentsInChildren<Obstacle>(includeInactive: true))
            if (shape.gravityHeight > 0)
                Assert.True(
                    (mover.ResetDistance - shape.gravityHeight) / mover.Speed >= Floating,
                    $"a dropper on level {level} lets go {shape.gravityHeight} above the balloon"
                );
    }

    /// <summary>
    /// A shape met as soon as the shield may go up to it is shoved clear of the balloon's way by a sideways sweep, not
    /// only nudged: a nudged dropper falls on the balloon all the same, and a nudged slider stays just out of the
    /// shield's reach, where every sweep under it lifts it a little and it rises with the balloon.
    /// </summary>
    [Theory]
    [InlineData("dropper", LevelTemplates.Count)]
    [InlineData("slider", 6)]
    public void A_shape_met_at_the_top_of_the_shield_s_reach_is_shoved_aside(string kind, int level)
    {
        const float Clear = 1.3f;
        const float Shoved = 0.6f;
        Open(level);
        Game.SetState(GameState.Playing);
        var mover = Game._balloonMoveComponent!;
        var dropper = Game.levelGo!.GetComponentsInChildren<Obstacle>()
            .First(shape => kind == "dropper" ? shape.gravityHeight > 0 : IsRowSlider(shape));
        var at = dropper.Transform.Position;
        // Swept away from the balloon's middle, from the balloon's side of it.
        float side = at.X < 0 ? -1 : 1;
        // The balloon comes up under it until the shield, at the top of its leash and beside it, just misses it.
        float below = mover.ResetDistance + 0.45f;
        var lift = new Vector3(0, at.Y - below - mover.balloonGo!.Position.Y, 0);
        mover.balloonGo.Position += lift;
        mover.balloonRigibody!.Position += lift;
        var shield = new Vector3(at.X - side * 1.3f, at.Y - 0.5f, 0);
        (mover.touchSprite!.Position, mover.touchPosX) = (shield, shield.X);
        Step();
        var camera = mover.gameCamera!;
        var from = camera.WorldToScreenPoint(mover.touchSprite.Position);
        var start = new Vector2(from.X, from.Y);

        Input.Feed.MoveMouse(start);
        Input.Feed.Press(Key.MouseLeft);
        Step();
        for (int frame = 1; frame <= 8; frame++)
        {
            Input.Feed.MoveMouse(start + new Vector2(side * 30 * frame, 0));
            Step();
        }
        Input.Feed.Release(Key.MouseLeft);
        for (int frame = 0; frame < 60; frame++)
            Step();

        float now = dropper.Transform.Position.X;
        Assert.True(now * side >= Clear && (now - at.X) * side >= Shoved, $"the {kind} went from {at.X} to {now}");
    }

    // A shape that slides to and fro within its row, not across the balloon's way.
    private static bool IsRowSlider(Obstacle shape) =>
        shape is MoveObstacle { MoveType: BalloonGuard.MoveType.Horizontal } slider
        && MathF.Abs(slider.moveCurve.Evaluate(slider.moveCurve.Duration)) < 2;

    /// <summary>
    /// A shape shoved off the side of the screen is gone for good: it comes to rest out of view, where the shield, whose
    /// middle keeps half a unit inside the view, cannot touch it again and knock it back towards the balloon.
    /// </summary>
    [Fact]
    public void A_shape_shoved_off_the_side_comes_to_rest_out_of_view_and_out_of_the_shield_s_reach()
    {
        Open(LevelTemplates.Count);
        Game.SetState(GameState.Playing);
        var mover = Game._balloonMoveComponent!;
        var camera = mover.gameCamera!;
        float right = camera.ViewportToWorldPoint(new(1, 0.5f, MathF.Abs(camera.Transform.Position.Z))).X;
        float shieldReach = right - 0.5f + mover.touchSprite!.Owner.GetComponent<CircleCollider2D>()!.Radius;
        var shape = Game.levelGo!.GetComponentsInChildren<MoveObstacle>().First();
        float radius = shape.Owner.GetComponent<CircleCollider2D>()!.Radius;
        shape.isCollision = true;
        shape.Transform.Position = new Vector3(right - 1, mover.balloonGo!.Position.Y + 3, 0);
        Step();

        shape.rbody!.Velocity = new Vector2(6, 0);
        for (int frame = 0; frame < 120; frame++)
            Step();

        float inner = shape.Transform.Position.X - radius;
        Assert.True(inner > right, $"the shape rests with its edge at {inner}, inside the view's edge at {right}");
        Assert.True(
            inner > shieldReach,
            $"the shape rests with its edge at {inner}, within the shield's reach {shieldReach}"
        );
    }

    public static TheoryData<int, string> EveryLevelByHand
    {
        get
        {
            var data = new TheoryData<int, string>();
            for (int level = 1; level <= LevelTemplates.Count; level++)
            {
                data.Add(level, "Person");
                data.Add(level, "Late");
            }
            return data;
        }
    }

    /// <summary>
    /// Every level is one that a person can win: a hand a quarter of a second late at a person's speed, and one that
    /// sees what the shapes do only half a second after they do it, each meeting a shape as it first sees it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevelByHand))]
    public void A_person_s_hand_wins_every_level(int level, string hand)
    {
        Begin(level);
        var late = hand == "Late" ? BalloonHand.Late : BalloonHand.Person;
        new BalloonPlayer(this, toWin: true, late).Play(() => Verdict is not null);

        Assert.True(Verdict, $"level {level} lost at {Game._balloonMoveComponent?.balloonGo?.Position} to {Nearest()}");
    }

    /// <summary>
    /// The last level asks quick eyes but not a quick finger: a slower hand that sees the shapes late still wins it,
    /// however their pictures fall.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_slower_hand_wins_the_last_level(int seed)
    {
        Rng.Seed(seed);
        Begin(LevelTemplates.Count);
        new BalloonPlayer(this, toWin: true, BalloonHand.Slow).Play(() => Verdict is not null);

        Assert.True(Verdict, $"lost at {Game._balloonMoveComponent?.balloonGo?.Position} to {Nearest()}");
    }

    private static string Nearest()
    {
        var balloon = Game._balloonMoveComponent!.balloonGo!.Position;
        var shape = Game.levelGo!.GetComponentsInChildren<Obstacle>()
            .MinBy(shape => Vector3.Distance(shape.Transform.Position, balloon))!;
        return $"{shape.GetType().Name} {shape.Transform.Position} gravity {shape.gravity}/{shape.gravityHeight} moved {shape.Transform.Position - shape.point}";
    }

    [Fact]
    public void A_pause_stops_time_and_the_resume_brings_back_the_scale_that_ran_before()
    {
        Begin(1);
        StepUntil(() => Stands);
        Time.Scale = 0.5f;
        Entry.Pause();
        float paused = Time.Scale;
        Entry.Resume();
        Assert.Equal((0f, 0.5f), (paused, Time.Scale));
    }

    /// <summary>A Restart from the pause panel just before the first level's win starts a new attempt, which the win does not decide.</summary>
    [Fact]
    public void A_restart_under_the_first_win_starts_afresh() =>
        RestartsUnderTheFirstWin("shield-the-balloon", () => new BalloonPlayer(this, true));

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(2, false)]
    public void A_player_who_only_drags_gets_the_result_it_plays_for(int level, bool toWin) =>
        PlayAndReplay(
            "shield-the-balloon",
            level,
            toWin,
            () => new BalloonPlayer(this, toWin),
            player => $"ended at {Game._balloonMoveComponent?.balloonGo?.Position} after {player.Lines.Count} moves"
        );

    /// <summary>
    /// The engine's replay of a test player's recording goes as the play went, frame for frame: the balloon rises in
    /// physics steps, so a line fed a frame early or late puts every step, and every push, elsewhere.
    /// </summary>
    [Fact]
    public void A_recording_replays_frame_for_frame()
    {
        const int Frames = 240;
        var played = new List<string>();
        Begin(1);
        var player = new BalloonPlayer(this, toWin: true);
        player.Play(() => Seen(played) == Frames);
        Entry.Close();
        // The play stopped with the finger down; the replay's first press must come as a press.
        Input.Feed.Release(Key.MouseLeft);
        Step();

        var replayed = new List<string>();
        Begin(1);
        // As the program does in the frame in which the level came to stand.
        Play.Instance.Begin();
        Play.Instance.Replay(player.Lines);
        while (Seen(replayed) < Frames)
            StepFrame();

        Assert.Equal(played, replayed);
    }

    private static int Seen(List<string> frames)
    {
        var mover = Game._balloonMoveComponent!;
        frames.Add($"balloon {mover.balloonGo!.Position} shield {mover.touchSprite!.Position}");
        return frames.Count;
    }

    [Fact]
    public void Close_gives_back_the_layer_pairs_and_the_physics_step()
    {
        float step = Time.FixedStep;
        Open(1);
        Assert.True(World2D.IgnoresLayers(LayerDefine.LAYER_END, LayerDefine.LAYER_OBSTACLE));
        Assert.Equal(0.02f, Time.FixedStep);

        Entry.Close();

        Assert.False(World2D.IgnoresLayers(LayerDefine.LAYER_END, LayerDefine.LAYER_OBSTACLE));
        Assert.False(World2D.IgnoresLayers(LayerDefine.LAYER_BALLOON, LayerDefine.LAYER_TOUCH_SPRITE));
        Assert.Equal(step, Time.FixedStep);
        Assert.Equal(("Close", null), Reports[^1]);
    }

    [Fact]
    public void The_back_button_after_a_defeat_reports_no_second_loss()
    {
        Open(2);
        Game.Fail();
        Assert.Equal(GameState.Fail, Game.State);

        Game.Owner.GetComponentInChildren<LevelView>()!.OnClickGoBack();

        // One verdict an attempt: the host has heard the loss already.
        Assert.Equal(1, Reports.Count(report => report.Message == "Finish" && Equals(report.Values?[0], false)));
    }
}

public class EventManagerTests
{
    private const int Code = 900;

    [Fact]
    public void A_code_takes_callbacks_of_one_type_and_forgets_its_last_one()
    {
        var events = new EventManager();
        int heard = 0;
        CallBack callBack = () => heard++;
        events.AddListener(Code, callBack);

        var mixed = Assert.Throws<InvalidOperationException>(() => events.AddListener<int>(Code, _ => { }));
        events.Broadcast(Code);
        events.RemoveListener(Code, callBack);
        var missing = Assert.Throws<InvalidOperationException>(() => events.RemoveListener(Code, callBack));

        Assert.Equal(1, heard);
        Assert.StartsWith($"尝试为事件{Code}添加不同类型的委托", mixed.Message);
        Assert.Equal($"移除监听错误：没有事件码{Code}", missing.Message);
    }

    [Fact]
    public void Broadcasting_without_listeners_does_nothing() => new EventManager().Broadcast(EventDefine.Win);

    [Theory]
    [InlineData("ball_0", 3, "ball_3")]
    [InlineData("ball_0", 0, "ball_0")]
    [InlineData("wall_2", 3, "wall_2")]
    [InlineData("triangle", 2, "triangle")]
    public void A_sprite_takes_its_variant_unless_it_is_a_plain_shape(string name, int n, string shown) =>
        Assert.Equal(shown, Obstacle.VariantName(name, n));
}
