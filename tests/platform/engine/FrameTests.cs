/*
 * Checks what one frame of the engine does and in what order: component steps, physics, routines,
 * destruction, scene loads and time. Most tests attach components that write to the journal, step
 * the engine and compare the journal with the expected list. Entries from creation are often
 * cleared first, since components write as soon as they are added. Other tests watch time limits,
 * garbage collection and allocation instead.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Krin.Engine.Tests;

public sealed class FrameTests : EngineTest
{
    private readonly List<string> journal = [];

    [Fact]
    public void A_frame_runs_in_the_fixed_order()
    {
        // With a physics step as long as a frame, the frame takes exactly one, so each physics
        // entry appears once.
        Time.FixedStep = FrameTime;
        Phases.Instance.Journal = journal;
        var probe = Add(new Probe(journal));
        probe.StartRoutine(After(null, "routine"));
        probe.StartRoutine(After(Wait.EndOfFrame, "end of frame"));
        probe.StartRoutine(After(Wait.PhysicsStep, "after physics"));
        // It is disabled, so it adds no steps of its own; its entry shows where in the frame a
        // requested destruction is carried out.
        new SceneObject().AddComponent(new Probe(journal, "doomed ") { Enabled = false }).Destroy();
        journal.Clear();

        Step();

        // Capitalised entries are the engine's phases, the others come from components and
        // routines.
        Assert.Equal(
            "Start, Pointer, first, physics, Simulation, Contacts, after physics, frame, Tweens, routine, Animation, late, Late, doomed destroy, BeforeDraw, end of frame, End",
            string.Join(", ", journal)
        );
    }

    [Fact]
    public void Execution_order_holds_in_every_phase_and_else_creation_order()
    {
        Add(new Probe(journal, "a "));
        Add(new Probe(journal, "b "));
        // Added last but ordered at -1, it must still come first in each phase, while a and b keep
        // the order in which they were made.
        Add(new Early(journal));
        journal.Clear();
        Step();
        Assert.Equal(
            "early first, a first, b first, early frame, a frame, b frame, early late, a late, b late",
            string.Join(", ", journal)
        );
    }

    [Fact]
    public void Steps_follow_own_and_inherited_activity()
    {
        var parent = new SceneObject();
        parent.SetActive(false);
        var probe = new SceneObject("child", parent.Transform).AddComponent(new Probe(journal));
        Step();
        // Under an inactive parent a component isn't even created yet, in the sense of its
        // callbacks.
        Assert.Empty(journal);

        parent.SetActive(true);
        probe.Enabled = false;
        probe.Enabled = true;
        parent.SetActive(false);
        probe.Transform.Parent = null;
        Application.IsPaused = true;
        Runtime.Dispose();
        // Create and enable come from the parent's activation, the next disable and enable from
        // the component's own switch, and another disable from the parent. Leaving the parent
        // enables it again, as its own activity was on throughout. The rest comes from pausing and
        // disposal.
        Assert.Equal(
            "create, enable, disable, enable, disable, enable, pause True, quit, disable, destroy",
            string.Join(", ", journal)
        );
    }

    [Fact]
    public void A_component_switched_off_and_on_steps_once_a_frame()
    {
        var probe = Add(new Probe(journal));
        // The pause lasts 0, 1 and 2 frames. With 0, the component is back before any frame has
        // passed, which is where it could end up registered twice and step twice.
        for (int pause = 0; pause < 3; pause++)
        {
            probe.Enabled = false;
            Step(pause);
            probe.Enabled = true;
            journal.Clear();
            Step();
            Assert.Single(journal, "frame");
        }
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_frame_goes_on()
    {
        Add(new Probe { WhenFramed = () => throw new InvalidOperationException("broken") });
        Add(new Probe(journal));
        Step(2);
        Assert.Equal(2, journal.Count(step => step == "frame"));
        Assert.Equal(2, TakeExceptions().Count(entry => entry.Message.Contains("broken")));
    }

    [Fact]
    public void A_destroyed_object_tests_as_absent_and_stays_readable()
    {
        var parent = new SceneObject("parent");
        var probe = new SceneObject("child", parent.Transform).AddComponent(new Probe());
        var lingering = new SceneObject();
        parent.Destroy();
        lingering.Destroy(0.5f);
        // Destroy only marks the object, and the child goes with its parent during the next frame;
        // until then both test as present.
        Assert.True(probe != null);

        Step();
        Assert.True(parent == null && probe == null && lingering != null);
        // The comparison with null reports destruction, not a missing reference, so the name can
        // still be read.
        Assert.Equal("child", probe!.Name);
        StepSeconds(0.5f);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void A_delayed_destruction_lets_go_of_an_object_destroyed_before_its_time()
    {
        var (gone, waiting) = ScheduleAndDestroyTheFirst();
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The delay of 60 seconds is far from over, so a schedule that kept its reference would
        // keep the object alive here.
        Assert.False(gone.IsAlive);
        Assert.True(waiting != null);
        StepSeconds(10);
        Assert.True(waiting == null);
    }

    /// <summary>
    /// Kept out of line so that no local of the calling test still refers to the piece when the
    /// collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Gone, SceneObject Waiting) ScheduleAndDestroyTheFirst()
    {
        var root = new SceneObject("level");
        var piece = new SceneObject("piece", root.Transform);
        piece.Destroy(60);
        var waiting = new SceneObject("waiting");
        waiting.Destroy(10);
        root.DestroyNow();
        return (new WeakReference(piece), waiting);
    }

    [Fact]
    public void At_scale_zero_frames_and_real_waits_go_on()
    {
        var probe = Add(new Probe(journal));
        probe.StartRoutine(After(Wait.Seconds(0.1f), "scaled"));
        probe.StartRoutine(After(Wait.RealSeconds(0.1f), "real"));
        Time.Scale = 0;
        StepSeconds(1);
        // The scaled wait never ends, and no physics step appears, because scaled time doesn't
        // advance.
        Assert.Equal(["create", "enable", "first", "frame", "late", "real"], journal.Distinct());
    }

    /// <summary>
    /// In the last case 1 / 0.0001 = 10,000 steps are due at normal scale, so the cap must hold for
    /// tiny steps as well as for huge scales.
    /// </summary>
    [Theory]
    [InlineData(1e30f, 0.02f, Time.MaxScale)]
    [InlineData(1e6f, 0.02f, Time.MaxScale)]
    [InlineData(float.PositiveInfinity, 0.02f, Time.MaxScale)]
    [InlineData(1f, 1e-4f, 1f)]
    public void A_frame_takes_a_bounded_number_of_physics_steps_at_any_scale(float scale, float step, float heldScale)
    {
        var steps = Add(new CountedPhysics());
        Time.FixedStep = step;
        // Lets the one-second step below count in full.
        Time.MaxDelta = 1f;
        Time.Scale = scale;
        Assert.Equal(heldScale, Time.Scale);

        Runtime.Step(1f);
        Assert.Equal(Time.MaxFixedStepsPerFrame, steps.Count);
        // The clocks must still agree after a capped frame.
        Assert.Equal(Time.Elapsed, Time.FixedElapsed, 4);

        // What a frame could not take is let go, not owed to the frames after it.
        Time.Scale = 1;
        Time.FixedStep = 0.02f;
        steps.Count = 0;
        Runtime.Step(0.1f);
        // 0.1 / 0.02 = 5 steps; any debt from the capped frame would raise the count.
        Assert.Equal(5, steps.Count);
    }

    [Fact]
    public void A_scale_that_is_not_a_number_stops_time()
    {
        Time.Scale = float.NaN;
        Assert.Equal(0f, Time.Scale);
    }

    [Fact]
    public void A_frame_that_creates_nothing_allocates_nothing()
    {
        Add(new Probe()).StartRoutine(Forever());
        // These frames take the allocations of first use out of the measurement.
        Step(5);
        Assert.Equal(0, Allocation.LeastOf(() => Step(20)));

        static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void The_frame_timing_puts_each_parts_time_where_it_was_spent_and_allocates_nothing()
    {
        const double busySeconds = 0.003;
        Time.FixedStep = FrameTime;
        Add(new BusyPhysics(busySeconds));
        Step(3);
        Assert.Equal((0, TimeSpan.Zero), (FrameTiming.Frames, FrameTiming.Of(FramePart.PhysicsSteps)));

        FrameTiming.IsOn = true;
        // The first timed frame runs before the allocation count is read, yet it is one of the six
        // frames checked below.
        Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(5);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(6, FrameTiming.Frames);
        // Each frame has one physics step of at least 3 ms, so six frames give at least 18 ms.
        // There is no upper limit, as a loaded machine may take longer.
        Assert.InRange(FrameTiming.Of(FramePart.PhysicsSteps).TotalSeconds, 6 * busySeconds, double.MaxValue);
        Assert.Contains("PhysicsSteps", FrameTiming.Describe());

        FrameTiming.Reset();
        Assert.Equal((0, TimeSpan.Zero), (FrameTiming.Frames, FrameTiming.Of(FramePart.PhysicsSteps)));
    }

    [Fact]
    public void A_scene_load_waits_for_the_next_frame_and_spares_lasting_objects()
    {
        var (passing, lasting) = (new SceneObject("passing"), new SceneObject("lasting"));
        lasting.KeepAcrossScenes();
        Scenes.Load(new SceneAsset("main", new Template("hub").WithChildren(new Template("door"))));
        // Load has only been asked for; the old objects go when the next frame runs.
        Assert.True(passing.IsAlive);
        Step();
        Scenes.Load(new SceneAsset("extra", new Template("annex")), additive: true);
        Step();
        // The additive load leaves hub in place, and the lasting object comes last although it was
        // made before both.
        Assert.Equal(["hub", "annex", "lasting"], Scenes.Roots.Select(root => root.Name));
        Assert.Equal("main", Scenes.Find("hub/door")!.Scene!.Name);
    }

    private static T Add<T>(T component)
        where T : Component => new SceneObject().AddComponent(component);

    private IEnumerator After(object? wait, string note)
    {
        yield return wait;
        journal.Add(note);
    }

    [ExecutionOrder(-1)]
    private sealed class Early(List<string> journal) : Probe(journal, "early ");

    private sealed class CountedPhysics : Component
    {
        public int Count { get; set; }

        protected override void OnPhysicsStep() => Count++;
    }

    /// <summary>Keeps each physics step busy for a while, on the processor rather than asleep.</summary>
    private sealed class BusyPhysics(double seconds) : Component
    {
        protected override void OnPhysicsStep()
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds < seconds) { }
        }
    }

    private sealed class Phases : EngineModule<Phases>
    {
        public Phases()
        {
            // The callback looks up Journal at each call, so a list assigned after construction
            // receives the entries.
            foreach (var phase in Enum.GetValues<FramePhase>())
                On(phase, () => Journal.Add(phase.ToString()));
        }

        public List<string> Journal { get; set; } = [];
    }
}
