/*
 * Spawns a bullet from its prefab on release and keeps the reference, so that a reset, either
 * outcome of the level or being disabled can remove it. The bullet does its own flying and
 * killing; this class only aims it and handles the animation.
 */
namespace ZoduZiDezER;

/// <summary>Fires one bullet at the character when released.</summary>
public sealed class NpcGun : Npc
{
    public Transform? gunTran;
    public Bullet? bulletPre;
    public float speed = 2;

    [NotSaved]
    public Bullet? bullet;

    [NotSaved]
    public Vector3 dir;

    protected override string AnimatedChild => "npc_gun";

    public override void StartShow()
    {
        base.StartShow();
        animator?.SetInt("attackType", 0);
        // One unit along x, −1 or 1, so the bullet flies level at its own speed; with no character
        // it goes right.
        dir = TowardPlayer();
        ShootToPlayer();
    }

    public void ShootToPlayer()
    {
        if (bulletPre == null)
            return;
        var muzzle = gunTran != null ? gunTran.Position : Transform.Position;
        // Takes only x and y from the muzzle, which keeps the bullet at z 0 whatever the gun's
        // depth.
        bullet = bulletPre.Instantiate(new Vector3(muzzle.X, muzzle.Y, 0), Quaternion.Identity, Transform.Parent);
        bullet.Owner.SetActive(true);
        bullet.Fire(dir);
    }

    public override void ResetGame()
    {
        base.ResetGame();
        DropBullet();
        Idle();
    }

    public override void FailGame()
    {
        base.FailGame();
        DropBullet();
        Idle();
    }

    public override void SuccessGame()
    {
        base.SuccessGame();
        DropBullet();
        Idle();
    }

    protected override void Idle()
    {
        base.Idle();
        animator?.SetInt("attackType", -1);
    }

    protected override void OnDisable() => DropBullet();

    private void DropBullet()
    {
        if (bullet != null)
            bullet.Owner.Destroy();
        bullet = null;
    }
}
