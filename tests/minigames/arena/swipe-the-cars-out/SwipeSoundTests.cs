using Krin.Engine.Audio;
using QdCarPark;

namespace Krin.MiniGames.Arena.Tests.SwipeTheCarsOut;

/// <summary>What a player hears of the park's sounds against the launcher's effects volume.</summary>
public sealed class SwipeSoundTests : SwipeGameTest
{
    private const float ClipLevel = 0.5f;

    /// <summary>A sound of one level throughout, so that the mix shows the gain that it was played at.</summary>
    private static readonly SoundClip Flat = SoundClip.Create(
        "flat",
        [.. Enumerable.Repeat(ClipLevel, SoundOutput.SampleRate)]
    );

    [Fact]
    public void The_sounds_follow_a_change_of_the_launchers_effects_volume_and_none_plays_at_nothing()
    {
        OpenLevel(2);
        var audio = Entry.gameObj!.GetComponentInChildren<GameAudioController>()!;
        audio.button = Flat;
        var source = audio.GetComponent<SoundSource>()!;
        // Only the sound under test is heard: every other sound, such as the music, is silenced.
        foreach (var other in Scenes.FindAll<SoundSource>(includeInactive: true))
            other.Mute = other != source;
        source.Stop();
        // Heard from here on: what the opening played before, while nothing listened, is not in the mix.
        using var output = new SoundOutput();
        float before = Entry.EffectVolume;
        try
        {
            Entry.EffectVolume = 0.3f;
            Assert.Equal(0f, Heard(output), 3);
            audio.Button();
            Assert.Equal(ClipLevel * 0.3f, Heard(output), 3);

            Entry.EffectVolume = 0;
            StepSeconds(1.1f);
            audio.Button();
            Assert.False(source.IsPlaying);
        }
        finally
        {
            Entry.EffectVolume = before;
        }
    }

    /// <summary>Ends a frame and gives the last sample of the next stretch of the mix.</summary>
    private float Heard(SoundOutput output)
    {
        Step();
        var samples = new float[SoundOutput.SampleRate / 50 * SoundOutput.Channels];
        output.Read(samples);
        return samples[^1];
    }
}
