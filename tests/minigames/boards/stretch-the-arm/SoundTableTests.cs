/*
 * Checks how SoundManager plays the rows of its table by SoundId. Sounds builds a player around
 * the test's own settings record and a given table; the tests then step time to let the music
 * start or an effect's callback fall due. Music is looked for on musicAudio and effects in
 * effectAudios.
 */
using Krin.Engine.Audio;
using Krin.Testing;
using ThiefPuzzleEnter;
using xq;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>The game's sounds by name: the music's own looping source, effects by the settings record's switch.</summary>
public sealed class SoundTableTests : EngineTest
{
    /// <summary>
    /// The sample count sets the length that callbacks wait for: 0.25 s at 44100 samples a second
    /// makes 11025 samples.
    /// </summary>
    private static SoundClip Clip(string name, float seconds = 0.5f) =>
        SoundClip.Create(name, new float[(int)(44100 * seconds)]);

    /// <summary>The settings record of the opening that the sound player stands in.</summary>
    private readonly AppData settings = new();

    private SoundManager Sounds(params (SoundId Id, SoundType Type, SoundClip Clip)[] table)
    {
        var owner = new SceneObject("Sounds");
        // The record is held in the scope before the component is added, so that the player works
        // on this very object and the tests can read its switches back.
        owner.ScopeOf().Hold(settings);
        var sounds = owner.AddComponent<SoundManager>();
        sounds.soundInfos =
        [
            .. table.Select(row => new SoundInfo
            {
                id = row.Id,
                type = row.Type,
                clip = row.Clip,
            }),
        ];
        return sounds;
    }

    [Fact]
    public void The_music_starts_looping_and_is_not_restarted_by_its_own_tune()
    {
        var tune = Clip("tune");
        var sounds = Sounds((SoundId.SoundMain, SoundType.SoundMusic, tune));
        // No Play is called before this; one step is enough for the player to start its music
        // itself.
        Step();
        Assert.Equal(
            (tune, true, true),
            (sounds.musicAudio!.Clip, sounds.musicAudio.Loop, sounds.musicAudio.IsPlaying)
        );
        Assert.Equal("MusicRoot", sounds.musicRoot!.Name);
        bool called = false;
        sounds.Play(SoundId.SoundMain, callback: () => called = true);
        // One second is twice the tune's length, so a callback tied to that length would have come
        // by now.
        StepSeconds(1);
        Assert.False(called);
    }

    [Fact]
    public void Effects_play_on_a_source_of_the_games_own_and_call_back_after_their_length_unless_switched_off()
    {
        var slide = Clip("slide", 0.25f);
        var sounds = Sounds((SoundId.SLIDE, SoundType.SoundEffect, slide));
        bool called = false;
        sounds.Play(SoundId.SLIDE, callback: () => called = true);
        var source = Assert.Single(sounds.effectAudios);
        Assert.Same(sounds.effectRoot, source.Owner);
        Assert.True(source.IsPlaying);
        StepUntil(() => called, 0.5f);

        sounds.isEffectOn = false;
        // The source is stopped by hand, so that silence after the next Play shows that the switch
        // held it back.
        source.Stop();
        sounds.Play(SoundId.SLIDE);
        Assert.False(source.IsPlaying);
        // Setting the switch on the player writes through to the settings record.
        Assert.False(settings.isEffectOn);
    }

    [Fact]
    public void A_level_puts_its_failure_sound_in_its_slot_and_a_sound_without_a_clip_plays_nothing()
    {
        var sounds = Sounds((SoundId.Lv1, SoundType.SoundEffect, Clip("usual")));
        var own = Clip("water");
        sounds.SetClip(SoundId.Lv1, own);
        sounds.Play(SoundId.Lv1);
        Assert.Same(own, Assert.Single(sounds.effectAudios).Clip);
        sounds.Play(SoundId.Hint);
        // The table has no row for Hint, so the count stays at the one source made for Lv1.
        Assert.Single(sounds.effectAudios);
    }
}
