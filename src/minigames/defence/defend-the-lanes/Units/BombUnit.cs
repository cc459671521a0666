namespace ZovoDeruzir;

/// <summary>Lobs a bomb that lands under its target and leaves a cloud that hurts all round it for a while.</summary>
public sealed class BombUnit : BaseUnit
{
    public const string BombPool = "Bomb";

    protected override void Attack(IHittable target)
    {
        View?.Play(UnitView.Attack, again: true);
        var start = Position + Vector3.UnitY * 1.5f;
        if (RuvGame.PoolObject(BombPool, start, Quaternion.Identity, Battle?.bulletGroup) is not { } bomb)
            return;
        if (type == UnitType.Force)
            Sfx.Play(Sfx.BombDrop);
        bomb.GetComponent<BaseBullet>()
            ?.CreateBullet(new BulletData(type, attack, target.Position - start, 0, int.MaxValue, target.Position));
    }
}
