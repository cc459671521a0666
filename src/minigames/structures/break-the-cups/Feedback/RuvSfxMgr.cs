namespace VoVididOv;

/// <summary>
/// Plays the ball drop's named sounds on sources from the pool "ZuriSoundVfx", through the opening's effects group. A timed sound's source goes back to the pool after its time without being stopped: returned sources stay
/// active, so the clip plays on until it ends or the source is taken for another sound.
/// </summary>
public sealed class RuvSfxMgr() : PooledSfxMgr<RuvSfxMgr>(PoolName)
{
    public const string PoolName = "ZuriSoundVfx";

    /// <summary>The source template's own level, under the opening's effects group.</summary>
    private float Volume => prefab?.Volume ?? 1f;

    public SoundSource? PlaySfxForAWhile(string soundName, float duration, float v) =>
        PlayForAWhile(soundName, duration, v, Volume);

    /// <summary>Loops until the caller gives the source back through <see cref="PooledSfxMgr{T}.BackSfx"/>.</summary>
    public SoundSource? PlaySfx(string soundName) => PlayLooping(soundName, Volume);
}
