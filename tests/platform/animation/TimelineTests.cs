/*
 * Plays timelines through a Director and checks what their clips are told and when. Some tests
 * build clips with Spy or Event, whose behaviours add notes to Trace; others use pose, control and
 * audio clips and check positions or sound. A test plays, steps frames and then compares.
 * AssertTrace also empties the trace, so each expected text holds only what came since the last
 * check.
 */
using Krin.Engine.Audio;

namespace Krin.Engine.Motion.Tests;

public sealed class TimelineTests : MotionTest
{
    private readonly Director director;

    public TimelineTests() => director = Body.Owner.AddComponent<Director>();

    [Theory]
    [InlineData(1)]
    [InlineData(600)]
    public void HooksKeepTheirOrderHoweverLongTheFrame(float speed)
    {
        // At 600, one frame of 1/60 second covers 10 timeline seconds, so the whole timeline
        // passes within it, yet the trace must match the one at speed 1.
        director.Speed = speed;
        director.Stopped += _ => Trace.Add("stopped");
        director.Play(
            new Timeline
            {
                Tracks =
                {
                    new() { Clips = { Spy("b", 0.5, 0.25) } },
                    new() { Clips = { Spy("a", 0, 0.5), Spy("c", 0.6, 0) } },
                    new() { Clips = { Spy("muted", 0, 9) }, Muted = true },
                },
            }
        );
        // Start notes follow track order, and the muted clip gets none.
        AssertTrace("b:start a:start c:start");
        StepSeconds(0.75f);
        // Play and end follow timeline time, not track order: a ends at 0.5 before b plays. The
        // clip of no length still gets both calls, and the muted clip's 9 seconds do not lengthen
        // the timeline, which stops at 0.75.
        AssertTrace("a:play a:end@0.5 b:play c:play c:end@0 b:end@0.25 b:stop a:stop c:stop stopped");
    }

    [Fact]
    public void PausingSeekingAndHoldingAreToldApartFromPlayingOver()
    {
        director.AtEnd = TimelineEnd.Hold;
        director.Play(Of(Spy("a", 0, 1), Spy("b", 1, 1), Spy("c", 2, 1)));
        StepSeconds(0.5f);
        Trace.Clear();
        director.Pause();
        Step(60);
        director.Resume();
        Step();
        AssertTrace("a:halt a:play");

        director.Time = 2.5;
        director.Evaluate();
        StepSeconds(5);
        // The jump from 0.5 to 2.5 halts a and passes over b without a call. With Hold, c is not
        // told to pause at the end, and the director stays playing at 3.
        AssertTrace("a:halt c:play");
        Assert.Equal((true, 3), (director.IsPlaying, director.Time));
    }

    [Fact]
    public void ALoopPlaysItsClipsAgainInOneGraph()
    {
        director.AtEnd = TimelineEnd.Loop;
        director.Play(Of(Spy("a", 0, 0.5)));
        StepSeconds(0.75f);
        // The second pass begins at 0.5 without another start or a stop, because the same
        // behaviours carry on.
        AssertTrace("a:start a:play a:end@0.5 a:play");
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("replace")]
    [InlineData("destroy")]
    public void CuttingATimelineShortFromWithinFiresEachEventOnce(string how)
    {
        Action cut = how switch
        {
            "stop" => director.Stop,
            "replace" => () => director.Play(Of(Spy("next", 5, 1))),
            _ => Body.Owner.DestroyNow,
        };
        // The first clip notes itself and then cuts the timeline while its own OnPlay is still
        // running. Once sets its flag only after that, so a stop reaching the same clip meanwhile
        // would note "first" again. The third clip, due at 2, can only fire from the graph's stop.
        director.Play(Of(Event(0.1, Note("first") + cut), Event(0.1, Note("second")), Event(2, Note("third"))));
        StepSeconds(3);
        // Only the replacing timeline adds this note; in the other cases nothing is removed.
        Trace.Remove("next:start");
        AssertTrace("first second third");
        // The replacing timeline lasts until 6, so it is still running after 3 seconds.
        Assert.Equal(how == "replace", director.IsPlaying);
    }

    [Fact]
    public void DirectorsShareATimelineWithTheirOwnBindingsAndMayStartEachOther()
    {
        var other = new SceneObject().AddComponent<Director>();
        var track = new AnimationTrack { Clips = { new(0, 1, new PoseClip(Slide("Slide", 0, 4))) } };
        var timeline = new Timeline
        {
            Tracks =
            {
                track,
                new() { Clips = { Event(0.5, other.Play) } },
            },
        };
        // Bindings belong to the director and are keyed by track, so one shared track can move two
        // objects.
        director.SetBinding(track, Body);
        other.SetBinding(track, other.Owner);
        other.Timeline = timeline;
        director.Play(timeline);
        StepSeconds(1);
        AssertX(4);
        // The other director started at 0.5 and is halfway through: 4 * 0.5 = 2. The tolerance
        // takes in one frame's slide, 4 / 60 or about 0.07.
        Assert.Equal(2, other.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void OverlappingPosesBlendOverTheAnimatorAndFireEvents()
    {
        ListenForEvents();
        Body.Owner.AddComponent(
            new Animator { Controller = new() { States = { new(Slide("Idle", -1, -1, loops: true)) } } }
        );
        AnimationClip second = Slide("B", 10, 10);
        second.Events.Add(new(0.75f, "Say", "hit"));
        director.Play(
            new Timeline
            {
                Tracks =
                {
                    new AnimationTrack
                    {
                        BindingPath = "",
                        Clips = { new(0, 1, new PoseClip(Slide("A", 2, 2))), new(0.5, 1, new PoseClip(second)) },
                    },
                },
            }
        );
        StepSeconds(0.75f);
        // The clips overlap from 0.5 to 1, so at 0.75 they weigh the same: (2 + 10) / 2 = 6.
        AssertX(6);
        StepSeconds(1);
        // The timeline ended at 1.5, so the animator's Idle pose shows again. The event at 0.75 of
        // the second clip fell at 1.25 and fired once.
        AssertX(-1);
        AssertTrace("hit");
    }

    [Fact]
    public void ANestedDirectorFromABundleRunsInStepWhileItsObjectShows()
    {
        var inner = new Timeline
        {
            Tracks =
            {
                new AnimationTrack { BindingPath = "", Clips = { new(0, 1, new PoseClip(Slide("Slide", 0, 4))) } },
            },
        };
        // Three seconds keep the outer timeline running after its control clip ends at 2, so the
        // last check sees the effect of the clip's end, not of the timeline's.
        var outer = new Timeline
        {
            Duration = 3,
            Tracks = { new ControlTrack { Clips = { new(1, 1, new ControlClip("Bolt")) } } },
        };
        Template effect = new Template("Effect")
            .With(new Director { Timeline = outer, PlayOnEnable = true })
            .WithChildren(new Template("Bolt").With(new Director { Timeline = inner }));
        Transform bolt = Bundle
            .Open(new BundleWriter("effects").Add(effect).Write().Bytes)
            .Load<Template>("Effect")!
            .Instantiate()
            .Transform.Require("Bolt");

        StepSeconds(0.5f);
        Assert.False(bolt.Owner.IsActive);
        StepSeconds(1);
        Assert.True(bolt.Owner.IsActive);
        // At 1.5 the inner timeline has run for 0.5 of its second, which is half the slide to 4.
        Assert.Equal(2, bolt.Position.X, 1e-3f);
        StepSeconds(1);
        Assert.False(bolt.Owner.IsActive);
        Assert.Equal(4, bolt.Position.X, 1e-3f);
    }

    [Fact]
    public void ACueSoundsAtTheBoundSourcesVolumeUntilTheTimelineStops()
    {
        using var output = new SoundOutput();
        Body.Owner.AddComponent(new SoundSource { Volume = 0.5f });
        var hum = SoundClip.Create("Hum", [.. Enumerable.Repeat(0.5f, 3 * 44100)]);
        director.Play(
            new Timeline
            {
                Tracks =
                {
                    new AudioTrack { BindingPath = "", Clips = { new(0.5, 2, new AudioCue(hum)) } },
                },
            }
        );
        Assert.Equal(0, LevelAfter(0.25f));
        // The clip's 0.5 times the source's volume of 0.5.
        Assert.Equal(0.25f, LevelAfter(0.5f), 0.01f);
        director.Stop();
        Assert.Equal(0, LevelAfter(0.25f));

        float LevelAfter(float seconds)
        {
            StepSeconds(seconds);
            float[] samples = new float[2048];
            output.Read(samples);
            return samples[^1];
        }
    }

    private static Timeline Of(params TimelineClip[] clips) => new() { Tracks = { new Track { Clips = [.. clips] } } };

    private static TimelineClip Event(double time, Action fire) => new(time, 0.1, new Copied(new Once(fire)));

    private TimelineClip Spy(string name, double start, double duration) =>
        new(start, duration, new Copied(new Reporter(name, Trace)));

    /// <summary>
    /// Gives each graph its own copy of the behaviour, so that state such as the flag in Once is
    /// not shared when two directors play one timeline.
    /// </summary>
    private sealed class Copied(ClipBehaviour template) : ClipAsset
    {
        public override ClipBehaviour CreateBehaviour(TimelineGraph graph, SceneObject owner) =>
            ClipBehaviour.CopyOf(template);
    }

    private sealed class Reporter(string name, List<string> trace) : ClipBehaviour
    {
        public override void OnGraphStart(ClipRun run) => trace.Add($"{name}:start");

        public override void OnPlay(ClipRun run, FrameInfo frame) => trace.Add($"{name}:play");

        /// <summary>
        /// Even a frame that overshoots the clip must give it a local time within its own length.
        /// </summary>
        public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound) =>
            Assert.InRange(run.Time, 0, run.Duration);

        /// <summary>
        /// A clip counts as over only when playback itself moved time forward. Pausing, or seeking
        /// and evaluating, does not meet that condition and is noted as a halt.
        /// </summary>
        public override void OnPause(ClipRun run, FrameInfo frame) =>
            trace.Add(frame is { IsPlayback: true, Delta: > 0 } ? $"{name}:end@{run.Time:0.###}" : $"{name}:halt");

        public override void OnGraphStop(ClipRun run) => trace.Add($"{name}:stop");
    }

    /// <summary>Fires when reached, or else when the graph stops. It notes the firing only afterwards, as a careless clip would.</summary>
    private sealed class Once(Action fire) : ClipBehaviour
    {
        private bool hasFired;

        /// <summary>
        /// Goes through the same flag as the stop, so whichever comes first fires.
        /// </summary>
        public override void OnPlay(ClipRun run, FrameInfo frame) => OnGraphStop(run);

        public override void OnGraphStop(ClipRun run)
        {
            if (!hasFired)
                fire();
            hasFired = true;
        }
    }
}
