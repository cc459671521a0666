namespace VoRevaRodi;

/// <summary>Plays named effects from the game's pools, each for a fixed time before it goes back.</summary>
public sealed class VfxMgr : RuvMonoSingleton<VfxMgr>
{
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
