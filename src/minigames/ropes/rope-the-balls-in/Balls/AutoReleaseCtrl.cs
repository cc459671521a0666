namespace DaruRarEreva;

/// <summary>Gives a pooled effect back to the pool a while after each time it is handed out.</summary>
public sealed class AutoReleaseCtrl : Component, IBallGamePart
{
    public float delayReleaseTime = 1;

    private Tween? release;
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    protected override void OnFirstFrame() => Schedule();

    /// <summary>The pool hands the effect out again: it goes back again after the same delay.</summary>
    public void OnSpawned() => Schedule();

    protected override void OnDestroy() => release?.Kill();

    private void Schedule()
    {
        release?.Kill();
        release = Tweens.After(delayReleaseTime, () => game?.Pools.ReleaseObject(Owner), unscaled: false);
    }
}
