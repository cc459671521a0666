namespace DeduzoviRodudi;

/// <summary>A missile or a bomb: whatever it meets, the player, the scene or the player's weapon, it explodes.</summary>
public abstract class ExplodingWeapon : BreakingWeapon
{
    protected override bool Explodes => true;

    public override void OnCollidePlayer(Collider2D other) => DestroyWeapon();

    public override void OnCollideSence(Collider2D other) => DestroyWeapon();

    public override void OnCollidePlayerWeapon(Collider2D other) => DestroyWeapon();
}
