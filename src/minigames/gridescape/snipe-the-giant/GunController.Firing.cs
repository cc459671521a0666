/*
 * Decides one shot by a ray from the camera, then sends a bullet from the muzzle toward the point
 * the ray met. OnFire calls Fire once its own checks pass; Fire plays the effects and passes a hit
 * on a giant to StrikeGiant. That either reports the hit to the giant and lets the bullet fly, or
 * turns the shot into the kill shot, which ends Fire early. The timing and ammunition rules rest
 * on time, danJia and killAll, shared with the other half of the class.
 */
using System.Globalization;

namespace KobJuJiJuRen;

// One shot: its flash, recoil and bullet, and what the ray through the middle of the screen meets.
public sealed partial class GunController
{
    private const float CameraShake = 0.1f;
    private const float WeaponShake = 0.02f;
    private const float ReticleShake = 0.5f;

    private void Fire()
    {
        if (IsReloading || camera is null)
            return;
        clips?.Play(Shot);
        new OneChannelPlayer(audio).Play();
        time = Time.Elapsed;
        Flash();
        Recoil();
        float damage = Damage;
        var bullet = zidan?.Instantiate(gameObjectRoot);
        // The damage travels with the bullet as its name, in invariant form so that the decimal
        // mark does not follow the player's locale.
        bullet?.Name = damage.ToString(CultureInfo.InvariantCulture);
        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2, Screen.Height / 2));
        // Without a hit the bullet heads for a point FarAim ahead of the camera.
        var aim = ray.Origin + camera.Transform.Forward * FarAim;
        if (World3D.Raycast(ray, out var hit, mask: PastBullets(bullet)))
        {
            aim = hit.Point;
            if (hit.Collider.Owner.Tag == Tags.Giant && StrikeGiant(hit, bullet, damage))
                return;
        }
        Launch(bullet, qiangkou?.Position ?? Transform.Position, aim);
        // The shot that brings danJia to 0 starts the reload, and OnFire refuses further shots
        // until Refill has run.
        if (--danJia <= 0)
            StartReload();
    }

    /// <summary>The ray looks past bullets, the one just made and those still in flight, which would swallow the shot.</summary>
    private static int PastBullets(SceneObject? bullet) =>
        bullet is null ? World3D.DefaultMask : World3D.DefaultMask & ~LayerMask.Of(bullet.Layer).Bits;

    /// <summary>True when the shot became the kill shot, which takes over from the bullet.</summary>
    private bool StrikeGiant(RayHit hit, SceneObject? bullet, float damage)
    {
        var part = hit.Collider.Owner.GetComponent<TaiTanCollider>();
        var giant = part?.taiTan;
        if (giant is null)
        {
            Log.Info($"{hit.Collider.Owner.Name} 没有巨人");
            return false;
        }
        if (IsKillShot(giant, damage))
        {
            FireKillShot(giant, hit.Point);
            return true;
        }
        if (giant.penjian is { } effect)
        {
            var splash = effect.Instantiate(giant.Transform.Parent?.Parent?.Parent);
            splash.Transform.Position = hit.Point;
            splash.Destroy(HitEffectSeconds);
        }
        // The giant hears of the hit from the ray, before Launch moves the bullet; returning false
        // then lets Fire launch it and count the round.
        if (bullet is not null)
            giant.OnCollider(hit.Collider.Owner, bullet);
        return false;
    }

    /// <summary>
    /// The blood must be strictly below the damage: with zidanHarm 10, factor 1 and harmLevel 3 a
    /// shot does 30, so a giant at 29 qualifies and one at 30 does not. It must also be the only
    /// giant left under the level's Giants.
    /// </summary>
    private bool IsKillShot(TaiTanController giant, float damage) =>
        OpenBulletTime
        && lvManage?.Giants is { ChildCount: 1 }
        && giant.kjBV < 0
        && giant.StartEnum != TTStateEnum.Die
        && giant.bloodVolume < damage;

    private void FireKillShot(TaiTanController giant, Vector3 point)
    {
        // Blocks OnFire from here until OnDisable clears it, so no ordinary shot can follow the
        // kill shot.
        killAll = true;
        if (zidanTimeObject?.Instantiate(gameObjectRoot) is { } shot)
        {
            shot.Transform.Position = qiangkou?.Position ?? Transform.Position;
            shot.Transform.LookAt(point);
            shot.GetComponent<zidanTime>()?.tt = giant;
        }
        uiManage?.OnCloseAim();
        uiManage?.Owner.SetActive(false);
    }

    private void Flash()
    {
        if (huoyan is null || qiangkou is null)
            return;
        var flash = huoyan.Instantiate(qiangkou);
        flash.Transform.LocalPosition = Vector3.Zero;
        flash.Destroy(FlashSeconds);
    }

    private void Recoil()
    {
        // The speed that spaces the shots is also handed to the shakes, so changing the rate of
        // fire changes the recoil too.
        camera?.Transform.ShakePosition(speed, new Vector3(CameraShake), 1, 90);
        Transform.ShakePosition(speed, new Vector3(WeaponShake), 1, 90);
        if (AimType != Unshaken && uiManage?.Reticle(AimType) is { } reticle)
            reticle.ShakeScale(speed, new Vector3(ReticleShake), 1, 90);
    }

    /// <summary>The bullet leaves from the muzzle, not from where the level keeps its bullets, toward the aim point.</summary>
    private static void Launch(SceneObject? bullet, Vector3 muzzle, Vector3 aim)
    {
        if (bullet is null)
            return;
        bullet.Transform.Position = muzzle;
        bullet.Transform.LookAt(aim);
        // The push follows the bullet's forward, so LookAt has to come first.
        bullet.GetComponent<Body>()?.AddForce(bullet.Transform.Forward * BulletSpeed, ForceKind.VelocityChange);
    }
}
