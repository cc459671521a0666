using DezeveRera.RuvG;

namespace ZoduZiDezER.UI;

/// <summary>The kit's sound manager as this game carries it, on the pool "ZuriSoundVfx"; the game plays through <see cref="AudioMgr"/> instead.</summary>
public sealed class RuvSfxMgr() : PooledSfxMgr<RuvSfxMgr>(PoolName)
{
    public const string PoolName = "ZuriSoundVfx";

    /// <summary>Plays a clip looping, until the caller gives the source back with <see cref="PooledSfxMgr{T}.BackSfx"/>.</summary>
    public SoundSource? PlaySfx(string soundName) => PlayLooping(soundName);

    /// <summary>Plays a clip once at a pitch, and gives its source back after so many seconds.</summary>
    public SoundSource? PlaySfxForAWhile(string soundName, float duration, float pitch = 1) =>
        PlayForAWhile(soundName, duration, pitch);
}
