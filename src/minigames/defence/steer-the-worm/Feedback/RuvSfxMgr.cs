namespace VoRevaRodi;

/// <summary>
/// Plays the worm game's named sounds on sources from the pool "ZuriSoundVfx", at the one effect volume that the host
/// sets for the whole program.
/// </summary>
public sealed class RuvSfxMgr() : PooledSfxMgr<RuvSfxMgr>(PoolName)
{
    public const string PoolName = "ZuriSoundVfx";

    /// <summary>The host's effect volume: 0 until it is set.</summary>
    public static float effectVolume
    {
        get => VoRevaRodiEnter.effectVolume;
        set => VoRevaRodiEnter.effectVolume = value;
    }

    /// <summary>The volume that the entry's context gives, the host's one effect volume.</summary>
    private float Volume => Game?.Context?.EffectVolume ?? effectVolume;

    public SoundSource? PlaySfxForAWhile(string soundName, float duration, float pitch) =>
        PlayForAWhile(soundName, duration, pitch, Volume);

    /// <summary>Loops until the caller gives the source back.</summary>
    public SoundSource? PlaySfx(string soundName) => PlayLooping(soundName, Volume);
}
