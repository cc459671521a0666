using Krin.Content.HookAndDemolish;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using RedeDudIrorevev;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>
/// Through the launcher, the player pulls down the building of the first, a middle and the last level, and loses by
/// hooking the ground; each recording replays to its result, and the first level forgives a slower hand.
/// </summary>
public sealed class HookAndDemolishPlayTests : PlayTest
{
    private const string Game = "hook-and-demolish";
    private const float FallenBy = 0.3f;
    private const float ToppledBy = 30;
    private const float ScreenWidth = 720;

    [Theory]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(13, true)]
    [InlineData(4, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new HookAndDemolishPlayer(Pointer, () => IsDecided));

    public static TheoryData<int, bool> EveryLevel
    {
        get
        {
            var levels = new TheoryData<int, bool>();
            for (var level = 1; level <= HookAndDemolishContent.LevelCount; level++)
            {
                levels.Add(level, true);
                levels.Add(level, false);
            }
            return levels;
        }
    }

    /// <summary>The tables' thresholds hold for every level: hooking the weak block wins, hooking the ground loses.</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_is_won_by_its_weak_block_and_lost_in_the_ground(int level, bool wins)
    {
        StartPlaying(Game, level);
        var player = new HookAndDemolishPlayer(Pointer, () => IsDecided);
        if (wins)
            player.Win();
        else
            player.Lose();
        Assert.True(wins == AwaitVerdict().Won, HookAndDemolishPlayer.Describe());
    }

    /// <summary>
    /// The last level's weak block lies the farthest off the hook's straight line of all: it asks the widest turn,
    /// and a climb with it, of any building.
    /// </summary>
    [Fact]
    public void The_last_weak_block_lies_farthest_off_the_hooks_line()
    {
        var offLine = LevelPlans
            .All.Select(plan => Blueprint.Of(plan.Builder, plan.Difficulty))
            .Select(print => Buildings.WeakSpot(print) - Buildings.HookPlace)
            .Select(to => MathF.Acos(to.Z / to.Length()) * Maths.RadiansToDegrees)
            .ToList();

        Assert.True(offLine[^1] > offLine.SkipLast(1).Max(), string.Join(", ", offLine.Select(each => $"{each:0.0}")));
    }

    /// <summary>
    /// The time limit sums every hold: short pulls with pauses between end the level once they add up, and the loss
    /// says that the time ran out. The hook holds the building, which is made too tough to tear here.
    /// </summary>
    [Fact]
    public void Pulls_in_short_holds_run_out_the_time_limit()
    {
        StartPlaying(Game, 4);
        StepUntil(() => HookAndDemolishPlayer.Manager is not null, 5);
        HookAndDemolishPlayer.Manager!.startBreakTime = GameManager.TimeLimit * 2;
        new HookAndDemolishPlayer(Pointer, () => IsDecided).WinInHolds(holdFrames: 90);
        Assert.False(AwaitVerdict().Won);
        Assert.InRange(HookAndDemolishPlayer.Manager!.dragTime, GameManager.TimeLimit, GameManager.TimeLimit + 0.1f);
        Assert.Equal(HookController.OutOfTimeText, RedeDudIrorevevEnter.Instance.LossReason);
    }

    /// <summary>
    /// A hook that lands in the ground holds nothing to pull: the try ends at once and says so, without a pull. Letting
    /// go in mid-flight, as a person may, brings back the hint to hold on, which tells that a new hold starts slowly.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(13)]
    public void A_hook_that_misses_the_building_ends_the_try_and_says_so(int level)
    {
        StartPlaying(Game, level);
        var player = new HookAndDemolishPlayer(Pointer, () => IsDecided);
        player.LetGoInFlight();
        var hint = Scenes.Find<UIManager>()!.HintMouseSlide!;
        Assert.True(hint.IsActive, "no hint to hold on after letting go");
        Assert.Contains("starts slowly", hint.GetComponentInChildren<Label>()!.Text);
        player.MissInTheGround();
        Assert.False(AwaitVerdict(seconds: 2).Won);
        Assert.Equal(HookController.MissedText, RedeDudIrorevevEnter.Instance.LossReason);
        Assert.Equal(0, HookAndDemolishPlayer.Manager!.dragTime);
    }

    /// <summary>
    /// The first levels' buildings stand in the hook's way, and holding straight ahead pulls them down; from the
    /// middle on they stand aside, and a hook that is not steered onto them misses.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(10, false)]
    [InlineData(13, false)]
    public void Holding_straight_ahead_wins_only_the_first_levels(int level, bool wins)
    {
        StartPlaying(Game, level);
        new HookAndDemolishPlayer(Pointer, () => IsDecided).HoldStraightAhead();
        Assert.True(wins == AwaitVerdict().Won, HookAndDemolishPlayer.Describe());
        if (!wins)
            Assert.Equal(HookController.MissedText, RedeDudIrorevevEnter.Instance.LossReason);
    }

    /// <summary>
    /// The first building comes down wherever the hook holds; from the middle on a building stands firm unless the
    /// hook takes the weak block that the red arrow marks, and a pull on the block farthest from it runs out of time.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(7, false)]
    [InlineData(11, false)]
    [InlineData(13, false)]
    public void Only_the_early_buildings_fall_to_a_hook_in_the_wrong_block(int level, bool wins)
    {
        StartPlaying(Game, level);
        new HookAndDemolishPlayer(Pointer, () => IsDecided).HookTheFarBlock();
        Assert.True(wins == AwaitVerdict().Won, HookAndDemolishPlayer.Describe());
    }

    /// <summary>
    /// The rope pays out only while the screen is held, and each hold sets off slowly: a hand that stops on the way
    /// spends rope. The first level's rope forgives a few stops; the last one's leaves just enough for a flight that
    /// stops once, and a hook that runs out of rope falls short of its block.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(13, 1, true)]
    [InlineData(13, 2, false)]
    public void The_last_levels_rope_forgives_fewer_stops_on_the_way(int level, int stops, bool wins)
    {
        StartPlaying(Game, level);
        new HookAndDemolishPlayer(Pointer, () => IsDecided).WinWithPauses(stops);
        Assert.True(wins == AwaitVerdict().Won, HookAndDemolishPlayer.Describe());
    }

    /// <summary>Pieces that broke off do not stay where they stood: by the win, most have slid, toppled or fallen.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_won_building_lies_in_ruins(int level)
    {
        StartPlaying(Game, level);
        var building = Scenes.Find<LevelBehaviour>(includeInactive: true)?.Build_Debris;
        var stood = (building?.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? []).ToDictionary(
            piece => piece.Transform,
            piece => (piece.Transform.Position, piece.Transform.Rotation)
        );
        new HookAndDemolishPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won, HookAndDemolishPlayer.Describe());

        var broken = stood.Where(each => each.Key.Owner.GetComponent<Debris>() is { hadBreak: true }).ToList();
        var fallen = broken.Count(each =>
            each.Value.Position.Y - each.Key.Transform.Position.Y > FallenBy
            || Quaternion.Angle(each.Value.Rotation, each.Key.Transform.Rotation) > ToppledBy
        );
        Assert.True(fallen * 2 >= broken.Count, $"{fallen} of {broken.Count} broken pieces have fallen or toppled");
    }

    /// <summary>
    /// The pull has a budget, and the loss on it says that time ran out: the hint shown when the hook has landed says
    /// how many seconds of holding the truck has and that half of the building must come down in them.
    /// </summary>
    [Fact]
    public void The_hold_hint_tells_the_pulling_time_and_the_share_to_bring_down()
    {
        StartPlaying(Game, 1);
        StepUntil(() => HookAndDemolishPlayer.Manager?.currentGameState == GameState.Ready, 5);
        var hint = Scenes.Find<UIManager>()!.HintMouseDownToDrag!.GetComponentInChildren<Label>(includeInactive: true)!;
        Assert.Contains($"{GameManager.TimeLimit:0} s", hint.Text);
        Assert.Contains("half", hint.Text);
    }

    /// <summary>The tap caption pulses; even at its largest it stays on the screen, not cut at the edges.</summary>
    [Fact]
    public void The_pulsing_tap_caption_stays_on_the_screen()
    {
        StartPlaying(Game, 1);
        StepUntil(() => HookAndDemolishPlayer.Manager?.currentGameState == GameState.Ready, 5);
        var caption = Scenes.Find<UIManager>()!.tapToStartText!;
        Assert.NotEmpty(caption.Text);
        Assert.InRange(caption.PreferredWidth * (1 + UIManager.PulseGrowth), 0, ScreenWidth);
    }

    /// <summary>
    /// As the hook sets off, the camera behind it sees the truck from far enough to read as a truck below the hook,
    /// and not its cargo box from so near that a white wall fills the lower half of the screen.
    /// </summary>
    [Fact]
    public void At_the_launch_the_truck_is_seen_as_a_truck_and_not_as_a_wall_across_the_screen()
    {
        const float MostWidth = 0.7f * ScreenWidth;
        const float Middle = 640;
        StartPlaying(Game, 1);
        LaunchTheHook();
        var camera = Scenes.Find<CameraFollow>()!.Owner.GetComponent<Camera>()!;
        var truck = Scenes.Find<CarController>()!.car!.GetComponentsInChildren<MeshRenderer>();
        var (least, most) = SpanOnScreen(camera, truck);
        Assert.True(
            least.X >= 0 && most.X <= ScreenWidth && most.X - least.X < MostWidth && least.Y > Middle,
            $"the truck spans {least} to {most}"
        );
    }

    /// <summary>
    /// All through the hook's flight, on every level, the truck that the camera chases past never looms: the part of
    /// the screen that its drawn meshes cover stays about what it is at the launch, also as the camera passes over it.
    /// Once the hook has landed and the camera comes back from it, the truck fades back in as the camera draws away,
    /// and shows in full only whole on the screen, not as a cargo box cut off at a corner.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_truck_never_looms_over_the_screen_as_the_camera_chases_the_hook(int level)
    {
        const float ScreenHeight = 1280;
        const float MostShare = 0.14f;
        const float EdgeSlack = 8;
        StartPlaying(Game, level);
        var (worst, worstFrame, frames, cutOff) = (0f, 0, 0, "");
        void Measure()
        {
            var camera = Scenes.Find<CameraFollow>()!.Owner.GetComponent<Camera>()!;
            var truck = Scenes.Find<CarController>()!.car!.GetComponentsInChildren<MeshRenderer>();
            var drawn = truck.Where(renderer => renderer.IsRunning).ToList();
            frames++;
            if (drawn.Count == 0)
                return;
            var (least, most) = SpanOnScreen(camera, drawn);
            if (HookAndDemolishPlayer.Manager?.currentGameState != GameState.MoveHooking)
            {
                if (drawn.Any(mesh => mesh.SharedMaterials.Any(pass => pass?.Color.A < 1)))
                    return;
                var whole =
                    least.X >= -EdgeSlack
                    && least.Y >= -EdgeSlack
                    && most.X <= ScreenWidth + EdgeSlack
                    && most.Y <= ScreenHeight + EdgeSlack;
                cutOff =
                    whole || cutOff != ""
                        ? cutOff
                        : $"frame {frames} on the way back: the truck spans {least} to {most}";
                return;
            }
            var (low, high) = (
                Vector2.Max(least, Vector2.Zero),
                Vector2.Min(most, new Vector2(ScreenWidth, ScreenHeight))
            );
            var share = Math.Max(0, high.X - low.X) * Math.Max(0, high.Y - low.Y) / (ScreenWidth * ScreenHeight);
            (worstFrame, worst) = share > worst ? (frames, share) : (worstFrame, worst);
        }
        new HookAndDemolishPlayer(Pointer, () => IsDecided) { EachFlightFrame = Measure }.HookTheWeakBlock();
        Assert.True(
            frames > 0 && worst <= MostShare,
            $"frame {worstFrame} of the flight's {frames}: the truck covers {worst:P0} of the screen"
        );
        Assert.True(cutOff == "", cutOff);
    }

    /// <summary>
    /// A hasty hand swings the hook hard to the left, so that the camera behind it sweeps past the truck, and then
    /// climbs steeply, so that the camera behind it would sink. All the way the camera stays above the ground, which
    /// is seen from above only, and while the truck is half faded it shows its outside alone: a pass that leaves only
    /// its nearest surface comes before the see-through colour.
    /// </summary>
    [Theory]
    [InlineData(13, -30, 12, -30, 10)]
    [InlineData(13, -40, 8, -40, 8)]
    [InlineData(7, 0, 0, -30, 12)]
    [InlineData(1, 30, 10, -40, 6)]
    public void A_hasty_swing_and_climb_keep_the_camera_above_the_ground_and_show_the_fading_truck_s_outside(
        int level,
        int swingStep,
        int swingFrames,
        int climbStep,
        int climbFrames
    )
    {
        StartPlaying(Game, level);
        var (lowest, lowestFrame, halfFaded, frames) = (float.MaxValue, 0, 0, 0);
        void Measure()
        {
            var camera = Scenes.Find<CameraFollow>()!.Transform.Position;
            (lowestFrame, lowest) = camera.Y < lowest ? (frames, camera.Y) : (lowestFrame, lowest);
            frames++;
            var truck = Scenes.Find<CarController>()!.car!.GetComponentsInChildren<MeshRenderer>();
            foreach (
                var mesh in truck.Where(mesh => mesh.IsRunning && mesh.SharedMaterials.Any(pass => pass?.Color.A < 1))
            )
            {
                halfFaded++;
                var passes = mesh.SharedMaterials;
                Assert.True(
                    passes is [{ State.HidesColor: true, State.Depth: DepthMode.TestAndWrite } depth, var colour]
                        && depth.RenderQueue < colour!.RenderQueue,
                    $"frame {frames} of the flight: a half-faded mesh of the truck is drawn in {passes.Length} pass(es) "
                        + "and shows its inside through its outside"
                );
            }
        }
        new HookAndDemolishPlayer(Pointer, () => IsDecided) { EachFlightFrame = Measure }.FlyByHand(
            (new Vector2(swingStep, 0), swingFrames),
            (new Vector2(0, climbStep), climbFrames)
        );
        Assert.True(
            frames > 0 && lowest > 0,
            $"frame {lowestFrame} of the flight's {frames}: the camera is at height {lowest:0.00}"
        );
        if (swingFrames > 0)
            Assert.True(halfFaded > 0, "the swing never half faded the truck");
    }

    /// <summary>
    /// A hasty swing takes the camera behind the hook far out to the side; the meadow's trees and bushes stand clear
    /// of where it can go, so none of them fills a corner of the screen from right beside the lens.
    /// </summary>
    [Theory]
    [InlineData(13, -30, 12)]
    [InlineData(13, -40, 8)]
    [InlineData(9, 30, 10)]
    [InlineData(1, 30, 10)]
    public void A_hasty_swing_brings_the_camera_near_no_tree_or_bush(int level, int swingStep, int swingFrames)
    {
        const float LeastDistance = 2.5f;
        StartPlaying(Game, level);
        var meadow = Scenes.FindAll<MeshRenderer>().Single(mesh => mesh.Owner.Name == "Meadow");
        var spots = meadow
            .Mesh!.Vertices.Select(meadow.Transform.TransformPoint)
            .Select(point => new Vector2(point.X, point.Z))
            .Distinct()
            .ToList();
        var (nearest, nearestFrame, frames) = (float.MaxValue, 0, 0);
        void Measure()
        {
            var camera = Scenes.Find<CameraFollow>()!.Transform.Position;
            var near = spots.Min(spot => Vector2.Distance(spot, new Vector2(camera.X, camera.Z)));
            (nearestFrame, nearest) = near < nearest ? (frames, near) : (nearestFrame, nearest);
            frames++;
        }
        new HookAndDemolishPlayer(Pointer, () => IsDecided) { EachFlightFrame = Measure }.FlyByHand(
            (new Vector2(swingStep, 0), swingFrames)
        );
        Assert.True(
            nearest >= LeastDistance,
            $"frame {nearestFrame} of the flight's {frames}: the camera passes {nearest:0.0} m from the meadow's props"
        );
    }

    /// <summary>
    /// A hand that drags down as it launches dives the hook onto the road just ahead of the truck. The camera then
    /// waits above the truck before it sweeps back, and all that while the truck, faded or not, does not lie over the
    /// lower half of the screen as a box.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 12)]
    [InlineData(1, 0, 15)]
    [InlineData(7, -6, 12)]
    public void A_hook_dived_ahead_of_the_truck_leaves_no_box_over_the_screen_as_the_camera_comes_back(
        int level,
        int right,
        int down
    )
    {
        const float ScreenHeight = 1280;
        const float MostShare = 0.14f;
        StartPlaying(Game, level);
        var (worst, worstFrame, frames) = (0f, 0, 0);
        void Measure()
        {
            var camera = Scenes.Find<CameraFollow>()!.Owner.GetComponent<Camera>()!;
            var drawn = Scenes
                .Find<CarController>()!
                .car!.GetComponentsInChildren<MeshRenderer>()
                .Where(renderer => renderer.IsRunning)
                .ToList();
            frames++;
            if (drawn.Count == 0)
                return;
            var (least, most) = SpanOnScreen(camera, drawn);
            var (low, high) = (
                Vector2.Max(least, Vector2.Zero),
                Vector2.Min(most, new Vector2(ScreenWidth, ScreenHeight))
            );
            var share = Math.Max(0, high.X - low.X) * Math.Max(0, high.Y - low.Y) / (ScreenWidth * ScreenHeight);
            (worstFrame, worst) = share > worst ? (frames, share) : (worstFrame, worst);
        }
        new HookAndDemolishPlayer(Pointer, () => IsDecided).FlyByHand((new Vector2(right, down), 12));
        for (
            var frame = 0;
            frame < 180 && HookAndDemolishPlayer.Manager!.currentGameState != GameState.MoveCar;
            frame++
        )
        {
            Measure();
            Step();
        }
        Assert.Equal(GameState.MoveCar, HookAndDemolishPlayer.Manager!.currentGameState);
        Assert.True(
            worst <= MostShare,
            $"frame {worstFrame} of the {frames} on the way back: the truck covers {worst:P0} of the screen"
        );
    }

    /// <summary>
    /// In the first frame that shows them, the rope label already tells the level's own rope, beside the hook, and the
    /// progress bar has no star yet: neither flashes what it held before.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_rope_label_and_the_bar_show_this_level_from_their_first_frame(int level)
    {
        StartPlaying(Game, level);
        var ui = Scenes.Find<UIManager>()!;
        LaunchTheHook();
        var rope = LevelPlans.All[level - 1].RopeLength;
        var hook = Pointer.PixelOf(
            Scenes.Find<CameraFollow>()!.Owner.GetComponent<Camera>()!,
            HookAndDemolishPlayer.Hook!.Transform.Position
        );
        var label = Pointer.PixelOf((LayoutRect)ui.overLengthText!.Transform);
        Assert.Equal($"{rope:0.0}m", ui.overLengthText!.Text);
        Assert.True(Vector2.Distance(hook, label) < 120, $"the label stands at {label}, the hook at {hook}");

        var bar = ui.buildDestroyProgressBar!;
        Pointer.Down(new Vector2(360, 760));
        StepUntil(() => bar.Owner.IsActiveInTree, 10);
        var stars = new[] { bar.star1, bar.star2, bar.star3 }.Count(star => star!.IsActiveInTree);
        Assert.True(stars == 0, $"{stars} star(s) show as the bar appears");
    }

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, HookAndDemolishContent.LevelCount)];

    /// <summary>
    /// The waiting view shows the whole building; from the tap to the hook's flight the camera swings from the truck's
    /// side to behind it, and the truck stays between the screen's sides all the way: its cargo box never looms cut
    /// off at the screen's lower left.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(13)]
    public void The_building_waits_in_view_and_the_truck_stays_between_the_screen_s_sides_as_the_camera_swings(
        int level
    )
    {
        StartPlaying(Game, level);
        StepUntil(() => HookAndDemolishPlayer.Manager?.currentGameState == GameState.Ready, 10);
        var camera = Scenes.Find<CameraFollow>()!.Owner.GetComponent<Camera>()!;
        var building = Scenes.Find<LevelBehaviour>()!.Build_Full!.GetComponentsInChildren<MeshRenderer>();
        var (left, right) = Span(camera, building);
        Assert.True(left >= 0 && right <= ScreenWidth, $"the waiting view shows the building from {left} to {right}");
        Pointer.Wait(12);
        Pointer.Tap(new Vector2(360, 760));
        var truck = Scenes.Find<CarController>()!.car!.GetComponentsInChildren<MeshRenderer>();
        for (
            int frame = 0;
            frame < 90 && HookAndDemolishPlayer.Manager!.currentGameState != GameState.MoveHooking;
            frame++
        )
        {
            (left, right) = Span(camera, truck);
            Assert.True(
                left >= 0 && right <= ScreenWidth,
                $"frame {frame} of the swing: the truck spans {left} to {right}"
            );
            Step();
        }
    }

    /// <summary>
    /// When the camera has swung behind the truck and the hook may fly, the red arrow over the weak block is on the
    /// screen, also where the building stands aside, so that a person sees where to steer.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(13)]
    public void As_the_hook_may_fly_the_red_arrow_is_on_the_screen(int level)
    {
        const float ScreenHeight = 1280;
        StartPlaying(Game, level);
        LaunchTheHook();
        Step();
        var camera = Scenes.Find<CameraFollow>()!.Owner.GetComponent<Camera>()!;
        var arrow = Scenes.Find<LevelBehaviour>()!.arrow!.GetComponentsInChildren<MeshRenderer>();
        var (least, most) = SpanOnScreen(camera, arrow);
        Assert.True(
            least.X >= 0 && most.X <= ScreenWidth && least.Y >= 0 && most.Y <= ScreenHeight,
            $"the arrow spans {least} to {most}"
        );
    }

    /// <summary>
    /// The hook sets off low in front of the truck, and the camera behind sees the truck between them: all through
    /// the flight's first second, wherever the truck is drawn over the hook, it is drawn as a ghost that the hook shows
    /// through.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    public void At_the_launch_the_hook_shows_through_the_truck_in_front_of_it(int level)
    {
        StartPlaying(Game, level);
        LaunchTheHook();
        Pointer.Wait(12);
        Pointer.Down(new Vector2(360, 760));
        var (covered, frames) = (0, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            var camera = Scenes.Find<CameraFollow>()!.Owner.GetComponent<Camera>()!;
            var hook = Pointer.PixelOf(camera, HookAndDemolishPlayer.Hook!.Transform.Position);
            var opaque = Scenes
                .Find<CarController>()!
                .car!.GetComponentsInChildren<MeshRenderer>()
                .Where(mesh => mesh.IsRunning && mesh.SharedMaterials.All(pass => pass?.Color.A >= 1))
                .ToList();
            if (opaque.Count > 0)
            {
                var (least, most) = SpanOnScreen(camera, opaque);
                var over = hook.X > least.X && hook.X < most.X && hook.Y > least.Y && hook.Y < most.Y;
                var nearer = opaque.Any(mesh =>
                    Vector3.Distance(camera.Transform.Position, mesh.Bounds.Center)
                    < Vector3.Distance(camera.Transform.Position, HookAndDemolishPlayer.Hook!.Transform.Position)
                );
                covered += over && nearer ? 1 : 0;
            }
            frames++;
            Step();
        }
        Pointer.Up(new Vector2(360, 760));
        Assert.True(
            covered == 0,
            $"in {covered} of the flight's first {frames} frames the opaque truck covers the hook"
        );
    }

    /// <summary>
    /// A person steers by the hook's picture, so the camera chasing the hook looks along its course: the point a few
    /// metres ahead on that course shows about where the hook itself shows, not far above or beside it, where a hook
    /// put over the weak block on the screen would fly over it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    public void In_flight_the_hook_shows_on_the_screen_where_it_is_heading(int level)
    {
        const float Ahead = 4;
        const float MostPixels = 40;
        StartPlaying(Game, level);
        LaunchTheHook();
        Pointer.Wait(12);
        Pointer.Down(new Vector2(360, 760));
        Pointer.Wait(45);
        var camera = Scenes.Find<CameraFollow>()!.Owner.GetComponent<Camera>()!;
        var hook = HookAndDemolishPlayer.Hook!.Transform;
        var (at, ahead) = (
            Pointer.PixelOf(camera, hook.Position),
            Pointer.PixelOf(camera, hook.Position + hook.Forward * Ahead)
        );
        Pointer.Up(new Vector2(360, 760));
        Assert.True(
            Vector2.Distance(at, ahead) < MostPixels,
            $"the hook shows at {at}, its course {Ahead} m ahead at {ahead}"
        );
    }

    /// <summary>
    /// Once the hook has landed the camera turns to watch the pull: the truck stays whole on the screen as the pull
    /// begins and while the tutorial's camera drifts during the first holds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void The_truck_stays_whole_on_the_screen_while_it_pulls(int level)
    {
        const float ScreenHeight = 1280;
        const int HoldFrames = 90;
        StartPlaying(Game, level);
        new HookAndDemolishPlayer(Pointer, () => IsDecided).HookTheWeakBlock();
        var camera = Scenes.Find<CameraFollow>()!.Owner.GetComponent<Camera>()!;
        var truck = Scenes.Find<CarController>()!.GetComponentsInChildren<MeshRenderer>();
        void ShowsTheTruck(string when)
        {
            var corners = truck
                .SelectMany(renderer => Corners(renderer.Bounds))
                .Select(corner => Pointer.PixelOf(camera, corner))
                .ToList();
            var (least, most) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            Assert.True(
                least.X >= 0 && most.X <= ScreenWidth && least.Y >= 0 && most.Y <= ScreenHeight,
                $"{when}: the truck spans {least} to {most}"
            );
        }
        ShowsTheTruck("as the pull begins");
        Pointer.Down(new Vector2(360, 760));
        Pointer.Wait(HoldFrames);
        ShowsTheTruck($"after {HoldFrames} frames of pulling");
        Pointer.Up(new Vector2(360, 760));
    }

    private static (float Left, float Right) Span(Camera camera, IEnumerable<MeshRenderer> renderers)
    {
        var xs = renderers
            .SelectMany(renderer => Corners(renderer.Bounds))
            .Select(corner => Pointer.PixelOf(camera, corner).X)
            .ToList();
        return (xs.Min(), xs.Max());
    }

    private static IEnumerable<Vector3> Corners(Bounds box) =>
        Enumerable
            .Range(0, 8)
            .Select(i => new Vector3(
                (i & 1) == 0 ? box.Min.X : box.Max.X,
                (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z
            ));

    [Fact]
    public void The_first_level_forgives_a_slower_hand()
    {
        StartPlaying(Game, 1);
        new HookAndDemolishPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var late = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{Game}-1-late", $"{Game} level 1, each gesture later", late);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }

    /// <summary>Waits for the level to be ready, taps to start, and waits for the hook to set off.</summary>
    private void LaunchTheHook()
    {
        StepUntil(() => HookAndDemolishPlayer.Manager?.currentGameState == GameState.Ready, 10);
        Pointer.Wait(12);
        Pointer.Tap(new Vector2(360, 760));
        StepUntil(() => HookAndDemolishPlayer.Manager?.currentGameState == GameState.MoveHooking, 10);
    }

    /// <summary>The screen rectangle, in pixels, that these meshes' boxes cover in the camera's view.</summary>
    private (Vector2 Least, Vector2 Most) SpanOnScreen(Camera camera, IEnumerable<MeshRenderer> meshes)
    {
        var corners = meshes
            .SelectMany(renderer => Corners(renderer.Bounds))
            .Select(corner => Pointer.PixelOf(camera, corner))
            .ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
