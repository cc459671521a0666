namespace VoVudeRozire;

/// <summary>
/// Plays the game's sounds by name on sources from the pool "ZuriSfx", heard at the game's effect volume through the
/// opening's effects group, which every source joins.
/// </summary>
public sealed class ZuriSfxMgr() : PooledSfxMgr<ZuriSfxMgr>(PoolName)
{
    public const string PoolName = "ZuriSfx";

    /// <summary>A sound's own level under the effects group, whose gain is the effect volume.</summary>
    private const float Volume = 1f;

    /// <summary>Plays a sound of the part's own game once, if the game and the sound are there.</summary>
    public static void Play(Component part, string? name, float seconds)
    {
        if (!string.IsNullOrEmpty(name))
            part.Mgr<ZuriSfxMgr>()?.PlaySfxForAWhile(name, seconds);
    }

    /// <summary>Plays the sound once and takes its source back after so many seconds.</summary>
    public SoundSource? PlaySfxForAWhile(string name, float duration) => PlayForAWhile(name, duration, volume: Volume);

    /// <summary>Plays the sound on a loop until <see cref="PooledSfxMgr{T}.BackSfx"/>.</summary>
    public SoundSource? PlaySfx(string name) => PlayLooping(name, Volume);
}
