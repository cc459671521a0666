using Krin.Content;
using Krin.Engine.Audio;
using RiVodiriZudoradar;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Tests.FlyThePassenger;

/// <summary>A woman and a man cry out in their own voices, and the damage limit counts a call that made no sound.</summary>
public sealed class PassengerVoiceTests : EngineTest
{
    private static readonly SoundClip Cry = new Synth(0.5f).Tone(0, 0.5f, 440).ToClip("Cry");

    /// <summary>A manager that has only the men's cries, so that a sound is heard exactly when a man's is chosen.</summary>
    private static (SoundManager Sounds, SoundSource Source) MenOnly()
    {
        var holder = new SceneObject("Sounds");
        var source = holder.AddComponent(new SoundSource { PlayOnEnable = false });
        var sounds = holder.AddComponent(
            new SoundManager
            {
                mOneShotSource = source,
                mDamageMale = Cry,
                mDeadMale = Cry,
            }
        );
        return (sounds, source);
    }

    [Theory]
    [InlineData(ERoleType.Female, false)]
    [InlineData(ERoleType.HatFemale, false)]
    [InlineData(ERoleType.Male, true)]
    [InlineData(ERoleType.SwimMale, true)]
    [InlineData(ERoleType.SuitMale, true)]
    [InlineData((ERoleType)9, false)]
    public void Each_role_dies_in_its_own_voice(ERoleType role, bool heard)
    {
        var (sounds, source) = MenOnly();
        sounds.PlayDead(role);
        Assert.Equal(heard, source.IsPlaying);
    }

    [Fact]
    public void A_damage_call_without_a_sound_for_its_role_still_holds_back_the_next_for_three_seconds()
    {
        var (sounds, source) = MenOnly();
        sounds.PlayDamage(ERoleType.Female);
        sounds.PlayDamage(ERoleType.SwimMale);
        Assert.False(source.IsPlaying);
        StepSeconds(3.1f);
        sounds.PlayDamage(ERoleType.SwimMale);
        Assert.True(source.IsPlaying);
    }
}
