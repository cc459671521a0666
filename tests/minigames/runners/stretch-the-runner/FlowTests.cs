using Krin.Engine.Motion;
using ScaleMan;

namespace Krin.MiniGames.Runners.Tests;

public class StretchFlowTests : StretchGame
{
    private static PlayerController Me => Level._smmMe!.Player;

    /// <summary>A slider move as the panel takes it.</summary>
    private static void Slide(float value) => Level.joystick!.OnValueChanged(value);

    /// <summary>Puts the player's runner just before its box, and steps until it has touched it.</summary>
    private void ReachBox()
    {
        Me.z = Me.lane.BoxZ - 0.2f;
        StepUntil(() => Level._meSucc || Verdict is not null);
    }

    /// <summary>Whether the player's box has its lid swung back, and whether its burst has gone off.</summary>
    private static (bool Lid, bool Burst) BoxOpened()
    {
        var box = Level.ObjScene!.Transform.Find(LevelScene.LaneName(0) + "/" + LaneView.BoxName)!;
        var lid = box.Find("Lid")!;
        return (
            Quaternion.Angle(Quaternion.Identity, lid.LocalRotation) > 100,
            !box.Owner.GetComponent<Box>()!.BoxPar!.IsStopped
        );
    }

    /// <summary>
    /// The rival's news shows while the run goes on; at the loss it goes, so that the panel, which says the same, is
    /// not drawn over half of it.
    /// </summary>
    [Fact]
    public void A_rival_first_shows_its_news_and_the_players_later_arrival_loses_at_once()
    {
        Open(4);
        Slide(0);
        StepUntil(() => Level._aiSucc, 60);
        var layer = Level.Owner.GetComponentInChildren<RunLayer>()!;
        Assert.True(layer.ImgAiSucc!.IsActive);
        Assert.Null(Verdict);

        ReachBox();
        Step();
        Assert.False(Verdict);
        Assert.False(layer.ImgAiSucc.IsActive);
    }

    /// <summary>The rival that reached its box stays in it: its news holds, and the player's arrival long after still loses.</summary>
    [Fact]
    public void A_rival_in_its_box_stays_there_and_a_late_arrival_still_loses()
    {
        Open(4);
        Slide(0);
        StepUntil(() => Level._aiSucc, 60);
        var rival = Level._scaleManMgrs.Single(lane => lane.IsAi).Player;

        Step(600);
        Assert.True(Level._aiSucc);
        Assert.InRange(rival.z, rival.lane.BoxZ, rival.lane.BoxZ + Lane.BoxLength);

        ReachBox();
        Step();
        Assert.False(Verdict);
        Assert.Equal(LevelMgr.RivalFirstLoss, Entry.LossReason);
    }

    [Fact]
    public void The_smallest_runner_sinks_its_body_and_a_larger_one_stands_on_its_feet()
    {
        Open(1);
        var figure = Level.ObjScene!.Transform.Find(
            LevelScene.LaneName(0) + "/" + LaneView.RunnerName + "/" + LaneView.FigureName
        )!;
        Slide(0);
        StepUntil(() => Me._sliderValue == 0);
        Step();
        Assert.Equal(-PlayerController.BodySink, figure.LocalPosition.Y, 0.001f);

        Slide(0.5f);
        StepUntil(() => Me._sliderValue >= PlayerController.SinksBelow);
        Step();
        Assert.Equal(0, figure.LocalPosition.Y);
    }

    [Fact]
    public void A_win_is_reported_two_seconds_after_the_box_and_a_reset_meanwhile_drops_it()
    {
        Open(3);
        Slide(0);
        ReachBox();
        Assert.Equal(GameState.Complete, Level._gameState);
        StepSeconds(1);
        Assert.Null(Verdict);
        Assert.Equal((true, true), BoxOpened());
        Entry.Reset();
        StepSeconds(3);
        Assert.Null(Verdict);
        Assert.Equal(GameState.Default, Level._gameState);
        Assert.Equal((false, false), BoxOpened());

        Slide(0);
        ReachBox();
        StepSeconds(2.1f);
        Assert.True(Verdict);
        Assert.Equal([true, 51], Reports.Last(r => r.Message == "Finish").Values!);
    }

    [Fact]
    public void The_countdown_runs_out_to_a_loss_and_a_host_pause_does_not_stop_it()
    {
        Open(1);
        Level.LimitTime = 3;
        Slide(0);
        Entry.Pause();
        StepSeconds(3.2f);
        Assert.Equal(GameState.Complete, Level._gameState);
        Entry.Resume();
        Assert.False(Verdict);
        Assert.Equal("0", Level.Owner.GetComponentInChildren<RunLayer>()!.TxtTimer!.Text);
    }

    [Fact]
    public void A_guide_holds_the_run_until_its_card_goes_and_the_next_move_goes_on_with_the_countdown()
    {
        Open(2);
        Slide(0);
        StepUntil(() => Level._gameState == GameState.Pause);
        var spent = Level._curGameTime;
        var held = Me.z;
        StepSeconds(2);
        Assert.Equal(held, Me.z);
        Assert.Equal("idle1", Shown());
        StepSeconds(1.2f);
        Assert.Equal(GameState.Default, Level._gameState);

        Slide(0.01f);
        Assert.Equal(GameState.Running, Level._gameState);
        Step();
        Assert.True(Level._curGameTime > spent);
        Assert.True(Me.z > held);
        StepSeconds(0.5f);
        Assert.Equal("run", Shown());
    }

    /// <summary>The animation that the player's runner shows.</summary>
    private static string Shown() =>
        Level
            .ObjScene!.Transform.Find(LevelScene.LaneName(0))!
            .Owner.GetComponentInChildren<Animator>()!
            .CurrentState.Name;

    [Fact]
    public void The_game_s_texts_read_in_English_from_the_table_that_the_launcher_sets_up()
    {
        Open(1);
        Assert.Equal("A tall step ahead: grow big to climb it.", TinyStaticData.TinyLang.Get(Joystick.ForkText2));
    }

    /// <summary>
    /// The run holds until the slider moves again once the card has gone: the finger points at the slider meanwhile,
    /// and the move that goes on takes it away.
    /// </summary>
    [Fact]
    public void A_fork_card_shows_its_own_text_and_holds_the_run_four_seconds()
    {
        Open(8);
        Slide(0);
        Me.z = Me.lane.zones.First(zone => zone.tag == ConfigMgr.Tag19).z0 - 0.3f;
        StepUntil(() => Level._gameState == GameState.Pause);
        Assert.Equal(TinyStaticData.TinyLang.Get(Joystick.ForkText2), Level.joystick!.TxtTip11!.Text);
        Assert.True(Level.joystick.Tips1!.IsActive);
        StepSeconds(3.8f);
        Assert.Equal(GameState.Pause, Level._gameState);
        StepSeconds(0.4f);
        Assert.Equal(GameState.Default, Level._gameState);
        Assert.False(Level.joystick.Tips1.IsActive);
        Assert.True(Level.joystick.ImgFinger!.IsActive, "nothing on the screen says that the slider goes on");

        Slide(0.1f);
        Assert.Equal(GameState.Running, Level._gameState);
        Assert.False(Level.joystick.ImgFinger.IsActive);
    }

    /// <summary>
    /// A runner that meets a card while it shrinks goes on shrinking under the card; as it walks on it is not held
    /// by the same card a second time.
    /// </summary>
    [Fact]
    public void A_card_met_while_shrinking_holds_the_run_once()
    {
        var fork = Start(8, 1, ConfigMgr.Tag18);
        StepSeconds(1.5f);
        Me.z = fork.z0 - 0.3f;
        Slide(0);
        var (cards, was) = (0, Level._gameState);
        for (var frame = 0; frame < 60 * 20 && Me.z < fork.z1 + 1 && Verdict is null; frame++)
        {
            Step();
            if (Level._gameState == GameState.Pause && was != GameState.Pause)
                cards++;
            if (Level._gameState == GameState.Default)
                Slide(0.01f);
            was = Level._gameState;
        }
        Assert.True(Me.z > fork.z1, $"the runner stands at z {Me.z:0.00}, short of the card's end at {fork.z1:0.00}");
        Assert.Equal(1, cards);
    }

    /// <summary>
    /// A runner too small to stride over a drop falls into it and loses at once, saying why; it does not hang on the
    /// drop's far edge, sinking out of sight while the clock runs down.
    /// </summary>
    [Fact]
    public void A_runner_too_small_for_a_gap_falls_in_and_loses_at_once()
    {
        Open(3);
        Slide(0);
        var gap = Me.lane.obstacles.First(piece => piece.kind == ObstacleKind.Gap);
        StepUntil(() => Me.z > gap.z || Verdict is not null, 20);
        StepUntil(() => Verdict is not null, 4);
        Assert.False(Verdict, $"no verdict: the runner hangs at z {Me.z:0.0}, height {Me.y:0.00}");
        Assert.Equal(PlayerController.GapLoss, Entry.LossReason);
    }

    /// <summary>Steps until the player's runner is past the zone, or the time is up.</summary>
    private void RunThrough(Zone zone, float seconds) =>
        StepUntil(() => Me.z > zone.z1 || Verdict is not null, seconds);

    /// <summary>Opens the level, starts the run at the slider's value, and gives the first zone of the tag.</summary>
    private Zone Start(int level, float slider, string tag)
    {
        Open(level);
        Slide(slider);
        StepSeconds(0.5f);
        return Me.lane.zones.First(zone => zone.tag == tag);
    }

    private static string? HintShown() => Level.joystick!.Tips1!.IsActive ? Level.joystick.TxtTip11!.Text : null;

    [Fact]
    public void On_the_first_spikes_a_runner_not_at_its_smallest_is_told_why_it_crawls_and_runs_on()
    {
        var spikes = Start(PlayerController.SpikesHintLevel, 1, ConfigMgr.Tag3);
        Me.z = spikes.z0 - 0.2f;
        StepUntil(() => HintShown() is not null, 2);
        Assert.Equal(TinyStaticData.TinyLang.Get(PlayerController.SpikesHint), HintShown());
        Assert.Equal(GameState.Running, Level._gameState);
        StepSeconds(Joystick.HintSeconds + 0.2f);
        Assert.Null(HintShown());

        RunThrough(Start(PlayerController.SpikesHintLevel, 0, ConfigMgr.Tag3), 5);
        Assert.Null(HintShown());
    }

    /// <summary>
    /// A car stands still for any runner short of four fifths of full size, with nothing on the screen to say so: the
    /// first runner to lean on one too small is told to grow almost to full size, and that size shoves it away.
    /// </summary>
    [Fact]
    public void A_runner_too_small_to_shove_the_first_car_is_told_how_big_to_grow()
    {
        Open(6);
        Slide(0.6f);
        StepSeconds(0.5f);
        var car = Me.lane.obstacles.First(piece => piece.kind == ObstacleKind.Car);
        Me.z = car.body!.z0 - 0.5f;
        StepUntil(() => HintShown() is not null || car.done, 2, "a hint at the car");
        Assert.False(car.done);
        Assert.Contains("full size", HintShown());
        Assert.Equal(GameState.Running, Level._gameState);

        Slide(0.9f);
        StepUntil(() => car.done || Verdict is not null, 10, "the car shoved away");
        Assert.Null(Verdict);
    }

    /// <summary>
    /// The camera follows a small runner low and close: through a low doorway it would pass inside the lintel, and the
    /// screen would fill with it just as the runner comes out to the gap beyond. It stays clear of the lintel.
    /// </summary>
    [Fact]
    public void The_camera_behind_a_small_runner_never_stands_inside_a_doorways_lintel()
    {
        Open(6);
        Slide(0);
        StepSeconds(0.5f);
        var door = Me.lane.obstacles.First(piece => piece.kind == ObstacleKind.Door).body!;
        var camera = Level.ObjScene!.GetComponent<LevelScene>()!.cameraRig!;
        Me.z = door.z0 - 1;
        while (Me.z < door.z1 + 10 && Verdict is null)
        {
            Step();
            var eye = camera.Position;
            bool inside = eye.Z > door.z0 && eye.Z < door.z1 && eye.Y > door.bottom && eye.Y < door.top;
            Assert.False(inside, $"the camera stands at {eye} in the lintel, the runner at z {Me.z:0.00}");
        }
    }

    /// <summary>The hint says three quarters; a hand that stops a little short of it by eye still climbs.</summary>
    [Theory]
    [InlineData(0.75f)]
    [InlineData(0.7f)]
    public void A_runner_held_at_the_first_stair_is_told_how_big_to_grow_in_time_to_climb_it(float size)
    {
        var stair = Start(PlayerController.StairHintLevel, 0, ConfigMgr.Tag15);
        Me.z = stair.z0 - 0.2f;
        StepUntil(() => HintShown() is not null, 0.5f);
        Assert.Equal(TinyStaticData.TinyLang.Get(PlayerController.StairHint), HintShown());
        Assert.Null(Verdict);

        StepSeconds(1);
        Slide(size);
        RunThrough(stair, 3);
        Assert.Null(Verdict);
        Assert.True(Me.z > stair.z1, $"a runner of size {size} does not climb the step");
    }

    /// <summary>A stuck runner's loss is the only reason on the screen: the rival's news, up since it got home, goes.</summary>
    [Fact]
    public void A_loss_at_a_step_after_the_rival_got_home_shows_one_reason()
    {
        Open(PlayerController.StairHintLevel);
        Slide(0);
        StepUntil(() => Level._aiSucc, 60);
        var layer = Level.Owner.GetComponentInChildren<RunLayer>()!;
        Assert.True(layer.ImgAiSucc!.IsActive);

        Me.z = Me.lane.zones.First(zone => zone.tag == ConfigMgr.Tag15).z0 - 0.2f;
        StepUntil(() => Verdict is not null, PlayerController.StallLimit + 2);
        Assert.Equal(PlayerController.StuckLoss, Entry.LossReason);
        Assert.False(layer.ImgAiSucc.IsActive);
    }

    /// <summary>A runner held too small at a step loses when its time there is up, and the loss panel says why.</summary>
    [Fact]
    public void A_runner_stuck_at_a_step_loses_and_is_told_why()
    {
        var stair = Start(PlayerController.StairHintLevel, 0, ConfigMgr.Tag15);
        Me.z = stair.z0 - 0.2f;
        StepUntil(() => Verdict is not null, PlayerController.StallLimit + 2);
        Assert.False(Verdict);
        Assert.Equal(PlayerController.StuckLoss, Entry.LossReason);
    }

    /// <summary>
    /// The knob is where a person takes hold of the slider: a press on any part of it that stands off the thin bar,
    /// beside the bar's end or above and below it, still drags the runner's size.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.5f, 0.92f)]
    [InlineData(0.5f, 0.08f)]
    public void A_press_anywhere_on_the_knob_takes_hold_of_the_slider(float across, float up)
    {
        Open(1);
        Step(20);
        var slider = Level.joystick!.JoystickSlider!;
        var knob = slider.Handle!.WorldCorners;
        var at = InputLine.Flip(knob[0].AsVector2() + (knob[2] - knob[0]).AsVector2() * new Vector2(across, up));
        Feed(InputAction.Down, at);
        Feed(InputAction.Move, at + new Vector2(150, 0));
        Feed(InputAction.Up, at + new Vector2(150, 0));

        Assert.True(slider.Value > 0.1f, $"the slider stands at {slider.Value:0.00} after a drag from {at}");
        Assert.Equal(GameState.Running, Level._gameState);
    }

    private void Feed(InputAction action, Vector2 pixel)
    {
        new InputLine(Play.Instance.Frame + 1, action, pixel).Feed(Input.Feed);
        Step(2);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(7, false)]
    public void Only_the_first_rival_level_opens_with_the_rivals_card(int level, bool card)
    {
        Open(level);
        Assert.Equal(2, Level._scaleManMgrs.Count);
        Assert.Equal(card, Level.joystick!.Tips1!.IsActive);
    }

    [Fact]
    public void A_language_table_that_is_not_text_is_passed_over_and_the_level_plays()
    {
        Entry.Open(
            1,
            (path, loaded) => Load(path, asset => loaded(path.EndsWith(".prefab") ? asset : new Material())),
            (message, values) => Reports.Add((message, values))
        );
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);

        Slide(0);
        ReachBox();
        StepSeconds(LevelMgr.WinDelay + 0.1f);
        Assert.True(Verdict);
    }

    [Fact]
    public void A_wall_stands_until_a_big_runner_strikes_it_and_then_falls_apart_to_the_sides()
    {
        Open(1);
        var wall = Level.Owner.GetComponentInChildren<Bricks>()!;
        Assert.All(wall._brickPieces, piece => Assert.True(piece.IsKinematic));
        var before = wall._brickPieces.Select(piece => piece.Transform.Position).ToList();

        Slide(1);
        StepUntil(wall.GetIsStrick, 20);
        StepSeconds(1);

        Assert.All(wall._brickPieces, piece => Assert.False(piece.IsKinematic));
        Assert.All(
            wall._brickPieces.Zip(before),
            pair => Assert.True(MathF.Abs(pair.First.Transform.Position.X) > MathF.Abs(pair.Second.X))
        );
    }

    [Fact]
    public void The_players_runner_wears_the_picked_skin_and_the_rival_its_own_colours()
    {
        Open(4);
        var scene = Level.ObjScene!.GetComponent<LevelScene>()!;
        MeshRenderer Body(int lane) =>
            scene
                .Transform.Require($"{LevelScene.LaneName(lane)}/{LaneView.RunnerName}/{LaneView.BodyPath}")
                .Owner.GetComponent<MeshRenderer>()!;

        Assert.NotEmpty(Level.Skins);
        Assert.Same(scene.PlayerMats[Level.GetSkin()], Body(0).SharedMaterial);
        Assert.Same(scene.MatAi, Body(1).SharedMaterial);
    }
}
