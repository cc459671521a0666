using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>Plays the game's numbered clips on pooled sound objects, each clip no more often than its interval.</summary>
public sealed class SoundMgr : SingletonComponent<SoundMgr>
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
    public List<SceneObject> m_soundEffectList = [];

    [NotSaved]
    public Dictionary<int, float> m_audioTimeDic = [];

    [NotSaved]
    public Dictionary<SceneObject, Tween> m_tweenDic = [];

    [NotSaved]
    public Dictionary<int, SoundSource> m_audioSourceDic = [];

    public void PlayAudio(int index, float volume = 1, bool isLoop = false)
    {
        if (index < 0 || index >= audioClipList.Count)
            return;
        float now = Time.Elapsed;
        float interval = index < audioTimeList.Count ? audioTimeList[index] : 0;
        if (m_audioTimeDic.TryGetValue(index, out float last) && now - last < interval)
            return;
        m_audioTimeDic[index] = now;
        if (TakeSoundObject() is not { } holder || holder.GetComponent<SoundSource>() is not { } source)
            return;
        (source.Loop, source.Clip, source.Volume) = (
            isLoop,
            audioClipList[index],
            volume * DaruRarErevaEnter.Instance.EffectVolume
        );
        source.Play();
        if (!isLoop)
            m_tweenDic[holder] = Tweens.After(source.Clip?.Length ?? 0, () => GiveBack(holder), unscaled: true);
        else
            m_audioSourceDic.TryAdd(index, source);
    }

    public void StopPlayAudio(int index)
    {
        if (!m_audioSourceDic.Remove(index, out var source))
            return;
        Free(source.Owner);
    }

    public void StopAllAudio()
    {
        foreach (var source in m_audioSourceDic.Values)
            Free(source.Owner);
        m_audioSourceDic.Clear();
        foreach (var (holder, tween) in m_tweenDic)
        {
            tween.Kill();
            Free(holder);
        }
        m_tweenDic.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var tween in m_tweenDic.Values)
            tween.Kill();
        base.OnDestroy();
    }

    private SceneObject? TakeSoundObject()
    {
        if (m_soundEffectList.Count > 0)
        {
            var free = m_soundEffectList[^1];
            m_soundEffectList.RemoveAt(m_soundEffectList.Count - 1);
            free.SetActive(true);
            return free;
        }
        var made = soundEffectPrefab?.Instantiate(Transform);
        made?.SetActive(true);
        return made;
    }

    private void GiveBack(SceneObject holder)
    {
        m_tweenDic.Remove(holder);
        Free(holder);
    }

    private void Free(SceneObject holder)
    {
        if (holder == null)
            return;
        holder.GetComponent<SoundSource>()?.Stop();
        holder.SetActive(false);
        m_soundEffectList.Add(holder);
    }
}
