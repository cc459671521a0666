namespace DezeveRera.RuvG;

/// <summary>The base of a game's effect manager: named effects from the game's pools, each played for a while before it goes back.</summary>
public abstract class PooledVfxMgr<T> : RuvMonoSingleton<T>
    where T : PooledVfxMgr<T>
{
    /// <returns>The effect's particles, or none when the pool or the particles are missing.</returns>
    public ParticleEmitter? PlayVfxForAWhile(
        string vfxName,
        float duration,
        Vector3 position,
        Quaternion rotation,
        Vector3? scale = null
    )
    {
        if (RuvGame.PoolObject(vfxName, position, rotation, Transform) is not { } made)
            return null;
        var effect = made.GetComponent<ParticleEmitter>();
        effect?.Play();
        if (scale is { } size)
            made.Transform.LocalScale = size;
        StartRoutine(GiveBack(made, duration));
        return effect;
    }

    private static IEnumerator GiveBack(SceneObject made, float seconds)
    {
        yield return Wait.Seconds(seconds);
        RuvGame.ReturnObject(made, true);
    }
}
