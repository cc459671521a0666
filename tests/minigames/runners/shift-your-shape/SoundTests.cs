/*
 * Follows the music through its first fade in, a repeated request and a change of clip, reading
 * the fade mode and volume after set times.
 */
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

public class SoundTests : ShiftGame
{
    [Fact]
    public void The_music_fades_in_ignores_a_repeat_and_fades_over_to_a_new_clip()
    {
        Open(1);
        var sound = SoundManager.Instance!;
        var music = sound.mBGMSource!;
        StepSeconds(0.7f);
        Assert.Equal((EFadeMode.None, 0.7f), (sound.mFadeMode, music.Volume));

        // The clip is already playing, so the requested 0.3 is ignored and the maximum stays 0.7.
        sound.PlayBGMusic(sound.mBGM!, 0.3f, 1, 1);
        Assert.Equal((EFadeMode.None, 0.7f), (sound.mFadeMode, sound.MaxBgVolume));

        var next = Krin.Engine.Audio.SoundClip.Create("Next", new float[4410]);
        sound.PlayBGMusic(next, 0.5f, 0.4f, 0.4f);
        Assert.Equal(EFadeMode.FadeOut, sound.mFadeMode);
        // Halfway through the 0.4 second fade out, 0.7 has dropped to about 0.35.
        StepSeconds(0.2f);
        Assert.InRange(music.Volume, 0.2f, 0.5f);
        // At 0.45 seconds the fade out is over, so the clip has been swapped.
        StepSeconds(0.25f);
        Assert.Equal(EFadeMode.FadeIn, sound.mFadeMode);
        Assert.Same(next, music.Clip);
        StepSeconds(0.5f);
        Assert.Equal((EFadeMode.None, 0.5f), (sound.mFadeMode, music.Volume));
    }
}
