namespace ZovoDeruzir;

/// <summary>A plain shot: flies straight every physics step, hurts the first opponent it meets and goes back to its pool.</summary>
public class BaseBullet : Component
{
    public float speed = 20;

    [NotSaved]
    protected BulletData data;

    [NotSaved]
    protected Vector3 start,
        pastPos;

    [NotSaved]
    protected readonly HashSet<IHittable> struck = [];

    [NotSaved]
    protected bool flying;

    public virtual void CreateBullet(BulletData bullet)
    {
        data = bullet;
        (start, pastPos, flying) = (Transform.Position, Transform.Position, true);
        struck.Clear();
        if (bullet.direction.LengthSquared() > 1e-6f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                MathF.Atan2(bullet.direction.X, bullet.direction.Z)
            );
    }

    /// <summary>How far a shot flies before it gives up.</summary>
    public const float FlightDistance = 50;

    /// <summary>
    /// Flies on and sweeps the way it came this step for the hit boxes of the other side. A box that does not count
    /// (dead, or struck already) holds the sweep back, so the next step sweeps from the same place.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (!flying)
            return;
        if (data.direction.LengthSquared() < 1e-6f)
        {
            Back();
            return;
        }
        var way = Vector3.Normalize(data.direction);
        Transform.Position += way * speed * Time.Delta;
        var now = Transform.Position;
        var mask = UnitHitBox.MaskOpposing(data.side);
        if (World3D.Raycast(new Ray(pastPos, way), out var hit, Vector3.Distance(pastPos, now), mask, triggers: true))
        {
            if (hit.Collider?.Owner.GetComponent<UnitHitBox>() is not { } box || !box.CheckAlive())
                return;
            if (struck.Contains(box.Owned!))
                return;
            Hit(box.Owned!);
        }
        else if (Vector3.Distance(start, now) >= FlightDistance)
            Back();
        pastPos = now;
    }

    /// <summary>Hurts what it met; a plain shot stops at its first.</summary>
    protected virtual void Hit(IHittable opponent)
    {
        struck.Add(opponent);
        opponent.TakeDamage(data.damage);
        if (struck.Count >= data.hits)
            Back();
    }

    protected void Back()
    {
        flying = false;
        this.GameOf()?.GiveBack(Owner);
    }
}
