/*
 * Runs each kind of sound tween on a source whose volume of 1 differs from the game's effect
 * volume, so the volume heard after SetValue shows which of the two the tween started from.
 */
using Krin.Engine.Audio;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The race's sound tweens start their source at the game's effect volume, whatever it stood at before.</summary>
public sealed class AudioTweenTests : EngineTest
{
    [Theory]
    [InlineData("a pitch tween", 0f, false, false, 0f)]
    [InlineData("a volume tween that multiplies", 0f, false, true, 0f)]
    [InlineData("a volume tween that adds", 0.5f, true, false, 0.75f)]
    [InlineData("a volume tween that replaces", 0.5f, false, false, 0.25f)]
    public void A_sound_tween_takes_the_effect_volume_as_its_origin(
        string tween,
        float effectVolume,
        bool relative,
        bool multiplier,
        float heard
    )
    {
        // The effect volume is static, so each case sets its own before the tween is added and
        // stepped.
        RadiVoduzEnter.effectVolume = effectVolume;
        var source = new SceneObject("Voice").AddComponent(new SoundSource { Volume = 1, PlayOnEnable = false });
        var pitch = tween == "a pitch tween";
        DezeveRera.Kits.TweenAudio made = pitch
            ? new TweenAudioPitch()
            : new TweenAudioVolume { relative = relative, multiplier = multiplier };
        source.Owner.AddComponent(made);
        Step();

        // With 0.25 set, adding gives 0.5 + 0.25 = 0.75, replacing gives 0.25 and multiplying
        // gives 0 * 0.25 = 0. A pitch tween leaves the volume at the effect volume, here 0.
        made.SetValue(pitch ? 1.5f : 0.25f);
        Assert.True(heard == source.Volume, $"With {tween} the source plays at {source.Volume}.");
        if (pitch)
            Assert.Equal(1.5f, source.Pitch);
    }
}
