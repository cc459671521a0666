/*
 * Shows effects by reusing emitters already assigned to its fields, without creating copies. The
 * point effects share Show, while victory is switched on and off by a flag.
 */
using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The level's effects, one object each: a second call moves and restarts the same effect.</summary>
public sealed class EffectMgr : RuvMonoSingleton<EffectMgr>
{
    public ParticleEmitter? hitPrefab;
    public ParticleEmitter? bloodPrefab;
    public ParticleEmitter? victoryPrefab;
    public ParticleEmitter? bombfusePrefab;
    public ParticleEmitter? boomPrefab;
    public ParticleEmitter? fireworkPrefab;

    public void ShowHitEffect(Vector3 point) => Show(hitPrefab, point);

    public void ShowBloodEffect(Vector3 point) => Show(bloodPrefab, point);

    public void ShowBoomEffect(Vector3 point) => Show(boomPrefab, point);

    /// <summary>
    /// Victory plays wherever its object stands, since no point is set; true starts it over even
    /// when it is already active, and false hides it.
    /// </summary>
    public void UpdateSuccessEffect(bool state)
    {
        if (victoryPrefab == null)
            return;
        victoryPrefab.Owner.SetActive(state);
        if (state)
            victoryPrefab.Restart();
    }

    protected override void OnFirstFrame() => RegisterOnAsyncInited(() => { });

    private static void Show(ParticleEmitter? effect, Vector3 point)
    {
        // An unassigned emitter shows nothing, so callers need not check for it.
        if (effect == null)
            return;
        effect.Transform.Position = point;
        effect.Owner.SetActive(true);
        effect.Restart();
    }
}
