/*
 * Plays one sound and works out its loudness as the source's own volume times its output's gain,
 * before and after the seat's effects volume changes.
 */
using Krin.Engine.Audio;
using Krin.Testing.Games;
using ZoduZiDezER;

namespace Krin.MiniGames.Contraptions.Tests;

/// <summary>What a player hears of the game's sounds against the launcher's effects volume.</summary>
public sealed class ShieldSoundTests : PlayTest
{
    [Fact]
    public void A_sound_follows_a_change_of_the_launchers_effects_volume_while_it_plays()
    {
        StartPlaying("draw-a-shield", 1);
        Seat.EffectVolume = 0.3f;
        var audio = Scenes.Find<AudioMgr>()!;
        audio.PlaySound(AudioType.Boom);
        var source = audio.GetComponent<SoundSource>()!;
        Assert.True(source.IsPlaying);
        // Without an output the gain counts as 1, so the source's volume alone must match.
        Assert.Equal(0.3f, source.Volume * (source.Output?.Gain ?? 1), 4);
        Seat.EffectVolume = 0.6f;
        Assert.Equal(0.6f, source.Volume * (source.Output?.Gain ?? 1), 4);
    }
}
