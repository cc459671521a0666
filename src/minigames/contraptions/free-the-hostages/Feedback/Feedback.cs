namespace DuZuziraDoveviz;

/// <summary>
/// Plays the game's named sounds on sources from the pool "ZuriSoundVfx". A play that is not forced is dropped when
/// another began less than <see cref="Gap"/> seconds before, so that a pile of contacts makes one sound.
/// </summary>
public sealed class RuvSfxMgr() : PooledSfxMgr<RuvSfxMgr>(PoolName)
{
    public const string PoolName = "ZuriSoundVfx";
    public const float Gap = 0.1f;

    [NotSaved]
    public float lastTimer;

    /// <summary>Every sound's own level: full, under the opening's effects group, which gives it the launcher's volume.</summary>
    private const float Volume = 1f;

    public SoundSource? PlaySfxForAWhile(string soundName, float duration, bool force, float pitch)
    {
        if (!force && Time.Elapsed - lastTimer < Gap)
            return null;
        if (string.IsNullOrEmpty(soundName) || !isInited)
            return null;
        lastTimer = Time.Elapsed;
        return PlayForAWhile(soundName, duration, pitch, Volume);
    }

    /// <summary>Loops until the caller gives the source back.</summary>
    public SoundSource? PlaySfx(string soundName) => PlayLooping(soundName, Volume);
}

/// <summary>Plays named effects from the game's pools, each for a while before it goes back, still active, to its pool.</summary>
public sealed class FennicVfxMgr : PooledVfxMgr<FennicVfxMgr>;

/// <summary>The game's haptics: the shared gate, with at most one preset in a tenth of a second.</summary>
public sealed class VibrationMgr() : VibrationGate<VibrationMgr>(MinGap)
{
    public const float MinGap = 0.1f;
}

/// <summary>Shortcuts of the elements to their own game's feedback managers.</summary>
public static class Feel
{
    public static void Haptic(this Component part, HapticType type) => part.Mgr<VibrationMgr>()?.PlayPreset(type);

    public static SoundSource? Sound(this Component part, string name, float seconds = 2, bool force = true) =>
        part.Mgr<RuvSfxMgr>()?.PlaySfxForAWhile(name, seconds, force, 1);

    public static void Effect(
        this Component part,
        string name,
        float seconds,
        Vector3 at,
        Quaternion? rotation = null
    ) => part.Mgr<FennicVfxMgr>()?.PlayVfxForAWhile(name, seconds, at, rotation ?? Quaternion.Identity);

    /// <summary>The flow's state, or none before the flow exists.</summary>
    public static string? State(this Component part) => part.Mgr<ProgressMgr>()?.state;

    public static bool IsRunning(this Component part) => part.State() == RuvProgressMgr<ProgressMgr>.Running;
}
