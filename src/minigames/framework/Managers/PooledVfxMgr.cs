namespace DezeveRera.RuvG;

/// <summary>
/// The base of a game's effect manager: plays a named effect from the game's pools where it is asked for, and gives
/// it back after the given time. An effect whose manager goes first is not given back.
/// </summary>
public abstract class PooledVfxMgr<T> : RuvMonoSingleton<T>
    where T : PooledVfxMgr<T>
{
    /// <returns>The effect's emitter; none when the pool gave nothing or the object has no emitter.</returns>
    public ParticleEmitter? PlayVfxForAWhile(
        string vfxName,
        float duration,
        Vector3 position,
        Quaternion rotation,
        Vector3? scale = null
    )
    {
        if (Game?.Mgr<RuvPoolMgr>()?.spawnObject(vfxName, position, rotation, Transform) is not { } made)
            return null;
        var effect = made.GetComponent<ParticleEmitter>();
        effect?.Play();
        if (scale is { } size)
            made.Transform.LocalScale = size;
        StartRoutine(GiveBack(made, duration));
        return effect;
    }

    private IEnumerator GiveBack(SceneObject made, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Game?.GiveBack(made, true);
    }
}
