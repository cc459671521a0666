namespace ZovoDeruzir;

/// <summary>Fires volleys from where it stands: two plain bullets for the double gun, one penetrating bullet else.</summary>
public class ShootUnit : BaseUnit
{
    public const string BulletPool = "Bullet";
    public const string NormalBulletPool = "NormalBullet";
    private const float Spread = 0.3f;

    public int penetrate = 2;

    protected override void Attack(IHittable target)
    {
        View?.Play(UnitView.Shoot, again: true);
        if (unitSkillType == UnitSkillType.DoubleGun)
        {
            Sfx.Play(this, Sfx.DoubleGun, Sfx.DoubleGunVolume);
            var aside = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(target.Position - Position)) * Spread;
            Fire(NormalBulletPool, target, aside, 1);
            Fire(NormalBulletPool, target, -aside, 1);
        }
        else
        {
            if (unitSkillType != UnitSkillType.Sniper)
                Sfx.Play(this, Sfx.SniperShoot);
            else if (type == UnitType.Force)
                Sfx.Play(this, Sfx.BulletShoot);
            // A penetration count of N lets the shot through N boxes, so that it hurts N + 1.
            Fire(BulletPool, target, Vector3.Zero, penetrate + 1);
        }
    }

    protected void Fire(string pool, IHittable target, Vector3 offset, int hits)
    {
        var muzzle =
            (_suit is { currentProperty.firePosList.Count: > 0 } suit ? suit.GetFirePos(0) : Position + Vector3.UnitY)
            + offset;
        if (this.Mgr<RuvPoolMgr>()?.spawnObject(pool, muzzle, Quaternion.Identity, Battle?.bulletGroup) is not { } shot)
            return;
        // Both muzzles of a volley aim at the same point.
        var way = (target.Position + Vector3.UnitY - muzzle) with
        {
            Y = 0,
        };
        shot.GetComponent<BaseBullet>()
            ?.CreateBullet(new BulletData(type, attack, way, searchRange * 1.5f, hits, target.Position));
    }
}

/// <summary>Fires single penetrating bullets from afar.</summary>
public sealed class SniperUnit : ShootUnit;
