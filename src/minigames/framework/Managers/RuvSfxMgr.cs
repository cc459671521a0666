namespace DezeveRera.RuvG;

/// <summary>
/// Plays the game's short sounds on sources from the pool "FSVfx", so that many may overlap. A timed play gives its
/// source back by itself; a looping or held one is given back by the caller.
/// </summary>
public sealed class RuvSfxMgr : RuvMonoSingleton<RuvSfxMgr>
{
    public const string PoolName = "FSVfx";
    private const int PoolSize = 5;
    private const float StaticVolume = 0.1f;
    private const string NamePrefix = "as:";

    public SoundSource? prefab;
    public UDictionary<string, SoundClip> dict = [];
    public bool isInited;

    public SoundSource? PlaySfx(string soundName, bool isLoop = false)
    {
        if (Take(soundName) is not var (source, clip))
            return null;
        source.Loop = isLoop;
        source.Play();
        if (!isLoop)
            GiveBackAfter(source, clip.Length);
        return source;
    }

    /// <summary>Plays once at the pitch <paramref name="v"/>, and gives the source back after the duration, whatever the clip's length.</summary>
    public SoundSource? PlaySfxForAWhile(string soundName, float duration, float v = 1f)
    {
        if (Take(soundName) is not var (source, _))
            return null;
        (source.Loop, source.Pitch) = (false, v);
        source.Play();
        GiveBackAfter(source, duration);
        return source;
    }

    public SoundSource? PlayStaticSfx(string soundName, bool Play)
    {
        if (Take(soundName) is not var (source, _))
            return null;
        (source.Loop, source.Volume) = (true, StaticVolume);
        source.Play();
        if (!Play)
            source.Pause();
        return source;
    }

    public void BackSfx(SoundSource? source)
    {
        if (source != null)
            RuvGame.ReturnObject(source!.Owner, true);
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

    /// <summary>
    /// A source from the pool with the clip on it. It starts from the template's volume and pitch, not from what its
    /// last play left there.
    /// </summary>
    private (SoundSource Source, SoundClip Clip)? Take(string soundName)
    {
        if (string.IsNullOrEmpty(soundName) || !isInited)
            return null;
        if (!dict.TryGetValue(soundName, out var clip))
        {
            Log.Error($"Sound not found: {soundName}");
            return null;
        }
        if (RuvGame.PoolObject(PoolName, Transform)?.GetComponent<SoundSource>() is not { } source)
            return null;
        source.Clip = clip;
        (source.Volume, source.Pitch) = (prefab!.Volume, prefab.Pitch);
        source.Owner.Name = NamePrefix + soundName;
        return (source, clip);
    }

    private void GiveBackAfter(SoundSource source, float seconds) => StartRoutine(GiveBack(source, seconds));

    private static IEnumerator GiveBack(SoundSource source, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (source != null)
            RuvGame.ReturnObject(source.Owner, true);
    }
}
