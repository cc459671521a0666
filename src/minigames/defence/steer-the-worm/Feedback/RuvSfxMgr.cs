namespace VoRevaRodi;

/// <summary>
/// Plays the worm game's named sounds on sources from the pool "ZuriSoundVfx", at the one effect volume that the host
/// sets for the whole program: the gain of the opening's effects group, which every source joins.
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

    /// <summary>A sound's own level under the effects group, whose gain is the host's effect volume.</summary>
    private const float FullLevel = 1f;

    /// <summary>Full under the opening's effects group; without an opening, the host's effect volume itself.</summary>
    private float Volume => Game?.Context is null ? effectVolume : FullLevel;

    public SoundSource? PlaySfxForAWhile(string soundName, float duration, float pitch) =>
        PlayForAWhile(soundName, duration, pitch, Volume);

    /// <summary>Loops until the caller gives the source back.</summary>
    public SoundSource? PlaySfx(string soundName) => PlayLooping(soundName, Volume);
}
