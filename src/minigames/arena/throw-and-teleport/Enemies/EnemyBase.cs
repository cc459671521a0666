namespace DeduzoviRodudi;

/// <summary>
/// An enemy of the level: killed once by the weapon, when it goes limp and counts for the game manager; while alive, a
/// player who comes to touch it dies.
/// </summary>
public sealed class EnemyBase : Component, IContactEnter2D
{
    private const float DeathSlide = 0.5f;

    public bool isDead;
    public Ragdoll? ragdoll;
    public Animator? animator;

    /// <summary>Kills the enemy, pushed along <paramref name="hitdir"/> by <paramref name="force"/>.</summary>
    public void EnemyDead(Vector3 hitdir, Vector3 point, float force)
    {
        if (isDead)
            return;
        isDead = true;
        if (animator is not null)
            animator.Enabled = false;
        var push = hitdir == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(hitdir) * (force + DeathSlide);
        ragdoll?.GoLimp(push);
        foreach (var collider in Owner.GetComponents<Collider2D>())
            collider.Enabled = false;
        EventCenter.Broadcast(MyEventType.OneEnenmyDead);
        GameManager.Instance?.EnemyKilled();
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (isDead || contact.Other.Owner.GetComponentInParent<PlayerController>() is not { } player)
            return;
        player.PlayerDead((player.Transform.Position - Transform.Position) with { Z = 0 });
    }
}
