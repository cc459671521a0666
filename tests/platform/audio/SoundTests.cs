/*
 * Checks playback by reading the mix and comparing its last sample. Except for one ramp, clips
 * hold a constant value, so an expected number is the product of the clip's level and the volumes
 * on its way. Source puts a SoundSource on a new object, where it starts without a call to Play,
 * and Hear steps one frame and reads a stretch. Frames and the mix advance separately: stepping
 * moves the source's own clock, while the heard sound moves on with the samples read.
 */
namespace Krin.Engine.Audio.Tests;

public class SoundTests : EngineTest
{
    private const int Rate = SoundOutput.SampleRate;

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(1f, 0f, 1f)]
    public void A_clip_lasts_its_length_over_its_pitch_without_a_device(float pitch, float timeScale, float seconds)
    {
        // With no output to read from, the source ends by its own clock, which runs in real time
        // even at scale 0. The two checks lie 0.05 seconds either side of the expected end.
        Time.Scale = timeScale;
        SoundSource source = Source(new() { Clip = Level(0.5f), Pitch = pitch });
        StepSeconds(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_output_follows_pitch_seek_and_loop()
    {
        using var output = new SoundOutput();
        // The value of each sample is its time in seconds, so a heard level tells the position in
        // the clip.
        SoundClip ramp = SoundClip.Create(
            "ramp",
            [.. Enumerable.Range(0, 1000).Select(i => i / 1000f)],
            sampleRate: 1000
        );
        SoundSource source = Source(
            new()
            {
                Clip = ramp,
                Loop = true,
                Pitch = 2,
            }
        );
        Assert.Equal(0.5f, Hear(output, 0.25f), 0.01f);
        source.Position = 0.9f;
        // At pitch 2, 0.2 seconds cover 0.4 of the clip: 0.9 + 0.4 = 1.3, which loops round to
        // 0.3.
        Assert.Equal(0.3f, Hear(output, 0.2f), 0.05f);
        StepSeconds(3);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void One_shots_add_up_and_end_with_their_source()
    {
        using var output = new SoundOutput();
        SoundSource source = Source(new() { Clip = Level(0.2f), Volume = 0.5f });
        source.PlayOneShot(Level(0.4f), 0.5f);
        // The clip gives 0.2 * 0.5 = 0.1. The one-shot is scaled by its own volume and by the
        // source's, 0.4 * 0.5 * 0.5 = 0.1.
        Assert.Equal(0.2f, Hear(output), 0.001f);
        source.Owner.SetActive(false);
        Assert.Equal(0f, Hear(output));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pausing_holds_the_position_and_is_silent()
    {
        using var output = new SoundOutput();
        SoundSource source = Source(new() { Clip = Level(0.5f) });
        StepSeconds(0.5f);
        float position = source.Position;
        source.Pause();
        StepSeconds(2);
        Assert.Equal((0f, position), (Hear(output), source.Position));
        source.Play();
        // Play after Pause goes on from the held position instead of starting over.
        Assert.Equal(position, source.Position);

        Application.IsPaused = true;
        StepSeconds(2);
        Assert.Equal(0f, Hear(output));
        Application.IsPaused = false;
        // The clip had half a second left before a pause of two, so hearing it now shows that the
        // pause used none of it up.
        Assert.Equal(0.5f, Hear(output), 0.001f);
    }

    [Fact]
    public void A_sound_rings_out_when_the_device_is_behind_the_frames()
    {
        using var output = new SoundOutput();
        SoundSource source = Source(new() { Clip = Level(0.5f) });
        StepUntil(() => !source.IsPlaying);
        // The source's clock has run out, but none of the clip has been read yet. The first 0.9
        // seconds are still heard, and the next 0.2 run past its end at 1.
        Assert.Equal(0.5f, Hear(output, 0.9f), 0.001f);
        Assert.Equal(0f, Hear(output, 0.2f));
    }

    [Fact]
    public void Decibels_add_down_a_mixer_tree_that_came_from_a_bundle()
    {
        SoundMixer mixer = new SoundMixer().WithGroup("Master", "All").WithGroup("Master/SFX", "Effects");
        Template template = new Template("Player").With(
            new SoundSource { Clip = Level(1f), Output = mixer.FindGroup("Master/SFX") }
        );
        Bundle bundle = Bundle.Open(new BundleWriter("sound").Add(template).Write().Bytes);
        using var output = new SoundOutput();
        // The volumes must be set on the mixer that the loaded copy plays through, so the variable
        // is pointed at that one.
        mixer = bundle.Load<Template>("Player")!.Instantiate().GetComponent<SoundSource>()!.Output!.Mixer;

        mixer.SetVolume("All", -14);
        mixer.SetVolume("Effects", -6);
        // Decibels add up to -14 - 6 = -20, which is a gain of 0.1.
        Assert.Equal(0.1f, Hear(output), 0.001f);
        mixer.SetVolume("All", SoundMixer.Silence);
        Assert.Equal(0f, Hear(output));
        // No group exposes a volume under this name, which the call reports by returning false.
        Assert.False(mixer.SetVolume("Music", 0));
    }

    [Fact]
    public void A_group_made_at_run_time_feeds_a_mixer_and_its_volume_reaches_what_plays_at_once()
    {
        SoundMixer mixer = new SoundMixer().WithGroup("Master", "All");
        var effects = new MixerGroup { Name = "Effects", Parent = mixer.FindGroup("Master") };
        using var output = new SoundOutput();
        Source(
            new()
            {
                Clip = Level(0.8f),
                Output = effects,
                Volume = 0.5f,
            }
        );
        Assert.Equal(0.4f, Hear(output), 0.001f);

        effects.Volume = 0.25f;
        Assert.Equal(0.1f, Hear(output), 0.001f);
        // About -6.02 decibels halve the level, from 0.1 to 0.05.
        mixer.SetVolume("All", -6.0206f);
        Assert.Equal(0.05f, Hear(output), 0.001f);
        effects.Volume = 2f;
        // A volume of 2 counts as 1: 0.8 * 0.5 * 1 * 0.5 = 0.2, where a doubled one would give
        // 0.4.
        Assert.Equal(0.2f, Hear(output), 0.001f);
    }

    [Fact]
    public void A_scene_whose_listeners_are_all_off_is_silent()
    {
        using var output = new SoundOutput();
        // The other tests add no listener and are still heard, so it takes a listener that is
        // present but disabled to silence the scene.
        var listener = Source(new() { Clip = Level(0.5f) }).Owner.AddComponent<SoundListener>();
        listener.Enabled = false;
        Assert.Equal(0f, Hear(output));
        listener.Enabled = true;
        Assert.Equal(0.5f, Hear(output), 0.001f);
    }

    /// <summary>One second of a constant value, so that any sample tells the gain.</summary>
    private static SoundClip Level(float value) => SoundClip.Create("level", [.. Enumerable.Repeat(value, Rate)]);

    private static SoundSource Source(SoundSource source) => new SceneObject().AddComponent(source);

    /// <summary>Ends a frame and gives the last sample of the next stretch of the mix.</summary>
    private float Hear(SoundOutput output, float seconds = 0.02f)
    {
        // The step lets changes made since the last frame reach the mix before it is read.
        Step();
        // The buffer holds one value per channel for each moment. The stretch must cover at least
        // one sample, or there is no last value to return.
        var samples = new float[(int)(seconds * Rate) * SoundOutput.Channels];
        output.Read(samples);
        return samples[^1];
    }
}
