/*
 * Tests the fluid toys: a tap that aims at the pointer and pours, lava that crusts water, a sink
 * that removes drops, and a small task tester. Some tests call a handler directly to pin down its
 * exact effects, while others let bodies fall and wait for the physics contacts to trigger the
 * same behaviour. Scenes are built from bare objects, and a step must run before per-frame work
 * can be observed.
 */
using SingleGames;

namespace DezeveRera.RuvG.Tests;

public sealed class FluidHelperTests : EngineTest
{
    private static Camera MainCamera()
    {
        var holder = new SceneObject("Camera") { Tag = Camera.MainTag };
        // The camera stands back from the z = 0 plane where the scenes lie, and its orthographic
        // view keeps the pointer's place in that plane independent of depth.
        holder.Transform.Position = new Vector3(0, 0, -10);
        return holder.AddComponent(new Camera { Orthographic = true, OrthographicSize = 10 });
    }

    [Theory]
    [InlineData(1f, 7f)]
    [InlineData(5f, 15f)]
    [InlineData(10f, 25f)]
    public void The_launch_speed_grows_with_the_pointers_distance_within_bounds(float distance, float speed) =>
        Assert.Equal(speed, TransformToMouseDirection.LaunchSpeedFor(distance), 3);

    [Fact]
    public void The_spawner_turns_to_the_pointer_and_pours_only_while_the_button_is_held()
    {
        var camera = MainCamera();
        var tap = new SceneObject("Tap");
        var spawner = tap.AddComponent<FluidSpawner>();
        tap.AddComponent<TransformToMouseDirection>();
        // Spawning is switched on by hand, yet a single frame without a held button turns it off
        // again, so the aiming component has the last word.
        spawner.StartSpawning();
        Step();
        Assert.False(spawner.IsSpawning);

        // The world point is turned into screen pixels so that the press lands 5 units to the
        // right of the tap. The tap's up axis must then point along +X, and the speed is 5 + 2 × 5
        // = 15.
        var right = camera.WorldToScreenPoint(new Vector3(5, 0, 0));
        var hand = new Hand(this);
        hand.Press(new Vector2(right.X, right.Y));
        Step();
        Assert.True(spawner.IsSpawning);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), tap.Transform.Up) < 1e-3f, $"{tap.Transform.Up}");
        Assert.Equal(15f, spawner.LaunchSpeed, 2);
        hand.Release();
        Step();
        Assert.False(spawner.IsSpawning);
    }

    [Theory]
    [InlineData("tag1", "Player", false, true)]
    [InlineData("tag1", "Player", true, true)]
    [InlineData("Player", "tag1", false, false)]
    public void Lava_meeting_water_crusts_it_and_lets_off_steam(string first, string second, bool fever, bool acts)
    {
        var steamModel = new SceneObject("Steam").AddComponent(new ParticleEmitter { PlayOnEnable = false });
        var lava = new SceneObject("Lava") { Tag = first };
        lava.Transform.Position = new Vector3(2, 3, 0);
        // The second slot is left empty on purpose: after one step it holds an emitter, so a game
        // needs to supply only the first.
        var events = lava.AddComponent(new LavaEvents { feverMode = fever, steamP = [steamModel, null] });
        var water = new SceneObject("Water") { Tag = second }.AddComponent<FluidParticle>();
        Step();
        Assert.NotNull(events.steamP[1]);

        events.OnCollideLava(lava, water.Owner);
        Assert.Equal(acts, water.Dense);
        Assert.Equal(acts, events.steamP[0]!.IsPlaying);
        if (!acts)
            return;
        Assert.Equal((new Color(0.3f, 0.3f, 0.3f, 0.6f), false), (water.Color, water.Glows));
        // Without fever the water keeps its remaining life, which is 4 less the one frame stepped
        // above. Fever cuts it to 0.2.
        Assert.Equal(fever ? 0.2f : 4f - FrameTime, water.Lifetime, 3);
        Assert.Equal(new Vector3(2, 3, 0), steamModel.Transform.Position);
        // The emitters take turns, so further meetings bring the second one into play.
        events.OnCollideLava(lava, water.Owner);
        events.OnCollideLava(lava, water.Owner);
        Assert.True(events.steamP[1]!.IsPlaying);
    }

    [Fact]
    public void Water_that_falls_on_lava_is_crusted_through_the_fluids_contact_news()
    {
        var lava = new SceneObject("Lava") { Tag = LavaEvents.LavaTag };
        // The box is 1 high and centred at -1, so its top is at -0.5 and the drop, of radius 0.1,
        // falls about 0.4 before contact.
        lava.Transform.Position = new Vector3(0, -1, 0);
        lava.AddComponent(new BoxCollider2D { Size = new Vector2(4, 1) });
        lava.AddComponent<LavaEvents>();
        var water = new SceneObject("Water") { Tag = LavaEvents.WaterTag };
        water.AddComponent(new CircleCollider2D { Radius = 0.1f });
        water.AddComponent<Body2D>();
        var drop = water.AddComponent<FluidParticle>();
        StepUntil(() => drop.Dense, seconds: 2);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 0.6f), drop.Color);
    }

    [Fact]
    public void A_sink_takes_the_drops_that_fall_into_it_out_of_play()
    {
        var sink = new SceneObject("Sink");
        sink.Transform.Position = new Vector3(0, -1, 0);
        sink.AddComponent(new BoxCollider2D { Size = new Vector2(10, 1) });
        sink.AddComponent<DeleteParticles>();
        // One drop is enough, and the low launch speed lets it fall back into the sink within the
        // time allowed.
        var spawner = new SceneObject("Tap").AddComponent(new FluidSpawner { Rate = 1, LaunchSpeed = 1 });
        spawner.StartSpawning();
        Step();
        var drop = spawner.Drops[0];
        // There is no other assertion: the test rests on this wait, which ends when the drop is
        // switched off.
        StepUntil(() => !drop.Owner.IsActive, seconds: 2);
    }

    [Theory]
    [InlineData(2, true, TaskState.Succeeded)]
    [InlineData(3, false, TaskState.Failed)]
    [InlineData(1, false, TaskState.Running)]
    public void A_test_task_ends_its_task_as_its_code_says(int code, bool answer, TaskState state)
    {
        var test = new SceneObject("Tester").AddComponent<Test>();
        bool? said = null;
        var task = new ActionTask(() => said = test.L("step", code));
        task.Tick();
        Assert.Equal(answer, said);
        Assert.Contains(Logged, entry => entry.Message == $"step {code} {state} ");
        // For code 1 the log and the final status differ: the line reads Running, while the
        // finished tick leaves the task Succeeded. The other codes show the same state in both.
        Assert.Equal(state == TaskState.Running ? TaskState.Succeeded : state, task.Status);
    }
}
