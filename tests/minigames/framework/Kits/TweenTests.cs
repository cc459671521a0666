/*
 * Checks the tweens that move a value between an out and an in end, for position, scale, alpha,
 * pitch, volume and visibility. A test adds a tween to an object, starts it by In, Out, ForceIn or
 * State, and lets engine time pass with StepSeconds before it reads the value. Completion events
 * go into the shared list heard, so its content shows which ends were reached and in what order.
 * The waits are a little longer than the tween's own time, so that the last frame falls inside
 * them.
 */
using DezeveRera.Kits;

namespace DezeveRera.RuvG.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// The frame run here lets the tween start before the test goes on. Tests about what happens
    /// before that frame call AddComponent themselves.
    /// </summary>
    private T Add<T>(T tween, SceneObject? on = null)
        where T : Component
    {
        var added = (on ?? new SceneObject("Tweened")).AddComponent(tween);
        Step();
        return added;
    }

    private void Listen<T>(TweenValue<T> tween)
        where T : struct
    {
        tween.onInComplete.AddListener(() => heard.Add("in"));
        tween.onOutComplete.AddListener(() => heard.Add("out"));
    }

    [Fact]
    public void In_when_in_does_nothing_and_force_in_plays_the_whole_way()
    {
        var move = Add(
            new TweenPosition
            {
                valueIn = new(0, 5, 0),
                timeIn = 0.5f,
                startState = Tweenable.StartStateType.In,
            }
        );
        Listen(move);
        move.In();
        // One second is twice timeIn, so a way that had been played would have been heard by now.
        StepSeconds(1f);
        Assert.Empty(heard);

        move.ForceIn();
        // ForceIn puts the value back to the out end at once, before any frame, and then plays the
        // full 0.5 seconds.
        Assert.Equal(Vector3.Zero, move.Transform.LocalPosition);
        StepSeconds(0.6f);
        Assert.Equal(new Vector3(0, 5, 0), move.Transform.LocalPosition);
        Assert.Equal(["in"], heard);
    }

    [Fact]
    public void A_change_midway_starts_from_the_value_reached_without_the_first_end()
    {
        var move = Add(
            new TweenPosition
            {
                valueIn = new(10, 0, 0),
                timeIn = 1f,
                timeOut = 1f,
                easeIn = Ease.Linear,
            }
        );
        Listen(move);
        move.In();
        StepSeconds(0.5f);
        // About half of the way to 10, as the ease is linear and half of timeIn has passed.
        float reached = move.Transform.LocalPosition.X;
        move.State = false;
        Step();
        Assert.InRange(move.Transform.LocalPosition.X, 0f, reached);
        StepSeconds(1.1f);
        // The turn drops the first way for good: its "in" is not raised, even after the way back
        // has ended.
        Assert.Equal(["out"], heard);
    }

    [Fact]
    public void An_in_can_chain_an_out_that_hides_the_object()
    {
        var move = Add(
            new TweenPosition
            {
                valueIn = Vector3.One,
                timeIn = 0.2f,
                timeOut = 0.2f,
                triggerOutWhenInComplete = true,
                disactiveWhenOut = true,
            }
        );
        Listen(move);
        move.In();
        // Both ways take 0.2 + 0.2 = 0.4 seconds, and the second is started by the end of the
        // first.
        StepSeconds(0.5f);
        Assert.Equal(["in", "out"], heard);
        Assert.False(move.Owner.IsActive);
    }

    [Fact]
    public void Axes_that_are_off_keep_their_values_and_relative_ones_add_to_the_origin()
    {
        var holder = new SceneObject("Moved");
        holder.Transform.LocalPosition = new Vector3(7, 1, 2);
        var move = Add(
            new TweenPosition
            {
                x = false,
                relative = true,
                valueOut = new(5, 5, 5),
            },
            holder
        );
        move.SetValue(new Vector3(5, 5, 5));
        // With the origin at (7, 1, 2), y becomes 1 + 5 = 6 and z 2 + 5 = 7, while x is off and
        // stays at 7.
        Assert.Equal(new Vector3(7, 6, 7), holder.Transform.LocalPosition);
    }

    [Fact]
    public void A_scale_starts_at_nothing_and_grows_to_its_in_value()
    {
        var holder = new SceneObject("Scaled");
        // Added without the helper, because the scale has to be zero already before the first
        // frame.
        var scale = holder.AddComponent(new TweenScale { timeIn = 0.2f });
        Assert.Equal(Vector3.Zero, holder.Transform.LocalScale);
        scale.In();
        StepSeconds(0.3f);
        // The test sets no in value, so this is the default one, under which z ends at 0.
        Assert.Equal(new Vector3(1, 1, 0), holder.Transform.LocalScale);
    }

    [Fact]
    public void A_fade_always_replays_and_one_on_a_hidden_object_lands_at_once()
    {
        var group = new SceneObject("Panel").AddComponent<CanvasGroup>();
        var fade = Add(new TweenAlpha { timeIn = 0.2f, startState = Tweenable.StartStateType.In }, group.Owner);
        Listen(fade);
        // The fade is in already, yet setting the same state plays it again and raises "in",
        // unlike In on a position.
        fade.State = true;
        StepSeconds(0.3f);
        Assert.Equal(["in"], heard);

        var parent = new SceneObject("Hidden");
        parent.SetActive(false);
        group.Owner.Transform.SetParent(parent.Transform);
        // The hidden parent makes the object inactive, so the fade jumps to its end value and
        // raises no "out", however long the test waits.
        fade.Out();
        Assert.Equal(0f, group.Alpha);
        StepSeconds(1.5f);
        Assert.Equal(["in"], heard);
    }

    [Fact]
    public void A_pitch_adds_to_its_origin_when_both_are_asked_for()
    {
        var source = new SceneObject("Voice").AddComponent(new SoundSource { Pitch = 1.5f, PlayOnEnable = false });
        var pitch = Add(new TweenAudioPitch { relative = true, multiplier = true }, source.Owner);
        pitch.SetValue(2f);
        // Adding wins over multiplying: 1.5 + 2 = 3.5, where a product would give 3.
        Assert.Equal(3.5f, source.Pitch);
    }

    [Fact]
    public void A_change_before_the_start_is_not_undone_by_the_start_state()
    {
        var source = new SceneObject("Voice").AddComponent(new SoundSource { PlayOnEnable = false });
        var volume = source.Owner.AddComponent(new TweenAudioVolume { startState = true, timeOut = 0.1f });
        // Both changes come before the first frame, so the start finds a state set by hand and
        // must not put startState back.
        volume.State = true;
        volume.State = false;
        StepSeconds(0.3f);
        Assert.False(volume.State);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void Showing_waits_its_time_and_hiding_is_at_once()
    {
        var shown = new SceneObject("Shown");
        var active = Add(new TweenActive { timeIn = 0.5f }, shown);
        active.onInComplete.AddListener(() => heard.Add("in"));
        // ForceIn hides the object that carries the tween itself, so the wait of 0.5 seconds has
        // to run on while its owner is inactive.
        active.ForceIn();
        Assert.False(shown.IsActive);
        StepSeconds(0.4f);
        Assert.False(shown.IsActive);
        StepSeconds(0.2f);
        Assert.True(shown.IsActive);
        Assert.Equal(["in"], heard);
    }
}
