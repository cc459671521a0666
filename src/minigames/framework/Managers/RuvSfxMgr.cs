namespace DezeveRera.RuvG;

/// <summary>
/// Plays the game's short sounds on sources from the pool "FSVfx". Every play starts from the template's volume and
/// pitch, not from what the source's last play left there.
/// </summary>
public sealed class RuvSfxMgr() : PooledSfxMgr<RuvSfxMgr>(PoolName)
{
    public const string PoolName = "FSVfx";
    private const float StaticVolume = 0.1f;

    public SoundSource? PlaySfx(string soundName, bool isLoop = false)
    {
        if (TakeFresh(soundName) is not var (source, clip))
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
        if (TakeFresh(soundName) is not var (source, _))
            return null;
        (source.Loop, source.Pitch) = (false, v);
        source.Play();
        GiveBackAfter(source, duration);
        return source;
    }

    public SoundSource? PlayStaticSfx(string soundName, bool Play)
    {
        if (TakeFresh(soundName) is not var (source, _))
            return null;
        (source.Loop, source.Volume) = (true, StaticVolume);
        source.Play();
        if (!Play)
            source.Pause();
        return source;
    }

    private (SoundSource Source, SoundClip Clip)? TakeFresh(string soundName)
    {
        if (Take(soundName) is not var (source, clip))
            return null;
        (source.Volume, source.Pitch) = (prefab!.Volume, prefab.Pitch);
        return (source, clip);
    }
}
