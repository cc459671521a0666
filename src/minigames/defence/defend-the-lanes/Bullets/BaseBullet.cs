namespace ZovoDeruzir;

/// <summary>A plain shot: flies straight every physics step, hurts the first opponent it meets and goes back to its pool.</summary>
public class BaseBullet : Component
{
    public float speed = 18;
    public float radius = 0.5f;

    [NotSaved]
    protected BulletData data;

    [NotSaved]
    protected float travelled;

    [NotSaved]
    protected readonly HashSet<IHittable> struck = [];

    [NotSaved]
    protected bool flying;

    public virtual void CreateBullet(BulletData bullet)
    {
        data = bullet;
        (travelled, flying) = (0, true);
        struck.Clear();
        if (bullet.direction.LengthSquared() > 1e-6f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                MathF.Atan2(bullet.direction.X, bullet.direction.Z)
            );
    }

    protected override void OnPhysicsStep()
    {
        if (!flying)
            return;
        if (data.direction.LengthSquared() < 1e-6f)
        {
            Back();
            return;
        }
        float step = speed * Time.Delta;
        Transform.Position += Vector3.Normalize(data.direction) * step;
        travelled += step;
        foreach (var opponent in Opponents())
            if (!struck.Contains(opponent) && opponent.Alive && Near(opponent))
                Hit(opponent);
        if (flying && travelled >= data.range)
            Back();
    }

    /// <summary>Hurts what it met; a plain shot stops at its first.</summary>
    protected virtual void Hit(IHittable opponent)
    {
        struck.Add(opponent);
        opponent.TakeDamage(data.damage);
        if (struck.Count >= data.hits)
            Back();
    }

    protected IEnumerable<IHittable> Opponents() =>
        RuvGame.GetMgr<ZovoDeruzirGameMgr>()?.OpponentsOf(data.side).ToList() ?? [];

    protected void Back()
    {
        flying = false;
        RuvGame.ReturnObject(Owner);
    }

    private bool Near(IHittable opponent)
    {
        var offset = opponent.Position - Transform.Position;
        offset.Y = 0;
        return offset.Length() <= radius;
    }
}
