using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>
/// A gun man's bullet: it flies straight at 6 units a second and kills the character when it passes within a unit
/// of it. Anything it touches stops it, and it drops under gravity and no longer kills. It flies as a weightless
/// body, so that walls meet it as they meet the line.
/// </summary>
public sealed class Bullet : RuvMono, IContactEnter2D
{
    public const float Speed = 6;
    public const float KillDistance = 1;

    [NotSaved]
    public Vector3 dir;

    [NotSaved]
    public bool isShoot;

    public void Fire(Vector3 direction)
    {
        dir = direction;
        isShoot = true;
    }

    public void OnContactEnter(Contact2D contact) => Stop();

    protected override void OnCreate() => Owner.Layer = LayerUtily.BulletLayer;

    protected override void OnPhysicsStep()
    {
        if (!isShoot)
            return;
        if (Owner.GetComponent<Body2D>() is { } flying)
            flying.Velocity = dir.AsVector2() * Speed;
        else
            Transform.Position += dir * Speed * Time.Delta;
        if (Game?.Mgr<SaveAllMgr>()?.Player is not { isDead: false } player)
            return;
        if (Vector3.Distance(player.Transform.Position, Transform.Position) < KillDistance)
        {
            player.Death(DeathType.Fall, ShieldLoss.Bullet);
            Owner.Destroy();
        }
    }

    private void Stop()
    {
        if (!isShoot)
            return;
        isShoot = false;
        var body = Owner.GetComponent<Body2D>() ?? Owner.AddComponent<Body2D>();
        (body.Kind, body.Simulated, body.GravityScale) = (BodyKind.Dynamic, true, 1);
    }
}
