using DezeveRera.RuvG;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using VoVudeRozire;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>
/// Through the launcher, the player wins the first, a middle and the last level, the plane's, each lesson's and the
/// balloon's, and loses one; each recording replays to its result.
/// </summary>
public sealed class BridgePlayTests : PlayTest
{
    private const string Game = "build-the-bridge";

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(8, true)]
    [InlineData(9, true)]
    [InlineData(10, true)]
    [InlineData(12, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new BridgePlayer(Pointer, () => IsDecided, level));

    /// <summary>
    /// The run's camera follows the cars from the first bank: the river must reach past both sides of its view, or its
    /// end shows as the edge of a block of water with the sky under the banks beside it.
    /// </summary>
    [Fact]
    public void The_river_reaches_past_both_sides_of_the_runs_view()
    {
        StartPlaying(Game, 12);
        var player = new BridgePlayer(Pointer, () => IsDecided, 12);
        StepUntil(() => BridgePlayer.ScreenUi?.StartBtn is { Owner.IsActiveInTree: true });
        player.Build(BridgePlans.For(12));
        player.Start();
        var camera = RuvGame.GetMgr<CameraMgr>()!.camMain!;
        var river = Scenes.Find<ZuriLevel_Mid>()!.RequireComponent<Renderer>().Bounds;
        var shown = new HashSet<string>();
        for (int frame = 0; frame < 60 * 20 && !IsDecided; frame += 5)
        {
            Pointer.Wait(5);
            foreach (var (x, side) in new[] { (river.Min.X, -1), (river.Max.X, 1) })
            foreach (var y in new[] { river.Min.Y, river.Max.Y })
            foreach (var z in new[] { river.Min.Z, river.Max.Z })
            {
                var corner = new Vector3(x, y, z);
                var pixel = Pointer.PixelOf(camera, corner);
                bool beyond = side < 0 ? pixel.X < 0 : pixel.X > Screen.Width;
                if (camera.WorldToScreenPoint(corner).Z > 0 && !beyond)
                    shown.Add($"{(side < 0 ? "left" : "right")} end at {pixel}");
            }
        }

        Assert.Empty(shown);
    }

    /// <summary>
    /// A lost run names the piece that gave way first, and where: a shallow wooden truss over the widest gap fails
    /// along its top, which nothing on the screen says before the run.
    /// </summary>
    [Theory]
    [InlineData(2, "A piece of road broke first", BreakReason.RoadAdvice)]
    [InlineData(12, "A wood beam along the top broke first", BreakReason.BeamAdvice)]
    public void A_car_that_falls_loses_and_the_loss_names_the_piece_that_broke_first(
        int level,
        string first,
        string advice
    )
    {
        StartPlaying(Game, level);
        var player = new BridgePlayer(Pointer, () => IsDecided, level);
        if (level == 2)
            player.Lose();
        else
        {
            StepUntil(() => BridgePlayer.ScreenUi?.StartBtn is { Owner.IsActiveInTree: true });
            player.Play(BridgePlans.Truss(5));
        }
        Assert.False(AwaitVerdict().Won);
        Assert.StartsWith(first, Seat.LossReason);
        Assert.Contains("the car fell into the river", Seat.LossReason);
        Assert.EndsWith(advice, Seat.LossReason);
    }

    /// <summary>
    /// A lost run offers the way back to the bridge as it stood at Go, beside "Play again": the pieces stand where they
    /// were laid, unbroken, and the new try, given only what it lacked, is won as an attempt of its own.
    /// </summary>
    [Fact]
    public void After_a_loss_the_way_back_shows_the_bridge_as_built_and_its_next_run_decides_anew()
    {
        var player = OpenLevelTwo();
        var (supports, grid) = (Scenes.Find<SupportsMgr>()!, Scenes.Find<GridMgr>()!);
        player.FollowLesson();
        float half = Scenes.Find<ZuriLevelMgr>()!.curLevel!.gridPointPos.Max(point => MathF.Abs(point.X));
        player.Build(BridgePlans.Deck(half));
        var built = new SnapshotMap(supports, grid);
        Assert.NotEmpty(built.saveConnections);
        player.Start();
        Assert.False(AwaitVerdict().Won);

        var launcher = new LauncherPlayer(this);
        StepUntil(() => launcher.Shows("result"));
        Assert.True(
            launcher.Part<Button>("wayBack") is { Owner.IsActiveInTree: true },
            "The lost run offers no way back to its bridge, only 'Play again', which opens the level bare."
        );
        Assert.Equal(ZuriGameEntry.WayBackText, launcher.Part<Label>("wayBackText").Text);
        launcher.Tap("wayBack");
        StepUntil(() => BridgePlayer.ScreenUi?.StartBtn is { Owner.IsActiveInTree: true }, what: "drawing again");

        var shown = new SnapshotMap(supports, grid);
        Assert.True(
            shown.SameLayout(built),
            $"The way back shows {shown.ToJson()}, where the bridge built before Go was {built.ToJson()}."
        );
        Assert.All(
            supports.connections.Values,
            support => Assert.True(support.Owner.IsActiveInTree, $"{support.Owner.Name} is not shown.")
        );
        Assert.Empty(supports.toDelete);
        Assert.True(Seat.Verdict is null && !launcher.Shows("result") && Seat.Level == 2);

        player.Win();
        Assert.True(
            AwaitVerdict().Won,
            "The try after the way back is not its own: the bridge that wins level 2 lost."
        );
    }

    [Fact]
    public void The_load_bar_and_its_highest_mark_show_in_the_run_and_not_while_drawing()
    {
        StartPlaying(Game, 4);
        var player = new BridgePlayer(Pointer, () => IsDecided, 4);
        StepUntil(() => BridgePlayer.ScreenUi?.StartBtn is { Owner.IsActiveInTree: true });
        var ui = BridgePlayer.ScreenUi!;
        Image bar = ui.inGameMaxLoadBar!,
            highest = ui.inGameMaxLoadBarMax!;
        Assert.False(bar.Owner.IsActiveInTree || highest.Owner.IsActiveInTree, "The load bar shows while drawing.");

        player.FollowLesson();
        player.Build(BridgePlans.For(4));
        player.Start();
        StepUntil(() => bar.Owner.IsActiveInTree, what: "the load bar shows in the run");
        Assert.True(highest.Owner.IsActiveInTree && ui.inGameMaxLoadText!.Owner.IsActiveInTree);
    }

    /// <summary>A road that breaks leaves the structure at once; the bar still shows the break as a full load.</summary>
    [Fact]
    public void A_deck_that_breaks_fills_the_highest_load_mark()
    {
        var player = OpenLevelTwo();
        var supports = Scenes.Find<SupportsMgr>()!;
        var highest = BridgePlayer.ScreenUi!.inGameMaxLoadBarMax!;
        player.Lose();
        Assert.True(supports.toDelete.Count > 0, "The bare deck did not break.");
        Assert.True(highest.FillAmount > 0.95f, $"A broken deck shows a highest load of {highest.FillAmount:P0}.");
    }

    /// <summary>The highest mark stays when the load falls, so it carries its own figure, apart from the load now.</summary>
    [Fact]
    public void The_highest_load_mark_names_its_own_figure_beside_the_load_now()
    {
        var player = OpenLevelTwo();
        var ui = BridgePlayer.ScreenUi!;
        var caption = ui.overlayCanvas!.GetComponentInChildren<HighestLoadText>(includeInactive: true)!.label!;
        player.Lose();
        var highest = ui.inGameMaxLoadBarMax!;
        Assert.True(highest.FillAmount > 0.1f, $"The bare deck bore at most {highest.FillAmount:P0}.");
        Assert.True(caption.Owner.IsActiveInTree);
        Assert.Equal(HighestLoadText.Of(highest.FillAmount), caption.Text);
        Assert.NotEqual(ui.inGameMaxLoadBar!.Color, highest.Color);
    }

    /// <summary>
    /// Once the deck has broken the load now reads 100% beside the run's highest figure: its own caption, just left of
    /// it and clear of the highest mark's, says which of the two it is.
    /// </summary>
    [Fact]
    public void The_load_now_figure_carries_its_own_caption_clear_of_the_highest_figure()
    {
        var player = OpenLevelTwo();
        var ui = BridgePlayer.ScreenUi!;
        player.Lose();
        var hud = ui.overlayCanvas!;
        var figure = ui.inGameMaxLoadText!;
        var caption = hud.GetComponentsInChildren<Label>(includeInactive: true)
            .SingleOrDefault(label => label.Text == Krin.Content.BuildTheBridge.Screen.LoadNowCaption);
        Assert.NotNull(caption);
        Assert.True(caption.Owner.IsActiveInTree && figure.Owner.IsActiveInTree);

        var (figureBox, captionBox) = (Drawn(figure, hud), Drawn(caption, hud));
        var highestBox = Drawn(hud.GetComponentInChildren<HighestLoadText>()!.label!, hud);
        Assert.True(
            captionBox.XMax + CaptionGap <= figureBox.X,
            $"the caption {captionBox} runs into the figure {figureBox} ({figure.Text})"
        );
        Assert.True(figureBox.X - captionBox.XMax < 40, $"the caption {captionBox} stands apart from {figureBox}");
        Assert.True(captionBox.Y < figureBox.YMax && figureBox.Y < captionBox.YMax, "the caption is off the line");
        Assert.False(captionBox.Overlaps(highestBox) || figureBox.Overlaps(highestBox));
    }

    /// <summary>
    /// After the deck breaks and the car has gone, the load now falls back while the run's highest stays full: each sits
    /// in a track of its own, under its own caption, so that no full bar is read against "Load now 0%".
    /// </summary>
    [Fact]
    public void The_highest_load_has_a_track_of_its_own_apart_from_the_load_now()
    {
        var player = OpenLevelTwo();
        var ui = BridgePlayer.ScreenUi!;
        player.Lose();
        var hud = ui.overlayCanvas!;
        Rect Track(Image fill) => ((LayoutRect)fill.Transform.Parent!).RectIn(hud);
        var (now, highest) = (Track(ui.inGameMaxLoadBar!), Track(ui.inGameMaxLoadBarMax!));
        Assert.False(now.Overlaps(highest), $"the highest mark {highest} is drawn in the load now's track {now}");
        Assert.True(((LayoutRect)ui.inGameMaxLoadBarMax!.Transform.Parent!).Owner.IsActiveInTree);

        float Gap(Rect label, Rect track) => MathF.Max(0, MathF.Max(track.Y - label.YMax, label.Y - track.YMax));
        var nowCaption = Drawn(
            hud.GetComponentsInChildren<Label>(includeInactive: true)
                .Single(label => label.Text == Krin.Content.BuildTheBridge.Screen.LoadNowCaption),
            hud
        );
        var highestCaption = Drawn(hud.GetComponentInChildren<HighestLoadText>()!.label!, hud);
        Assert.True(Gap(nowCaption, now) < Gap(nowCaption, highest), "\"Load now\" stands nearer the highest track");
        Assert.True(Gap(highestCaption, highest) < Gap(highestCaption, now), "\"Highest\" stands nearer the load now");
    }

    /// <summary>The least space between the caption and the figure, so that "Load now" never reads into "100%".</summary>
    private const float CaptionGap = 8;

    /// <summary>Where a label's text is drawn in its box, by its alignment.</summary>
    private static Rect Drawn(Label label, Transform hud)
    {
        var box = ((LayoutRect)label.Transform).RectIn(hud);
        float width = MathF.Min(label.PreferredWidth, box.Width);
        float x = label.Alignment switch
        {
            Alignment.Right or Alignment.TopRight or Alignment.BottomRight => box.XMax - width,
            Alignment.Left or Alignment.TopLeft or Alignment.BottomLeft => box.X,
            _ => box.X + (box.Width - width) / 2,
        };
        return new Rect(x, box.Y, width, box.Height);
    }

    [Fact]
    public void A_run_hides_every_drawing_control_and_drawing_brings_them_back()
    {
        StartPlaying(Game, 3);
        var player = new BridgePlayer(Pointer, () => IsDecided, 3);
        StepUntil(() => BridgePlayer.ScreenUi?.StartBtn is { Owner.IsActiveInTree: true });
        var ui = BridgePlayer.ScreenUi!;
        Component[] controls =
        [
            ui.roadBtn!,
            ui.woodBtn!,
            ui.prestepBtn!,
            ui.clearAllBtn!,
            ui.StartBtn!,
            ui.descriptionBtn!,
        ];
        Assert.All(
            controls,
            control => Assert.True(control.Owner.IsActiveInTree, $"{control.Owner.Name} is hidden while drawing.")
        );

        player.Build(BridgePlans.For(3));
        player.Start();
        StepUntil(() => ui.inGameQuitBtn!.Owner.IsActiveInTree, what: "the quit button shows in the run");
        Assert.All(
            controls,
            control => Assert.False(control.Owner.IsActiveInTree, $"{control.Owner.Name} shows in the run.")
        );

        Pointer.Tap(Pointer.PixelOf((LayoutRect)ui.inGameQuitBtn!.Transform));
        StepUntil(() => ui.StartBtn!.Owner.IsActiveInTree, what: "drawing again");
        Assert.All(
            controls,
            control => Assert.True(control.Owner.IsActiveInTree, $"{control.Owner.Name} is hidden after the run.")
        );
    }

    /// <summary>A sound is heard at the launcher's effect volume once, through the effects group, not at it twice.</summary>
    [Fact]
    public void A_sound_is_heard_at_the_effect_volume_once()
    {
        StartPlaying(Game, 1);
        Seat.EffectVolume = 0.5f;
        var source = RuvGame.GetMgr<ZuriSfxMgr>()!.PlaySfxForAWhile("win_cheer", 0.5f)!;

        Assert.Equal(0.5f, source.Volume * (source.Output?.Gain ?? 1), 4);
    }

    /// <summary>The lesson of the first level is followed with each gesture up to six frames late, and still wins.</summary>
    [Fact]
    public void The_first_level_forgives_a_slower_hand()
    {
        StartPlaying(Game, 1);
        new BridgePlayer(Pointer, () => IsDecided, 1).Win();
        Assert.True(AwaitVerdict().Won);
        var slower = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{Game}-1-slower", $"{Game} level 1, each gesture later", slower);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }

    /// <summary>Opens level 2, whose bare deck breaks under the first car, and waits for its Start button.</summary>
    private BridgePlayer OpenLevelTwo()
    {
        StartPlaying(Game, 2);
        var player = new BridgePlayer(Pointer, () => IsDecided, 2);
        StepUntil(() => BridgePlayer.ScreenUi?.StartBtn is { Owner.IsActiveInTree: true });
        return player;
    }
}
