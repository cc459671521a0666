namespace DaruRarEreva;

/// <summary>Gives a pooled effect back to the pool a while after each time it is handed out.</summary>
public sealed class AutoReleaseCtrl : Component
{
    public float delayReleaseTime = 1;

    private Tween? release;

    protected override void OnFirstFrame() => Schedule();

    /// <summary>The pool hands the effect out again: it goes back again after the same delay.</summary>
    public void OnSpawned() => Schedule();

    protected override void OnDestroy() => release?.Kill();

    private void Schedule()
    {
        release?.Kill();
        release = Tweens.After(delayReleaseTime, () => PoolManager.Instance.ReleaseObject(Owner), unscaled: false);
    }
}
