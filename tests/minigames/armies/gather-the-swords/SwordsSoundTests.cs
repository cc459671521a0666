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

    private static SoundMgr Sound => SoundMgr.Current!;

    [Fact]
    public void Every_sound_loads_from_the_store_and_a_missing_one_is_none()
    {
        OpenLevel(1);
        var clips = Names.Select(LocalAssetMgr.Instance.Load_Music).ToList();
        Assert.All(clips, clip => Assert.True(clip is { Length: > 0 }));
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
        Assert.Equal(0.4f, music.Volume * music.Output!.Gain);
    }

    [Fact]
    public void A_gathered_sword_plays_a_sound()
    {
        OpenLevel(1);
        StartBattle();
        Assert.False(Sound.soundSource!.IsPlaying);
        StepUntil(() => WeaponMgr.Instance.followPlayerItemList.Count > 0, seconds: 10);
        Assert.True(Sound.soundSource.IsPlaying);
        Assert.Contains(SoundName.SwordGathered, Sound.playRecord.Keys);
    }
}
