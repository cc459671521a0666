/*
 * Flies by position tweens, not by a launch velocity: one out, a delayed one back, then removal
 * without breaking. The scene or the player's weapon breaks it midway; killing the player does
 * not.
 */
namespace DeduzoviRodudi;

/// <summary>A boomerang: out in a straight line, and after a while back by the same way, when it is gone.</summary>
public sealed class EnemyBoomerang : BreakingWeapon
{
    protected override string KillReason => LossReasons.Boomerang;

    private const float ShortestFlight = 2.5f;
    private const float FlightSpread = 2;
    private const float SecondsAUnit = 0.5f;

    public Tween? t1;
    public Tween? t2;

    public override void WeaponAttack(Vector3 direction, Transform? target)
    {
        base.WeaponAttack(direction, target);
        // Done here because Launch, which otherwise makes the collider solid, is not called.
        if (_collider is not null)
            _collider.IsTrigger = false;
        float dis = ShortestFlight + FlightSpread * Rng.Value;
        t1 = Transform
            .MoveTo(Transform.Position + direction * dis, dis * SecondsAUnit)
            .WithEase(Ease.Linear)
            .WithTarget(this);
        // Counted from the throw, so with dis 3 it arrives after 1.5 seconds, hangs there another
        // 1.5, then turns back.
        this.NewDelay(dis, () => Return(direction, dis));
    }

    public override void OnCollidePlayer(Collider2D other) => Kill(other);

    public override void OnCollideSence(Collider2D other) => DestroyWeapon();

    public override void OnCollidePlayerWeapon(Collider2D other) => DestroyWeapon();

    /// <summary>
    /// A tween left running would go on moving the broken weapon.
    /// </summary>
    protected override void OnBreak() => Tweens.Kill(this);

    protected override void OnDestroy() => Tweens.Kill(this);

    private void Return(Vector3 direction, float dis)
    {
        // It may have broken during the wait.
        if (isDestory)
            return;
        t2 = Transform
            .MoveTo(Transform.Position - direction * dis, dis * SecondsAUnit)
            .WithEase(Ease.Linear)
            .WithTarget(this)
            .OnComplete(() => Owner.Destroy());
    }
}
