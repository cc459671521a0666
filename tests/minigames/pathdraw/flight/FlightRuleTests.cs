using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.MiniGames.PathDraw.Flight;
using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.Flight;

/// <summary>
/// The rules that a play through does not show on its own, in both flight games: a path of one point, why a loss
/// was lost, a reset mid-flight, and a reset after a win.
/// </summary>
public sealed class FlightRuleTests : PlayTest
{
    public static TheoryData<string, int> SlidingWallLevels =>
        new()
        {
            { "draw-the-flight", 8 },
            { "fly-the-passenger", 8 },
            { "fly-the-passenger", 13 },
        };

    /// <summary>A flick whose last stretch comes with the release still draws the path to where the finger let go.</summary>
    [Fact]
    public void A_quick_stroke_draws_its_path_to_where_the_finger_let_go()
    {
        StartPlaying("fly-the-passenger", 1);
        Pointer.Wait(5);
        var start = FlightPlayer.Level.StartPos.AsVector2();
        var to = new Vector2(start.X, -4.4f);
        Pointer.Down(FlightPlayer.PixelOf(start));
        Pointer.Move(FlightPlayer.PixelOf(Vector2.Lerp(start, to, 0.3f)));
        Pointer.Up(FlightPlayer.PixelOf(to));

        var line = FlightPlayer.Pen.mValidLine!;
        var end = line.GetPosition(line.PositionCount - 1);
        Assert.True(Vector2.Distance(end.AsVector2(), to) < 0.1f, $"The path ends at {end}, short of {to}.");
    }

    [Theory]
    [InlineData("draw-the-flight")]
    [InlineData("fly-the-passenger")]
    public void A_path_of_the_start_point_alone_lets_the_rider_go_where_it_hangs_and_loses_after_five_seconds(
        string game
    )
    {
        StartPlaying(game, 1);
        Pointer.Wait(5);
        var player = Scenes.Find<FlightPlayerController>()!;
        var handle = player.Handle!;
        var start = handle.Body!.Position;
        // What an earlier, longer path left in the buffer after its end must not be flown to.
        Vector3[] buffer = [start, start + new Vector3(3, -6, 0)];
        FlightPlayer.World.CurGameState = FlightDefine.EGameState.Running;
        player.OnStartRun();
        player.StartMove(buffer, 1);
        Pointer.Wait(30);
        Assert.True(handle.IsBroken);
        Assert.False(player.IsMoving);
        Assert.True(
            Vector3.Distance(start, handle.Body.Position) < 1e-3f,
            $"The handle went to {handle.Body.Position}."
        );
        Assert.False(AwaitVerdict(10).Won);
    }

    /// <summary>
    /// The how-to lies over the pool along the bottom, its words inside its box: it makes way while the rider flies,
    /// and comes back to draw.
    /// </summary>
    [Theory]
    [InlineData("draw-the-flight")]
    [InlineData("fly-the-passenger")]
    public void The_how_to_fits_its_box_makes_way_for_the_pool_during_the_flight_and_returns_for_the_next_drawing(
        string game
    )
    {
        StartPlaying(game, 1);
        var words = Scenes.FindAll<Label>().First(label => label.Transform.Parent?.Owner.Name == "Hint");
        var box = ((LayoutRect)words.Transform).Rect.Height;
        Assert.True(words.PreferredHeight <= box, $"{words.PreferredHeight} px of \"{words.Text}\" in a {box} px box.");
        var howTo = words.Transform.Parent!.Owner;
        Assert.True(howTo.IsActiveInTree, "The how-to does not show while the player draws.");
        new FlightPlayer(Pointer, () => IsDecided).Lose();
        Assert.False(howTo.IsActiveInTree, "The how-to still covers the pool into which the rider fell.");
        Seat.Game!.Reset();
        StepUntil(() => FlightPlayer.World.CurGameState == FlightDefine.EGameState.Drawing);
        Assert.True(howTo.IsActiveInTree, "The how-to did not come back for the next drawing.");
    }

    /// <summary>A red block that only refuses the pen must say so, or a person takes it for a wall.</summary>
    [Theory]
    [InlineData("draw-the-flight", 5)]
    [InlineData("draw-the-flight", 10)]
    public void A_no_draw_zone_says_on_its_face_that_no_line_may_be_drawn_there(string game, int level)
    {
        StartPlaying(game, level);
        Pointer.Wait(5);
        var zones = Scenes.FindAll<BoxCollider>().Where(zone => zone.Owner.Name.StartsWith("NoDrawZone")).ToList();
        Assert.NotEmpty(zones);
        foreach (var zone in zones)
        {
            var sign = zone.Owner.GetComponentInChildren<Text3D>();
            Assert.True(sign is not null, $"The zone at {zone.Transform.Position} says nothing.");
            Assert.Contains("No drawing", sign.Text.ReplaceLineEndings(" "));
            var (face, words) = (zone.Bounds, sign.Bounds);
            Assert.True(
                words.Min.X >= face.Min.X
                    && words.Max.X <= face.Max.X
                    && words.Min.Y >= face.Min.Y
                    && words.Max.Y <= face.Max.Y,
                $"The words {words} run off the zone {face}."
            );
        }
    }

    /// <summary>
    /// The pen is refused where the red face is seen, and nowhere else: a finger that comes back into the ring just
    /// above the face it met draws on, and a stroke begun just off the face starts.
    /// </summary>
    [Fact]
    public void A_no_draw_zone_refuses_the_pen_only_where_its_face_is_seen()
    {
        StartPlaying("draw-the-flight", 5);
        Pointer.Wait(5);
        var pen = FlightPlayer.Pen;
        var zone = Scenes.FindAll<BoxCollider>().Single(zone => zone.Owner.Name.StartsWith("NoDrawZone")).Bounds;
        var start = FlightPlayer.Level.StartPos.AsVector2();
        var inside = new Vector2(zone.Center.X, zone.Max.Y - 0.4f);
        Pointer.Down(FlightPlayer.PixelOf(start));
        for (int i = 1; i <= 10; i++)
            Pointer.Move(FlightPlayer.PixelOf(Vector2.Lerp(start, inside, i / 10f)));
        Assert.True(pen.IsBlocked, "A stroke into the zone was not refused.");
        var met = pen.mInvalidCircleObj!.Transform.Position.AsVector2();

        Pointer.Move(FlightPlayer.PixelOf(met + new Vector2(0, 0.15f)));
        Assert.False(
            pen.IsBlocked,
            $"The finger came back into the ring 0.15 above {met}, off the zone, and is refused."
        );
        Pointer.Up(FlightPlayer.PixelOf(met + new Vector2(0, 0.15f)));

        Seat.Game!.Reset();
        StepUntil(() => pen.IsEnabled);
        var justOff = FlightPlayer.PixelOf(new Vector2(zone.Center.X, zone.Max.Y + 0.1f));
        Assert.True(pen.IsTouchEnable(justOff.WithZ(0)), $"A press 0.1 above the zone's face at {justOff} is refused.");
    }

    /// <summary>The panel calls the one who hangs from the balloon what the game's how-to calls him.</summary>
    [Theory]
    [InlineData("draw-the-flight", 3, "rider")]
    [InlineData("fly-the-passenger", 4, "passenger")]
    public void A_loss_to_a_hazard_tells_what_the_rider_met(string game, int level, string rider)
    {
        StartPlaying(game, level);
        new FlightPlayer(Pointer, () => IsDecided).Lose();
        Assert.False(AwaitVerdict(10).Won);
        var deadly = Enum.GetValues<FlightDefine.EFxHitType>()
            .Select(hit => FlightLoss.Of(hit, rider))
            .Concat(
                new[] { "A spinning saw", "A bat", "A swinging spiked ball" }.Select(hazard =>
                    FlightLoss.StruckBy(hazard, rider)
                )
            );
        Assert.Contains(Seat.LossReason, deadly);
        Assert.Contains(rider, Seat.LossReason, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A flight drawn out to the side of the screen lets the rider go there at speed, and it sails out of view: nothing
    /// knocked it loose, so the panel must not say so.
    /// </summary>
    [Theory]
    [InlineData("draw-the-flight", "rider")]
    [InlineData("fly-the-passenger", "passenger")]
    public void A_rider_let_go_at_the_end_of_its_flight_who_never_lands_was_let_go_not_knocked_loose(
        string game,
        string rider
    )
    {
        StartPlaying(game, 1);
        Pointer.Wait(5);
        var start = FlightPlayer.Level.StartPos.AsVector2();
        new FlightPlayer(Pointer, () => IsDecided).Draw([start, new(1, start.Y - 0.3f), new(3.7f, start.Y - 0.3f)]);

        Assert.False(AwaitVerdict(20).Won);
        Assert.DoesNotContain("knocked", Seat.LossReason, StringComparison.OrdinalIgnoreCase);
        Assert.Contains($"The {rider} was let go", Seat.LossReason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Bat", "bat")]
    [InlineData("Gear", "saw")]
    public void A_loss_to_a_striking_hazard_names_it(string hazard, string named)
    {
        StartPlaying("draw-the-flight", 12);
        Pointer.Wait(5);
        var player = Scenes.Find<FlightPlayerController>()!;
        var struck = Scenes
            .FindAll<FlightDamageObstacle>()
            .First(obstacle => obstacle.Owner.Name.StartsWith(hazard, StringComparison.Ordinal));
        FlightPlayer.World.CurGameState = FlightDefine.EGameState.Running;
        player.OnStartRun();

        struck.OnTriggerEnter(player.Owner.GetComponentsInChildren<Krin.Engine.Physics.Collider>().First());

        Assert.False(AwaitVerdict(10).Won);
        Assert.Contains(named, Seat.LossReason);
    }

    [Theory]
    [MemberData(nameof(SlidingWallLevels))]
    public void A_reset_during_the_flight_stops_the_sliding_wall_and_takes_it_back_until_the_next_flight(
        string game,
        int level
    )
    {
        StartPlaying(game, level);
        Pointer.Wait(5);
        var wall = Scenes.Find<FlightMoveTo>()!;
        var from = wall.Transform.Position;
        var start = FlightPlayer.Level.StartPos.AsVector2();
        Pointer.Drag(FlightPlayer.PixelOf(start), FlightPlayer.PixelOf(start + new Vector2(0.5f, 0)), frames: 4);
        Pointer.Wait(30);
        Assert.True(wall.IsDoing);
        Assert.NotEqual(from, wall.Transform.Position);

        Seat.Game!.Reset();
        Pointer.Wait(90);
        Assert.False(wall.IsDoing);
        Assert.True(
            Vector3.Distance(from, wall.Transform.Position) < 1e-3f,
            $"The wall stands at {wall.Transform.Position}."
        );
        Assert.True(Scenes.Find<FlightDrawController>()!.IsEnabled);
    }

    /// <summary>
    /// A wall that moves into the way once the flight starts catches out anyone who plans from what is seen: while the
    /// path is drawn a frame that touches nothing shows where the wall will stop, and the wall, once there, stands over
    /// it.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlidingWallLevels))]
    public void A_sliding_wall_shows_where_it_will_stop_while_the_path_is_drawn(string game, int level)
    {
        StartPlaying(game, level);
        Pointer.Wait(5);
        var wall = Scenes.Find<FlightMoveTo>()!;
        var stop = wall.mTargetPos.AsVector2();
        var marks = Scenes
            .FindAll<Renderer>()
            .Where(mark => mark.IsVisible && !mark.Transform.IsChildOf(wall.Transform))
            .Where(mark => Vector2.Distance(mark.Bounds.Center.AsVector2(), stop) < 0.1f)
            .ToList();
        Assert.True(marks.Count > 0, $"Nothing on the screen shows that the wall will stop at {stop}.");
        var mark = marks[0];
        Assert.Null(mark.Owner.GetComponentInParent<Collider>());

        var start = FlightPlayer.Level.StartPos.AsVector2();
        Pointer.Drag(FlightPlayer.PixelOf(start), FlightPlayer.PixelOf(start + new Vector2(0.5f, 0)), frames: 4);
        StepUntil(() => !wall.IsDoing);
        var (over, under) = (wall.Owner.GetComponent<Collider>()!.Bounds, mark.Bounds);
        Assert.True(
            over.Min.X <= under.Min.X
                && over.Max.X >= under.Max.X
                && over.Min.Y <= under.Min.Y
                && over.Max.Y >= under.Max.Y,
            $"The wall {over} stopped off its frame {under}."
        );
    }

    [Theory]
    [InlineData("draw-the-flight")]
    [InlineData("fly-the-passenger")]
    public void A_won_attempt_stays_won_when_the_host_resets(string game)
    {
        StartPlaying(game, 1);
        new FlightPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict(10).Won);

        Seat.Game!.Reset();
        Pointer.Wait(60);
        Assert.Equal(FlightDefine.EGameState.Over, FlightPlayer.World.CurGameState);
    }

    /// <summary>
    /// A path that ends low beside the landing swings the passenger against the platform's side: that is no landing,
    /// for the passenger hangs below the grass.
    /// </summary>
    [Fact]
    public void A_passenger_swung_against_the_landings_side_has_not_landed()
    {
        StartPlaying("fly-the-passenger", 7);
        Pointer.Wait(5);
        Vector2[] path = [new(504, 164), new(540, 440), new(460, 720), new(280, 840), new(160, 900)];
        Pointer.Down(path[0]);
        for (int i = 1; i < path.Length; i++)
        for (int step = 1; step <= 20; step++)
            Pointer.Move(Vector2.Lerp(path[i - 1], path[i], step / 20f));
        Pointer.Up(path[^1]);

        var verdict = AwaitVerdict(20);
        Assert.False(verdict.Won, "The level was won with the passenger hanging beside the platform.");
        Assert.Contains("passenger", Seat.LossReason, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A path that ends beside the last landing drops the rider into the magma, leaning on the platform's side with
    /// an arm over its edge: that is no landing.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void A_rider_dropped_beside_the_last_landing_has_not_landed(int lateness)
    {
        StartPlaying("draw-the-flight", 12);
        Pointer.Wait(5);
        Vector2[] path = [new(214, 176), new(380, 200), new(380, 440), new(380, 700), new(430, 730)];
        Pointer.Down(path[0]);
        for (int i = 1; i < path.Length; i++)
        for (int step = 1; step <= 15; step++)
            Pointer.Move(Vector2.Lerp(path[i - 1], path[i], step / 15f));
        Pointer.Wait(lateness);
        Pointer.Up(path[^1]);

        var verdict = AwaitVerdict(20);
        Assert.False(verdict.Won, "The level was won with the rider beside the platform.");
        Assert.Contains("magma", Seat.LossReason, StringComparison.OrdinalIgnoreCase);
    }
}
