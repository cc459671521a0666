/*
 * Turns a collision or a trigger overlap into the same two steps: an effect from the pool at the
 * point of the hit, then a strike on the player. The player is found by searching up the hierarchy
 * from what was touched, so a hit on something without a PlayerController above it is ignored. A
 * flag then picks between killing the role and only letting it go.
 */
using static DozeRaroraz.GameDefine;

namespace DozeRaroraz;

/// <summary>A hazard: a touch or an entry shows its effect and drops the role, or kills it when it is deadly.</summary>
public sealed class DamageObstacle : Component, IContactEnter, ITriggerEnter
{
    private const float FxSeconds = 1.0f;

    public bool mIsTriggerDead;
    public EFxHitType mFxHitType;

    public void OnContactEnter(Contact contact)
    {
        if (contact.OtherBody is not { } body || body.Owner.GetComponentInParent<PlayerController>() is not { } player)
            return;
        // A contact that reports no points skips the effect, but the strike below still lands.
        if (contact.Points.Count > 0)
            AddHitFx(contact.Points[0], player.Transform.Parent);
        Strike(player);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetComponentInParent<PlayerController>() is not { } player)
            return;
        // A trigger gives no contact point, so the point of the other collider nearest to this
        // hazard's position is used.
        AddHitFx(other.ClosestPoint(Transform.Position), player.Transform.Parent);
        Strike(player);
    }

    public void AddHitFx(Vector3 pos, Transform? parentTrans)
    {
        if (FxPath(mFxHitType) is not { } path || PrefabPoolManager.Instance?.Get(path) is not { } fx)
            return;
        fx.Transform.SetParent(parentTrans);
        (fx.Transform.Position, fx.Transform.Rotation) = (pos, Quaternion.Identity);
        // The delay leaves the effect on show for a second before the pool takes it back.
        PrefabPoolManager.Instance.Recycle(fx, FxSeconds);
    }

    private void Strike(PlayerController player)
    {
        if (mIsTriggerDead)
            player.OnTriggerDead(mFxHitType);
        else
            player.OnTriggerBreak();
    }
}
