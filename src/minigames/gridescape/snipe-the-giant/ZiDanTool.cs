namespace KobJuJiJuRen;

/// <summary>What a bullet may stop in, besides a giant, whose hits the weapon's ray decides.</summary>
public interface IBulletStop
{
    void OnBullet(SceneObject bullet, Vector3 point);
}

/// <summary>
/// A bullet: gone four seconds after it starts, or at its first collision. It is far faster than a step of the physics
/// can follow, so it also looks along the way it flew in each step.
/// </summary>
public sealed class ZiDanTool : Component, IContactEnter
{
    public const float Life = 4;

    [NotSaved]
    private Vector3? last;

    protected override void OnFirstFrame() => Owner.Destroy(Life);

    protected override void OnPhysicsStep()
    {
        var here = Transform.Position;
        if (
            last is { } from
            && from != here
            && World3D.Linecast(from, here, out var hit, ~LayerMask.Of(Owner.Layer).Bits, triggers: true)
        )
            Stop(hit.Collider.Owner, hit.Point);
        last = here;
    }

    public void OnContactEnter(Contact contact) => Stop(contact.OtherObject, contact.Point);

    private void Stop(SceneObject other, Vector3 point)
    {
        if (!Owner.IsAlive || other == Owner)
            return;
        foreach (var stop in other.GetComponents<Component>().OfType<IBulletStop>())
            stop.OnBullet(Owner, point);
        Owner.DestroyNow();
    }
}
