namespace ZovoDeruzir;

/// <summary>Lobs a bomb that lands under its target and leaves a cloud that hurts all round it for a while.</summary>
public sealed class BombUnit : BaseUnit
{
    public const string BombPool = "Bomb";

    /// <summary>A throw's arc height is drawn from these whole numbers, the top one left out.</summary>
    public const int LeastArcHeight = 10;
    public const int ArcHeightAbove = 15;

    /// <summary>How fast the bomb closes on each point of its arc.</summary>
    public const float ThrowSpeed = 45;

    protected override void Attack(IHittable target)
    {
        View?.Play(UnitView.Attack, again: true);
        var start = Position + Vector3.UnitY * 1.5f;
        if (
            this.Mgr<RuvPoolMgr>()?.spawnObject(BombPool, start, Quaternion.Identity, Battle?.bulletGroup)
            is not { } bomb
        )
            return;
        if (type == UnitType.Force)
            Sfx.Play(this, Sfx.BombDrop);
        var aim = target.Position;
        int height = Rng.Range(LeastArcHeight, ArcHeightAbove);
        bomb.GetComponent<BaseBullet>()
            ?.CreateBullet(new BulletData(type, attack, aim - start, 0, int.MaxValue, aim, height, ThrowSpeed));
    }
}
