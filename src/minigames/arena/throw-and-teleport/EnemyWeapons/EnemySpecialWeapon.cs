namespace DeduzoviRodudi;

/// <summary>
/// A special shot: straight at the player, or (type 1) homing, which waits a second and then heads for where the target
/// is. It gives way to its hit effect on whatever it meets.
/// </summary>
public sealed class EnemySpecialWeapon : EnemyWeaponBase
{
    public const int Homing = 1;
    public const float Speed = 5;
    public const float HomingSpeed = 3;
    private const float HomingDelay = 1;
    private const float Shrink = 0.1f;
    private const float ShrinkSeconds = 2;

    public Template? hiteffect;
    public bool upToDir;
    public int type;

    public override void WeaponAttack(Vector3 direction, Transform? target)
    {
        base.WeaponAttack(direction, target);
        if (upToDir)
            PointUpAlong(direction);
        if (type == Homing)
            this.NewDelay(HomingDelay, () => HeadFor(target));
        else
            Launch(direction, Speed);
    }

    public override void OnCollidePlayer(Collider2D other)
    {
        DestroyWeapon();
        Kill(other);
    }

    public override void OnCollideSence(Collider2D other) => DestroyWeapon();

    public override void OnCollidePlayerWeapon(Collider2D other) => DestroyWeapon();

    /// <summary>Gives way to the hit effect, once.</summary>
    public void DestroyWeapon()
    {
        if (!BeginBreak())
            return;
        Blast.PlayEffect(hiteffect, Transform);
        if (type != Homing)
        {
            Owner.Destroy();
            return;
        }
        Transform.ScaleTo(Transform.LocalScale * Shrink, ShrinkSeconds);
        Owner.Destroy(BreakingWeapon.RemovedAfter);
    }

    private void HeadFor(Transform? target)
    {
        if (isDestory || rig is null)
            return;
        (rig.IsKinematic, rig.GravityScale) = (false, 0);
        var toTarget = target is null ? Vector3.Zero : (target.Position - Transform.Position) with { Z = 0 };
        Launch(toTarget == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(toTarget), HomingSpeed);
    }
}
