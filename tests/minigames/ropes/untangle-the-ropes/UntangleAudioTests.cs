/*
 * Runs music fades and vibration requests through simulated time and checks what reaches the sound
 * source and the haptics device. Each music test builds its own manager through one helper, then
 * steps the clock and reads the source between steps. The vibration test opens the game before it
 * sets the switch.
 */
using Krin.Engine.Audio;
using Krin.Testing.Games;
using VodiveVirovaMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

public sealed class UntangleAudioTests : EngineTest
{
    /// <summary>
    /// The clip must outlast the second stepped after an unlooped play, or it would end by itself
    /// and look stopped; at 44.1 kHz it lasts four seconds.
    /// </summary>
    private static readonly SoundClip Tune = SoundClip.Create("tune", [.. Enumerable.Repeat(0.1f, 4 * 44100)]);

    private static (MusicSubscriber Music, SoundSource Source) Music()
    {
        var manager = new SceneObject("Sound").AddComponent<AudioManager>();
        manager.musicVol = 1;
        var music = manager.musicSubscriber!;
        return (music, music.GetComponent<SoundSource>()!);
    }

    /// <summary>The ramp's factor runs in seconds, so a two-second ramp holds the target through its second second.</summary>
    [Fact]
    public void A_crossfaded_start_reaches_the_music_volume_within_a_second_and_plays_when_the_ramp_ends()
    {
        var (music, source) = Music();
        Step();
        source.Volume = 0.2f;
        music.MusicPlay(Tune, true, 2);
        StepSeconds(0.5f);
        // Half a second in, the factor is 0.5, so the volume is 0.2 + 0.8 * 0.5 = 0.6.
        Assert.InRange(source.Volume, 0.5f, 0.7f);
        StepSeconds(0.6f);
        Assert.Equal(1, source.Volume);
        Assert.False(source.IsPlaying);
        StepSeconds(1);
        Assert.True(source.IsPlaying);
        Assert.Same(Tune, source.Clip);
        Assert.True(source.Loop);
    }

    [Fact]
    public void A_fade_out_stops_the_music_and_a_new_play_cancels_a_running_fade()
    {
        var (music, source) = Music();
        Step();
        music.MusicPlay(Tune, true);
        music.MusicStop(0.5f);
        StepSeconds(0.25f);
        // A fall of one per second gives 0.75 here; a fade scaled to its half-second length would
        // be at 0.5 and fail.
        Assert.InRange(source.Volume, 0.6f, 0.9f);
        music.MusicPlay(Tune, false);
        // Steps past the cancelled fade's end, where it would have stopped the music.
        StepSeconds(1);
        Assert.Equal(1, source.Volume);
        Assert.True(source.IsPlaying);

        music.MusicStop(0.5f);
        StepSeconds(1);
        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip);
        Assert.Equal(1, source.Volume);
    }

    [Fact]
    public void Vibrate_asks_the_device_for_its_length_only_while_haptics_are_on()
    {
        // The switch is a saved record, which the opening in play keeps.
        OpenedGame.Open();
        var asked = new List<Vibration>();
        Haptics.Instance.Requested += asked.Add;
        VibrationMaster.isVibrate = false;
        VibrationMaster.Vibrate(40);
        Assert.Empty(asked);
        VibrationMaster.isVibrate = true;
        VibrationMaster.Vibrate(40);
        // 40 milliseconds arrive as 0.04 seconds, and the single request shows that the call made
        // while off was not queued.
        Assert.Equal(0.04f, Assert.Single(asked).Seconds, 5);
    }
}
