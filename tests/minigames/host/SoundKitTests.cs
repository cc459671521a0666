/*
 * Checks the sound helpers that games build on: the one-channel and one-shot players, the music
 * fader, the source pool and the groups that join a source to an opening's volume. Tests start
 * clips of known length on bare sources, advance time with StepSeconds or by stepping the fader
 * directly, and then read clip, volume and playing state. The last two tests use a whole opening,
 * because loudness there is the source's volume multiplied by its group's gain.
 */
using Krin.Engine.Audio;
using xq.MiniGameBase;

namespace Krin.MiniGames.Host.Tests;

public sealed class SoundKitTests : EngineTest
{
    /// <summary>
    /// Four seconds outlasts the time stepped in any test here, while a quarter second ends within
    /// the shortest wait that follows it. Two long clips let the fader tests tell a repeat from a
    /// change.
    /// </summary>
    private static readonly SoundClip Long = Clip("long", 4);
    private static readonly SoundClip Other = Clip("other", 4);
    private static readonly SoundClip Short = Clip("short", 0.25f);

    private static SoundClip Clip(string name, float seconds) =>
        SoundClip.Create(name, [.. Enumerable.Repeat(0.1f, (int)(seconds * 44100))]);

    /// <summary>
    /// PlayOnEnable is off so that the source is silent until the player under test starts it.
    /// </summary>
    private static SoundSource Source() =>
        new SceneObject("Sound").AddComponent(new SoundSource { PlayOnEnable = false });

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_new_sound_on_one_channel_cuts_off_the_old_and_the_one_shots_only_when_it_cuts_all(
        bool cutsAll,
        bool oneShotSurvives
    )
    {
        var source = Source();
        var channel = new OneChannelPlayer(source, volume: 0.4f, cutsAll);
        channel.Play(Long, loop: true);
        // The one-shot shares the source with the channel, so it shows whether the next Play stops
        // everything or replaces the channel's clip alone.
        new OneShotPlayer(source).Play(Long);

        channel.Play(Short, loop: false);

        Assert.Equal((Short, false, 0.4f), (source.Clip, source.Loop, source.Volume));
        // Short is still playing, so this is refused. After half a second Short has ended, and
        // IsPlaying depends on the one-shot alone: if it survived, the channel is refused again,
        // and if it was cut, the channel may play.
        Assert.False(channel.PlayUnlessPlaying());
        StepSeconds(0.5f);
        Assert.Equal(oneShotSurvives, source.IsPlaying);
        Assert.Equal(!oneShotSurvives, channel.PlayUnlessPlaying());
    }

    [Fact]
    public void A_paused_clip_goes_on_unless_the_channel_cuts_all()
    {
        var source = Source();
        new OneChannelPlayer(source).Play(Long);
        StepSeconds(0.5f);
        source.Pause();

        // The plain channel resumes near the 0.5 seconds where the pause fell; cutting all stops
        // the source first, so the same clip starts again from 0.
        new OneChannelPlayer(source).Play();
        Assert.InRange(source.Position, 0.4f, 0.6f);

        source.Pause();
        new OneChannelPlayer(source, cutsAll: true).Play();
        Assert.InRange(source.Position, 0, 0.05f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_fader_fades_in_ignores_a_repeat_fades_over_to_a_new_clip_and_plays_it_again_after_a_halt()
    {
        var source = Source();
        var music = new MusicFader(0.7f);
        // The last two arguments are the fade-out and fade-in times. Nothing is playing yet, so
        // the fade-out is skipped and the volume climbs from 0: halfway through 0.5 seconds it is
        // 0.8 / 2 = 0.4.
        music.CrossTo(source, Long, 0.8f, 0.5f, 0.5f);
        Assert.Equal((MusicFade.FadeIn, 0f), (music.Mode, source.Volume));
        music.Step(source, 0.25f);
        Assert.Equal(0.4f, source.Volume, 4);
        music.Step(source, 0.25f);
        Assert.Equal((MusicFade.None, 0.8f), (music.Mode, source.Volume));

        // A repeat of the current clip is ignored as a whole, its new volume of 0.3 included.
        music.CrossTo(source, Long, 0.3f, 1, 1);
        Assert.Equal((MusicFade.None, 0.8f), (music.Mode, music.MaxVolume));

        // The old clip stays on the source until it has faded out, being at 0.4 halfway down from
        // 0.8. With a fade-in time of 0 the new clip then plays without a further fade.
        music.CrossTo(source, Other, 0.6f, 0.5f, 0);
        music.Step(source, 0.25f);
        Assert.Equal((MusicFade.FadeOut, Long, 0.4f), (music.Mode, source.Clip, source.Volume));
        music.Step(source, 0.25f);
        Assert.Equal((MusicFade.None, Other), (music.Mode, source.Clip));
        Assert.True(source.IsPlaying);

        // Halt makes the fader treat the same clip as new; the source is stopped as well, so the
        // next call goes straight to fading in.
        music.Halt();
        source.Stop();
        music.CrossTo(source, Other, 0.6f, 0.5f, 0.5f);
        Assert.Equal(MusicFade.FadeIn, music.Mode);
    }

    /// <summary>
    /// Spread over its length of 2, the ramp is halfway to 0.8 after one second, at 0.4; paced by
    /// the second, it is already there.
    /// </summary>
    [Theory]
    [InlineData(FadePace.OverItsLength, 0.4f)]
    [InlineData(FadePace.PerSecond, 0.8f)]
    public void A_ramp_paces_by_its_length_or_by_the_second_and_lands_on_its_target(FadePace pace, float atOneSecond)
    {
        var source = Source();
        source.Volume = 0;
        var ramp = source.StartRoutine(MusicFader.Ramp(source, 0.8f, 2, pace));
        StepSeconds(1);
        Assert.InRange(source.Volume, atOneSecond - 0.02f, atOneSecond + 0.02f);
        // By now 2.1 seconds have passed, beyond the longer ramp, and the exact comparison
        // requires the target itself rather than a value close to it.
        StepSeconds(1.1f);
        Assert.Equal(0.8f, source.Volume);
        Assert.True(ramp.IsDone);
    }

    /// <summary>
    /// Playback stops when the target is at or below stopAt: 0.05 is under 0.1 and stops, 0.5 is
    /// over it and plays on.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.5f, true)]
    public void Fading_away_forgets_the_clip_lands_on_its_target_and_stops_only_when_quiet_enough(
        float target,
        bool plays
    )
    {
        var source = Source();
        var music = new MusicFader(0.7f);
        music.CrossTo(source, Long, 0.8f, 0, 0);
        source.Volume = 0.8f;
        source.StartRoutine(music.FadeAway(source, 1, target, stopAt: 0.1f));
        // The clip is forgotten as the routine starts, before any time passes, so a request for
        // the same clip during the fade is not taken for a repeat.
        Assert.Null(music.LastClip);
        StepSeconds(1.1f);
        Assert.Equal((target, plays), (source.Volume, source.IsPlaying));
    }

    [Fact]
    public void The_pool_overlaps_sounds_gives_a_timed_source_back_when_its_clip_ends_and_takes_it_again()
    {
        var parent = new SceneObject("Sounds");
        var template = new SceneObject("Voice", parent.Transform);
        template.AddComponent(new SoundSource { PlayOnEnable = false });
        // The template is switched off because it serves as a pattern for the pool's sources and
        // should not sound itself.
        template.SetActive(false);
        var pool = new SoundSourcePool(parent.Transform);

        var loop = pool.Play(template, Long, 0.5f, loop: true)!;
        var once = pool.Play(template, Short, 1, loop: false)!;
        Assert.NotSame(loop, once);
        Assert.True(loop.IsPlaying && once.IsPlaying);
        Assert.Equal(0.5f, loop.Volume);

        // Short has run out after 0.25 seconds, so its source goes back unasked, seen as an
        // inactive owner, and the next Play takes it again.
        StepSeconds(0.4f);
        Assert.False(once.Owner.IsActive);
        Assert.Same(once, pool.Play(template, Short, 1, loop: false));

        // The looping source has no end to wait for and is not among the timed ones, so it is
        // given back by its owner. It went back last and is the first to be taken.
        pool.GiveBackAllTimed();
        pool.GiveBack(loop.Owner);
        Assert.False(loop.IsPlaying || once.IsPlaying);
        Assert.Same(loop, pool.Play(template, Long, 1, loop: false));
    }

    [Fact]
    public void A_sound_played_alone_for_an_owner_goes_when_its_clip_ends_or_with_the_owner()
    {
        var level = new SceneObject("Level").AddComponent(new SoundSource { PlayOnEnable = false });
        // Counted with Level already in the scene, so an unchanged number shows that the sound was
        // placed under its owner and not at the top.
        var roots = Scenes.Active.Roots.Count;

        OneShotPlayer.Alone(1, owner: level).Play(Short);
        Assert.Equal(roots, Scenes.Active.Roots.Count);
        StepSeconds(0.4f);
        Assert.Empty(level.Transform.Children);

        OneShotPlayer.Alone(1, owner: level).Play(Long);
        Assert.Single(level.Transform.Children);
        // Destroy takes effect with the step. One root fewer means that Level went and that its
        // unfinished sound was not left behind as a root.
        level.Owner.Destroy();
        Step();
        Assert.Equal(roots - 1, Scenes.Active.Roots.Count);
    }

    /// <summary>What a listener hears of the source: its own level under every group above it.</summary>
    private static float Heard(SoundSource source) => source.Mute ? 0 : source.Volume * (source.Output?.Gain ?? 1f);

    [Fact]
    public void A_source_joined_to_an_openings_group_follows_the_launchers_volume_and_is_never_louder_than_it()
    {
        ProbeEnter.Assets[ProbeEnter.RootPath] = ProbeEnter.Root();
        var entry = ProbeEnter.Instance;
        (entry.MusicVolume, entry.EffectVolume) = (0.4f, 0.6f);
        entry.Open(1, (path, loaded) => loaded(ProbeEnter.Asset(path)), (_, _) => { });
        Step();
        var music = entry.gameObj!.GetComponent<MusicController>()!.BGM_AS;
        var effect = entry.Context.Sound.JoinEffects(Source())!;
        effect.Volume = 0.5f;
        // The music stands at full level under 0.4; the effect is 0.5 * 0.6 = 0.3.
        Assert.Equal((0.4f, 0.3f), (Heard(music), Heard(effect)));

        (entry.MusicVolume, entry.EffectVolume) = (0.1f, 0f);
        // The new volumes reach sources that have already joined, with no need to join again.
        Assert.Equal((0.1f, 0f), (Heard(music), Heard(effect)));

        // A source at full level, or one that asks for more, is heard at no more than its group's volume.
        entry.EffectVolume = 0.2f;
        // The source's own level is held to 1, so asking for 5 gives 1 * 0.2.
        effect.Volume = 5;
        Assert.Equal(0.2f, Heard(effect), 4);

        // The next opening's groups start from the launcher's volume as it stands.
        entry.Reopen();
        Step();
        var again = entry.gameObj!.GetComponent<MusicController>()!.BGM_AS;
        Assert.Equal(0.1f, Heard(again), 4);
        entry.Close();
    }

    [Fact]
    public void A_games_own_volume_setting_is_its_openings_gain_and_one_of_an_ended_opening_sets_nothing()
    {
        ProbeEnter.Assets[ProbeEnter.RootPath] = ProbeEnter.Root();
        var entry = ProbeEnter.Instance;
        (entry.MusicVolume, entry.EffectVolume) = (1f, 1f);
        entry.Open(1, (path, loaded) => loaded(ProbeEnter.Asset(path)), (_, _) => { });
        Step();
        // The context is kept in a variable because Reopen gives the entry a new one, and the test
        // needs the ended one to write to.
        var earlier = entry.Context;
        earlier.EffectVolume = 0.3f;
        Assert.Equal(0.3f, Heard(earlier.Sound.JoinEffects(Source())!), 4);

        entry.Reopen();
        Step();
        var later = entry.Context.Sound.JoinMusic(Source())!;
        // Writing to the ended opening's context must not reach the groups of the one now running,
        // so the joined source is still heard at 1.
        earlier.MusicVolume = 0f;
        Assert.Equal(1f, Heard(later), 4);
        entry.Close();
    }
}
