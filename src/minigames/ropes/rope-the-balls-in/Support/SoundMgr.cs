/*
 * Plays clips by their index in audioClipList, with the shortest gap between two plays at the same
 * index in audioTimeList. PlayAudio checks the index and the gap, takes a source from the pool and
 * records it if it loops. StopPlayAudio and StopAllAudio use that record to give loops back to the
 * pool.
 */
using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>Plays the game's numbered clips on pooled sound objects, each clip no more often than its interval.</summary>
public sealed class SoundMgr : Component, IBallGamePart
{
    public const int Squeeze = 0;
    public const int BigBallEmpty = 1;
    public const int Caught = 2;
    public const int Won = 3;
    public const int Lost = 4;
    public const int SmallTouch = 5;
    public const int MiddleTouch = 6;
    public const int LargeTouch = 7;
    public const int Blow = 8;
    public const int Burn = 9;

    public SceneObject? soundEffectPrefab;
    public List<SoundClip> audioClipList = [];
    public List<float> audioTimeList = [];

    [NotSaved]
    public Dictionary<int, float> m_audioTimeDic = [];

    [NotSaved]
    public Dictionary<int, SoundSource> m_audioSourceDic = [];

    private BallGame? game;

    private SoundSourcePool Pool => field ??= new SoundSourcePool(Transform);

    public void Join(BallGame game) => this.game = game;

    public void PlayAudio(int index, float volume = 1, bool isLoop = false)
    {
        if (index < 0 || index >= audioClipList.Count)
            return;
        float now = Time.Elapsed;
        // An index past the end of the interval list gets 0, so it is not held back.
        float interval = index < audioTimeList.Count ? audioTimeList[index] : 0;
        // A refused call leaves the stored time alone: with an interval of 0.5 and a play at 2.0,
        // a call at 2.25 is dropped and one at 2.5 plays.
        if (m_audioTimeDic.TryGetValue(index, out float last) && now - last < interval)
            return;
        m_audioTimeDic[index] = now;
        // Heard through the opening's effects group, so that a change of the effect volume reaches a loop that plays.
        var source = Pool.Play(soundEffectPrefab, audioClipList[index], volume, isLoop);
        game?.Context.JoinEffects(source);
        if (source is not null && isLoop)
            m_audioSourceDic.TryAdd(index, source);
    }

    public void StopPlayAudio(int index)
    {
        // Does nothing for an index with no recorded loop.
        if (m_audioSourceDic.Remove(index, out var source))
            Pool.GiveBack(source.Owner);
    }

    public void StopAllAudio()
    {
        foreach (var source in m_audioSourceDic.Values)
            Pool.GiveBack(source.Owner);
        // Cleared after the walk, since the loop above reads the same dictionary.
        m_audioSourceDic.Clear();
        Pool.GiveBackAllTimed();
    }

    protected override void OnDestroy()
    {
        Pool.StopTimers();
        base.OnDestroy();
    }
}
