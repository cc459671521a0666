/*
 * Runs a runner over lanes laid from a short plan of pieces and checks sizes, speeds, sounds and
 * failures against exact numbers. Most tests go through Lay, which builds the lane, its volumes
 * and solids and the runner's body, and then through Tick, which moves the runner, places its body
 * and steps the world. Run repeats Tick for a span of game time, and SpeedIn uses it to read the
 * speed inside one volume. The rival's track and the easing of the player's size need no world, so
 * those tests drive ScaleManMgr directly with a FakeLevel and a clock passed in by hand.
 */
using ScaleMan;

namespace Krin.MiniGames.Runners.Tests;

public class StretchRuleTests : EngineTest
{
    private const float Frame = FrameTime;
    private const int PhysicsFrames = 2;
    private const float LaneSpacing = 10;

    /// <summary>
    /// Lay adds an entry for each runner and Tick looks it up, so a runner made without Lay cannot
    /// be ticked. The count also places the next lane: the first root stands at x 0, the second at
    /// x 10.
    /// </summary>
    private readonly Dictionary<PlayerController, RunnerBody> bodies = [];

    /// <summary>A lane with its volumes, and its runner's body in the world.</summary>
    private PlayerController Lay(ObstacleKind[] plan, ILaneListener? listener = null)
    {
        var lane = Lane.Lay(plan);
        var runner = new PlayerController(lane) { listener = listener };
        // Each lane of a test on its own line, as a level's lanes are, so that no runner meets another's pieces.
        var root = new SceneObject("Lane");
        root.Transform.Position = new Vector3(bodies.Count * LaneSpacing, 0, 0);
        var volumes = LaneVolumes.Build(lane).Instantiate(root.Transform);
        var solids = LaneBodies.Build(lane).Instantiate(root.Transform);
        var body = new SceneObject("Runner", root.Transform);
        body.AddComponent(RunnerBody.Controller());
        bodies[runner] = body.AddComponent<RunnerBody>();
        bodies[runner].Bind(runner, volumes.Transform, solids.Transform);
        return runner;
    }

    /// <summary>Standing on the lane's floor, up to what the controller's contact leaves over.</summary>
    private static bool OnFloor(PlayerController runner) => MathF.Abs(runner.y) < 0.01f;

    /// <summary>A frame of the runner, then of the world, which tells it of the volumes where it now is.</summary>
    private void Tick(PlayerController runner, bool running = true, float frame = Frame)
    {
        // Set on every tick so that the world's frame is as long as the runner's, even when one
        // test mixes lengths.
        FrameLengths = FrameTimes.Every(frame);
        runner.Step(frame, running);
        // The body has to be placed between the two steps: without it the world would look for
        // volumes at the place the runner has just left. What the world finds therefore acts on
        // the runner from the next tick on.
        bodies[runner].Place();
        Step();
    }

    /// <summary>
    /// Sets the size once, before the first tick, then ticks until the time is spent and hands back
    /// the runner as it ended. No listener is attached, so a caller judges by the runner's and the
    /// pieces' state. A state that only holds for a while must be caught in the callback, which
    /// runs after each tick. With zero seconds nothing is ticked and the runner is only laid and
    /// sized.
    /// </summary>
    private PlayerController Run(
        ObstacleKind[] plan,
        float s,
        float seconds,
        Action<PlayerController>? each = null,
        float frame = Frame
    )
    {
        var runner = Lay(plan);
        runner.JoystickValueChange(s);
        for (var t = 0f; t < seconds; t += frame)
        {
            Tick(runner, frame: frame);
            each?.Invoke(runner);
        }
        return runner;
    }

    /// <summary>Stands a runner of size <paramref name="s"/> inside the first volume of the piece, and gives its speed.</summary>
    private float SpeedIn(ObstacleKind kind, float s, float? padLeft = null)
    {
        var runner = Lay([kind]);
        runner.JoystickValueChange(s);
        runner.z = runner.lane.zones[0].z0 + 0.1f;
        // The world notices the volume at its next physics step, which may come a frame later.
        for (var frame = 0; frame < PhysicsFrames; frame++)
            Tick(runner, running: false);
        // Set after the ticks, so that GenSpeed works from exactly this value whatever the ticks
        // did to the pad's time.
        if (padLeft is { } left)
            runner._speedUpTime = left;
        runner.GenSpeed();
        return runner._moveSpeed;
    }

    /// <summary>
    /// The two ends of the slider: growing from 0.1 to 5 costs speed, from 20 down to 2, and raises
    /// the step from 0.01 to 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 20f, 0.01f)]
    [InlineData(1f, 5f, 2f, 2f)]
    public void The_slider_sets_size_speed_and_step(float s, float size, float speed, float step)
    {
        var runner = new PlayerController(Lane.Lay([]));
        runner.JoystickValueChange(s);
        Assert.Equal((size, speed, step), (runner.Size, runner._moveSpeed, MathF.Round(runner.StepOffset, 3)));
    }

    /// <summary>
    /// The numbers fit a base speed of 20 - 18 * s. Spikes at 0.07 leave it whole: 20 - 1.26 =
    /// 18.74, while 0.071 drops to 3 even with pad time left. Water at 0.2 takes 16.4 down to 4.92,
    /// and pad time triples that to 14.76. The pad at 0.5 gives 3 * 11 = 33, but a door gives 1.2
    /// in spite of pad time.
    /// </summary>
    [Theory]
    [InlineData(ObstacleKind.Spikes, 0.07f, null, 18.74f)]
    [InlineData(ObstacleKind.Spikes, 0.071f, 2f, 3f)]
    [InlineData(ObstacleKind.Water, 0.2f, null, 4.92f)]
    [InlineData(ObstacleKind.Water, 0.2f, 1f, 14.76f)]
    [InlineData(ObstacleKind.Door, 0.2f, 1f, 1.2f)]
    [InlineData(ObstacleKind.SpeedPad, 0.5f, null, 33f)]
    public void Each_volume_sets_its_own_speed(ObstacleKind kind, float s, float? pad, float speed) =>
        Assert.Equal(speed, SpeedIn(kind, s, pad), 2);

    /// <summary>
    /// Bricks change their answer between 0.59 and 0.6. The door is the one piece here that asks
    /// for a small runner: 0.18 passes and 0.3 does not.
    /// </summary>
    [Theory]
    [InlineData(ObstacleKind.Bricks, 0.59f, false)]
    [InlineData(ObstacleKind.Bricks, 0.6f, true)]
    [InlineData(ObstacleKind.Car, 0.79f, false)]
    [InlineData(ObstacleKind.Car, 1f, true)]
    [InlineData(ObstacleKind.Crate, 0.5f, false)]
    [InlineData(ObstacleKind.Crate, 0.8f, true)]
    [InlineData(ObstacleKind.Gap, 0.1f, false)]
    [InlineData(ObstacleKind.Gap, 0.5f, true)]
    [InlineData(ObstacleKind.Gap, 1f, true)]
    [InlineData(ObstacleKind.Door, 0.3f, false)]
    [InlineData(ObstacleKind.Door, 0.18f, true)]
    [InlineData(ObstacleKind.StairBlock, 0.5f, false)]
    [InlineData(ObstacleKind.StairBlock, 0.9f, true)]
    [InlineData(ObstacleKind.Seesaw, 0f, false)]
    [InlineData(ObstacleKind.Seesaw, 0.9f, true)]
    public void A_piece_lets_by_only_a_runner_of_the_right_size(ObstacleKind kind, float s, bool passes)
    {
        var passed = false;
        // Passing is latched, since the runner goes on after the piece and its last position would
        // not tell. The height keeps out one that gets beyond the end while falling, and the box
        // bounds the stretch that counts.
        Run([kind], s, 30, r => passed |= r.z > r.lane.obstacles[0].end && r.y > -1 && r.z < r.lane.BoxZ);
        Assert.Equal(passes, passed);
    }

    [Fact]
    public void The_fan_lifts_a_small_runner_onto_its_ledge_and_leaves_a_middling_one_below()
    {
        var small = Run([ObstacleKind.Fan], 0, 3);
        Assert.True(small.z > small.lane.obstacles[0].end, $"at {small.z}");
        // The ledge is the last LedgeLength before the piece's end, so staying short of its start
        // after 12 seconds means that the runner never got onto it.
        var middling = Run([ObstacleKind.Fan], 0.5f, 12);
        Assert.True(middling.z < middling.lane.obstacles[0].end - Lane.LedgeLength, $"at {middling.z}");
    }

    /// <summary>
    /// A slow machine's long frames carry a tiny runner further than the fan's depth in one go; the fan, the guides
    /// and the pads still take it as they do at a steady sixty frames a second.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.1f)]
    [InlineData(0.15f)]
    [InlineData(0.25f)]
    public void Long_frames_carry_no_runner_through_a_volume_unnoticed(float frame)
    {
        // At the slider's 0 the speed is 20, so a frame of 0.25 seconds covers 5 units in one go.
        var small = Run([ObstacleKind.Fan], 0, 3, frame: frame);
        Assert.True(small.z > small.lane.obstacles[0].end, $"at {small.z}, height {small.y}");
        var guided = new Listener();
        var runner = Lay([ObstacleKind.FanGuide, ObstacleKind.SpeedPad], guided);
        runner.JoystickValueChange(0);
        for (var t = 0f; t < 2; t += frame)
            Tick(runner, frame: frame);
        // The whole list is compared, so a guide reported twice fails as well as one missed.
        Assert.Equal([ObstacleKind.FanGuide], guided.guides);
        Assert.Contains(AudioType.SpeedUp, guided.sounds);
    }

    [Fact]
    public void A_bridge_gives_way_under_a_big_runner_and_carries_a_small_one()
    {
        var crossed = false;
        Run([ObstacleKind.Bridge], 0.2f, 4, r => crossed |= r.z > r.lane.obstacles[0].end && OnFloor(r));
        Assert.True(crossed);
        var big = Run([ObstacleKind.Bridge], 0.5f, 8);
        Assert.True(big.lane.obstacles[0].done);
        Assert.True(big.y < PlayerController.DeathPosY, $"at height {big.y}");
    }

    [Fact]
    public void A_released_car_rolls_into_its_pit_and_floors_it_for_a_tiny_runner()
    {
        var listener = new Listener();
        var runner = Lay([ObstacleKind.RollingCar], listener);
        var car = runner.lane.obstacles[0];
        // Checked before the first tick, so that the release seen later comes from the run. The
        // slider is never set here: the runner keeps the size it was made with.
        Assert.False(car.released);
        var crossed = false;
        for (var t = 0f; t < 4; t += Frame)
        {
            Tick(runner);
            crossed |= runner.z > car.end && OnFloor(runner);
        }

        Assert.True(car is { released: true, done: true });
        Assert.True(crossed, $"at z {runner.z}, height {runner.y}");
        Assert.Contains(AudioType.Car, listener.sounds);
    }

    [Theory]
    [InlineData(0f, 15f)]
    [InlineData(1f, 150f)]
    public void A_runner_on_a_seesaw_sets_its_motor_turning_by_its_size(float s, float speed)
    {
        // Zero seconds: this only lays and sizes the runner, which is then put on the plank by
        // hand.
        var runner = Run([ObstacleKind.Seesaw], s, 0, _ => { });
        var plank = runner.lane.obstacles[0];
        runner.z = plank.z + 1;
        Tick(runner, running: false);
        Assert.Equal(speed, plank.motor, 3);
        // Turning the direction by hand must flip the motor's sign and keep its strength. The
        // unmoving runner stays on the plank for two seconds, long enough for the tilt to come to
        // rest exactly at its limit.
        plank.dir = SeesawDir.Left;
        for (var t = 0f; t < 2; t += Frame)
            Tick(runner, running: false);
        Assert.Equal((-speed, -Lane.MaxTilt), (plank.motor, plank.angle));
    }

    [Fact]
    public void A_motor_seesaw_tips_under_a_tiny_runner_on_its_near_half_and_rights_itself_under_the_far_half()
    {
        var tipped = 0f;
        var crossed = false;
        var motors = new HashSet<float>();
        Run(
            [ObstacleKind.MotorSeesaw],
            0,
            6,
            r =>
            {
                var plank = r.lane.obstacles[0];
                (tipped, crossed) = (MathF.Max(tipped, plank.angle), crossed || r.z > plank.end && OnFloor(r));
                motors.Add(plank.motor);
            }
        );
        Assert.True(tipped > 1, $"tipped {tipped}");
        // Other motor speeds may turn up during the run; these two must be among them, matched
        // exactly.
        Assert.Superset(new HashSet<float> { 22.5f, -7.5f }, motors);
        Assert.True(crossed);
    }

    [Fact]
    public void Water_floats_a_tiny_runner_and_sinks_a_bigger_one()
    {
        // The limit lies between 0.2, which still floats, and 0.21, which ends on the pool's
        // floor.
        var tiny = Run([ObstacleKind.Water], 0.2f, 1.2f);
        Assert.InRange(tiny.y, 0, PlayerController.WaterLevelAbove + 0.001f);
        var bigger = Run([ObstacleKind.Water], 0.21f, 1.5f);
        Assert.Equal(-Lane.PoolDepth, bigger.y, 2);
    }

    [Fact]
    public void A_runner_stuck_at_a_stair_block_for_five_seconds_fails()
    {
        var lane = new Listener();
        var runner = Lay([ObstacleKind.StairBlock], lane);
        runner.JoystickValueChange(0.4f);
        for (var t = 0f; t < 4.5f; t += Frame)
            Tick(runner);
        // The first 4.5 seconds include the walk up to the block, so the time stuck there is
        // shorter still.
        Assert.Equal(0, lane.failed);
        for (var t = 0f; t < 3; t += Frame)
            Tick(runner);
        // The runner is ticked on to about 7.5 seconds in all, past the failure, so the count also
        // shows that it is reported once and not on every later frame.
        Assert.Equal(1, lane.failed);
    }

    [Fact]
    public void A_rival_track_applies_one_due_step_a_call_in_order()
    {
        var level = new FakeLevel();
        var track = new AiData();
        track.AddStep(0, 0.2f);
        track.AddStep(5, 0.4f);
        track.AddStep(10, 0.6f);
        // The track goes through its JSON form and back, so a step lost or changed in writing
        // would show here too.
        var rival = new ScaleManMgr(level, Lane.Lay([]), isAi: true, AiData.FromJson(track.ToJson()));
        rival.StartGame(now: 1);
        rival.Update(Frame, now: 1.5);
        Assert.Equal(0.2f, rival._sliderValue);
        // The clock has not moved since the last call, so the change from 0.2 to 0.4 comes from
        // the call alone: each applies a single step. While the level is paused, a further call
        // leaves the size as it is.
        rival.Update(Frame, now: 1.5);
        Assert.Equal(0.4f, rival._sliderValue);
        level.State = GameState.Pause;
        rival.Update(Frame, now: 1.5);
        Assert.Equal(0.4f, rival._sliderValue);
    }

    [Fact]
    public void The_players_size_eases_toward_the_slider()
    {
        var me = new ScaleManMgr(new FakeLevel(), Lane.Lay([]), isAi: false);
        me.JoystickValueSmoothChange(1);
        me.Update(Frame, 0);
        // One frame from 0 toward 1 covers 2.7 / 60 = 0.045. After ten more seconds the size must
        // be within 0.01 of the slider and not beyond it.
        Assert.Equal(2.7f / 60, me._sliderValue, 4);
        for (var i = 0; i < 600; i++)
            me.Update(Frame, 0);
        Assert.InRange(me._sliderValue, 0.99f, 1);
    }

    /// <summary>
    /// Ignores what the manager reports; only the state matters, and a test can set it to pause the
    /// run.
    /// </summary>
    private sealed class FakeLevel : ILevel
    {
        public int LevelId => 3;
        public GameState State { get; set; } = GameState.Running;

        public void Succ(bool isMe) { }

        public void Failed(bool isMe, string? why = null) { }

        public void Guide(ObstacleKind card) { }

        public void Sound(AudioType sound, bool play) { }

        public void Finger(bool show) { }

        public void Hint(int textId) { }
    }

    /// <summary>
    /// Records failures, sounds and guides for a test to read afterwards. It stops nothing: a
    /// runner goes on being ticked after a guide or a failure, unlike in a level, where a guide's
    /// card holds the run.
    /// </summary>
    private sealed class Listener : ILaneListener
    {
        public int failed;
        public readonly List<AudioType> sounds = [];
        public readonly List<ObstacleKind> guides = [];

        public void Succ() { }

        public void Failed(string why) => failed++;

        public void Guide(ObstacleKind card) => guides.Add(card);

        public void Sound(AudioType sound, bool play = true) => sounds.Add(sound);

        public void Finger(bool show) { }

        public void Hint(int textId) { }

        public int LevelId => 3;
        public bool IsPlayer => true;
    }
}
