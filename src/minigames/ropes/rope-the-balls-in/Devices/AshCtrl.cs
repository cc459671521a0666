/*
 * Enabling the component starts the whole animation: swell, pause, Crumble, then Done, which
 * returns the owner to the pool. Tweens are kept in one list so that disabling can stop them at
 * any stage.
 */
namespace DaruRarEreva;

/// <summary>A burnt ball's crumbling: a quick swell, then shrinking away, and back to the pool.</summary>
public sealed class AshCtrl : Component, IBallGamePart
{
    public float initScale = 0.5f;
    public float scaleTime = 0.1f;
    public float delayTime = 0.1f;
    public float scaleVal = 0.2f;
    public float actionTime = 2;

    [NotSaved]
    public float m_initScale;

    [NotSaved]
    public List<Tween> m_tweenList = [];

    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    protected override void OnEnable()
    {
        // The current size is saved before shrinking, as the swell must end on it: a ball of scale
        // 1 starts at 0.5 and is back at 1 after 0.1 s.
        m_initScale = Transform.LocalScale.X;
        Transform.LocalScale *= initScale;
        m_tweenList.Add(Transform.ScaleTo(Vector3.One * m_initScale, scaleTime));
        m_tweenList.Add(Tweens.After(scaleTime + delayTime, Crumble, unscaled: false));
    }

    protected override void OnDisable()
    {
        m_tweenList.ForEach(tween => tween.Kill());
        m_tweenList.Clear();
    }

    private void Crumble()
    {
        Transform.LocalScale = Vector3.One * scaleVal;
        m_tweenList.Add(Transform.ScaleTo(Vector3.Zero, actionTime).OnComplete(Done));
    }

    private void Done()
    {
        // Switched off before the release, so that a later enabling starts the animation afresh.
        Enabled = false;
        game?.Pools.ReleaseObject(Owner);
    }
}
