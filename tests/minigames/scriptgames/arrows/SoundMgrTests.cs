/*
 * Checks how SoundMgr registers clips, limits how often hits may start, and sets their volume.
 * Manager builds a component with its clip list, the cases request sounds by SoundEnum number, and
 * the results are read from EffectSources or the log.
 */
using xqarrowfly;

namespace Krin.MiniGames.ScriptGames.Tests.Arrows;

public sealed class SoundMgrTests : EngineTest
{
    private static SoundClip Clip(string name) => SoundClip.Create(name, new float[44100]);

    /// <summary>
    /// The list is filled before the component is attached, because registration happens on
    /// attaching and then clears audioClips.
    /// </summary>
    private static SoundMgr Manager(params (string Name, SoundClip Clip)[] clips) =>
        new SceneObject("Sound").AddComponent(
            new SoundMgr
            {
                audioClips = [.. clips.Select(entry => new SoundData { name = entry.Name, audioClip = entry.Clip })],
            }
        );

    [Fact]
    public void Hits_and_cries_start_at_most_once_a_tenth_of_a_second_each()
    {
        var sounds = Manager(("hit1", Clip("hit1")), ("hit2", Clip("hit2")), ("hitOther", Clip("hitOther")));
        int Playing() => sounds.EffectSources.Count(source => source.IsPlaying);
        sounds.PlayShortSound((int)SoundEnum.hit1);
        Step(2);
        sounds.PlayShortSound((int)SoundEnum.hit2);
        sounds.PlayShortSound((int)SoundEnum.hitOther);
        Step(1);
        sounds.PlayShortSound((int)SoundEnum.hit1);
        // Four requests fall within three frames, or 0.05 seconds. Two playing sources mean two
        // separate guards, since a single one would leave only one playing.
        Assert.Equal(2, Playing());
        StepSeconds(0.1f);
        sounds.PlayShortSound((int)SoundEnum.hit2);
        Assert.Equal(3, sounds.EffectSources.Count);
    }

    [Fact]
    public void Effects_play_at_their_own_volume_times_the_scripts_factor()
    {
        var sounds = Manager(("ShootArrow", Clip("shot")));
        sounds.SetSystemVoume(1, 0.5f);
        sounds.PlayShortSound((int)SoundEnum.ShootArrow);
        // The expected 0.375 is the sound's own volume of 0.75 times the factor 0.5.
        Assert.Equal(0.375f, sounds.EffectSources[0].Volume, 5);
    }

    [Fact]
    public void Clips_are_registered_by_exact_name_and_a_missing_one_is_logged()
    {
        var (first, second, odd) = (Clip("a"), Clip("b"), Clip("c"));
        // "Hit1" differs from "hit1" only in case and must be its own entry. For the repeated
        // "hit1" the first clip is kept and the second is only logged.
        var sounds = Manager(("hit1", first), ("hit1", second), ("Hit1", odd));
        Assert.Contains(Logged, entry => entry.Message == "hit1 is exist，please check");
        Assert.Null(sounds.audioClips);

        sounds.PlayShortSound((int)SoundEnum.BuyRole);
        // BuyRole is looked up under the name "Hit1", so the enum name and the clip name need not
        // match.
        Assert.Same(odd, sounds.EffectSources[0].Clip);
        sounds.PlayShortSound((int)SoundEnum.hit1);
        Assert.Same(first, sounds.EffectSources[1].Clip);

        sounds.PlayShortSound((int)SoundEnum.FallingStoneEnd);
        Assert.Contains(Logged, entry => entry.Message == "key:12,SoundEnum:FallingStoneEnd is not exist");
    }
}
