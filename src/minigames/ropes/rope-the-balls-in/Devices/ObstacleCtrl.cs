using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>Something the loop must not touch while it squeezes: the first touch is reported once.</summary>
public sealed class ObstacleCtrl : Component
{
    [NotSaved]
    public bool m_isTrigger;

    [NotSaved]
    public BoxCollider2D? m_boxCollider2D;

    protected override void OnCreate() => m_boxCollider2D = Owner.GetComponent<BoxCollider2D>();

    public void Blink()
    {
        if (m_isTrigger)
            return;
        m_isTrigger = true;
        MainCtxEvtManager.PubEvt(MainEventDefine.COLLISION_OBSTACLE_EVENT);
    }

    public void SetColliderStatus(bool status) => m_boxCollider2D?.Enabled = status;
}
