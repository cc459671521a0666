using DezeveRera.RuvG;

namespace ZoduZiDezER.UI;

/// <summary>The kit's sound manager as this game carries it, on the pool "ZuriSoundVfx"; the game plays through <see cref="AudioMgr"/> instead.</summary>
public sealed class RuvSfxMgr() : PooledSfxMgr<RuvSfxMgr>(PoolName)
{
    public const string PoolName = "ZuriSoundVfx";

    /// <summary>Plays a clip looping, until the caller gives the source back with <see cref="PooledSfxMgr{T}.BackSfx"/>.</summary>
    public SoundSource? PlaySfx(string soundName)
    {
        if (Take(soundName) is not var (source, _))
            return null;
        source.Loop = true;
        source.Play();
        return source;
    }

    /// <summary>Plays a clip once at a pitch, and gives its source back after so many seconds.</summary>
    public SoundSource? PlaySfxForAWhile(string soundName, float duration, float pitch = 1)
    {
        if (Take(soundName) is not var (source, _))
            return null;
        (source.Loop, source.Pitch) = (false, pitch);
        source.Play();
        GiveBackAfter(source, duration);
        return source;
    }
}
