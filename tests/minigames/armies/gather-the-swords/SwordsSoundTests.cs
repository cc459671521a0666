/*
 * Opens a level and compares what the sound manager's sources play with the clips that the asset
 * store returns. The loudness of the music is read as its source's volume times its output's gain.
 * Both volumes are static on the entry class and outlive a test, so the tests that measure
 * loudness set them before opening a level.
 */
using WeaponStormEnter;
using Storm = WeaponStormEnter.WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>The game's sounds come from its store, and play at the moments of play.</summary>
public sealed class SwordsSoundTests : SwordsGameTest
{
    private static readonly string[] Names =
    [
        SoundName.Battle,
        SoundName.SwordGathered,
        SoundName.EnemyDown,
        SoundName.SwordsThrown,
        SoundName.WallSinks,
        SoundName.BossHit,
        SoundName.BossDown,
        SoundName.Win,
        SoundName.Loss,
    ];

    /// <summary>
    /// Looked up anew at each use, so a test opens a level before it touches this.
    /// </summary>
    private static SoundMgr Sound => SoundMgr.Current!;

    [Fact]
    public void Every_sound_loads_from_the_store_and_a_missing_one_is_none()
    {
        OpenLevel(1);
        var clips = Names.Select(LocalAssetMgr.Instance.Load_Music).ToList();
        Assert.All(clips, clip => Assert.True(clip is { Length: > 0 }));
        // Two names that led to one clip would bring the distinct count below nine.
        Assert.Equal(Names.Length, clips.Distinct().Count());
        Assert.Null(LocalAssetMgr.Instance.Load_Music("none"));
    }

    [Fact]
    public void The_battle_starts_its_music_at_the_entry_s_volume()
    {
        Storm.bgmVolume = 0.4f;
        OpenLevel(1);
        Assert.False(Sound.bgSource!.IsPlaying);
        StartBattle();
        var music = Sound.bgSource;
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Same(LocalAssetMgr.Instance.Load_Music(SoundName.Battle), music.Clip);
        // The product is what counts: 0.4 on both the source and its output would give 0.16 and
        // fail.
        Assert.Equal(0.4f, music.Volume * music.Output!.Gain);
    }

    /// <summary>The game's volume setters are its opening's gains, not a second level on the sources beneath them.</summary>
    [Fact]
    public void The_volume_setters_set_the_openings_gains_and_a_mute_silences_only_its_source()
    {
        (Storm.bgmVolume, Storm.effectVolume) = (1, 1);
        OpenLevel(1);
        StartBattle();
        var music = Sound.bgSource!;
        try
        {
            Sound.SetMusicVol(0.3f, mute: false);
            Sound.SetSoundVo(0.6f, mute: false);
            Assert.Equal((0.3f, 0.6f), (Storm.bgmVolume, Storm.effectVolume));
            Assert.Equal(0.3f, music.Volume * music.Output!.Gain, 4);

            // A muting call leaves the volume alone: 0.9 is passed, yet 0.3 stays until the same
            // value comes with mute off.
            Sound.SetMusicVol(0.9f, mute: true);
            Assert.True(music.Mute);
            Assert.Equal(0.3f, Storm.bgmVolume);
            Sound.SetMusicVol(0.9f, mute: false);
            Assert.False(music.Mute);
            Assert.Equal(0.9f, music.Volume * music.Output!.Gain, 4);
        }
        finally
        {
            (Storm.bgmVolume, Storm.effectVolume) = (1, 1);
        }
    }

    [Fact]
    public void A_gathered_sword_plays_a_sound()
    {
        OpenLevel(1);
        StartBattle();
        // The effect source has to be silent here, or the check after the wait could pass on an
        // earlier sound.
        Assert.False(Sound.soundSource!.IsPlaying);
        StepUntil(() => WeaponMgr.Instance.followPlayerItemList.Count > 0, seconds: 10);
        Assert.True(Sound.soundSource.IsPlaying);
        Assert.Contains(SoundName.SwordGathered, Sound.playRecord.Keys);
    }
}
