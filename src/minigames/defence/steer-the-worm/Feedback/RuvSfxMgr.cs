namespace VoRevaRodi;

/// <summary>
/// Plays the worm game's named sounds on pooled sources, at the one effect volume that the host sets for the whole
/// program. A timed sound gives its source back by itself; a looping one is given back by its caller.
/// </summary>
public sealed class RuvSfxMgr : RuvMonoSingleton<RuvSfxMgr>
{
    public const string PoolName = "ZuriSoundVfx";
    private const int PoolSize = 5;
    private const string NamePrefix = "as:";

    public SoundSource? prefab;
    public UDictionary<string, SoundClip> dict = [];

    [NotSaved]
    public bool isInited;

    /// <summary>The host's effect volume: 0 until it is set.</summary>
    public static float effectVolume
    {
        get => VoRevaRodiEnter.effectVolume;
        set => VoRevaRodiEnter.effectVolume = value;
    }

    public SoundSource? PlaySfxForAWhile(string soundName, float duration, float pitch)
    {
        if (Take(soundName) is not { } source)
            return null;
        StartRoutine(GiveBack(source, duration));
        source.Loop = false;
        source.Play();
        source.Owner.Name = NamePrefix + soundName;
        (source.Pitch, source.Volume) = (pitch, effectVolume);
        return source;
    }

    public SoundSource? PlaySfx(string soundName)
    {
        if (Take(soundName) is not { } source)
            return null;
        source.Loop = true;
        source.Play();
        source.Owner.Name = NamePrefix + soundName;
        source.Volume = effectVolume;
        return source;
    }

    public void BackSfx(SoundSource? source)
    {
        if (source != null)
            RuvGame.ReturnObject(source.Owner, true);
    }

    protected override void OnFirstFrame()
    {
        if (prefab == null)
            return;
        RuvGame.RegisterOnAsyncInited(() =>
        {
            RuvGame.WarmPool(PoolName, prefab.Owner, PoolSize);
            isInited = true;
        });
    }

    private SoundSource? Take(string soundName)
    {
        if (string.IsNullOrEmpty(soundName) || !isInited)
            return null;
        if (!dict.TryGetValue(soundName, out var clip))
        {
            Log.Error("Sound not found: " + soundName);
            return null;
        }
        var source = RuvGame.PoolObject(PoolName, Transform)?.GetComponent<SoundSource>();
        source?.Clip = clip;
        return source;
    }

    private static IEnumerator GiveBack(SoundSource source, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (source != null)
            RuvGame.ReturnObject(source.Owner, true);
    }
}
