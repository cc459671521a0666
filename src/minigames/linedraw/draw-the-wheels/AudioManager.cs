namespace RadiVoduz;

/// <summary>The level's sound effects, by the names of the children of its "AudioSources".</summary>
public sealed class AudioManager : Component
{
    [NotSaved]
    public static AudioManager? instance;

    [NotSaved]
    public Transform? audioSources;

    [NotSaved]
    public Dictionary<string, SoundSource> acDict = [];

    protected override void OnCreate()
    {
        instance = this;
        audioSources = Transform.Find("AudioSources");
        foreach (var child in audioSources?.Children ?? [])
            if (child.Owner.GetComponent<SoundSource>() is { } source)
                acDict[child.Owner.Name] = source;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void PlayEffectAC(string name)
    {
        if (GameManager.instance is { gameOver: true } || !acDict.TryGetValue(name, out var source))
            return;
        if (source.IsPlaying)
            return;
        source.Volume = RadiVoduzEnter.effectVolume;
        source.Play();
    }

    public void StopEffectAC(string name)
    {
        if (acDict.TryGetValue(name, out var source) && source.IsPlaying)
            source.Stop();
    }
}
