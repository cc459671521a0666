namespace DeduzoviRodudi;

/// <summary>A powder keg: the player's weapon blows it up, and the blast kills every enemy within its reach.</summary>
public sealed class Powder : PropBase
{
    public const float BlastForce = 15;

    public Template? explodeparticle;
    public float explodeRange = 4;

    public bool Exploded { get; private set; }

    public override void TakeEffect()
    {
        if (Exploded)
            return;
        Exploded = true;
        Level?.Play(GameSounds.Bang);
        Blast.PlayEffect(explodeparticle, Transform);
        foreach (var enemy in EnemiesInReach())
        {
            var n = enemy.Transform.Position - Transform.Position;
            n = n == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(n);
            enemy.EnemyDead(n, n, BlastForce);
        }
        Owner.SetActive(false);
    }

    /// <summary>Each enemy once, however many of its shapes lie within reach, in the order found.</summary>
    private IEnumerable<EnemyBase> EnemiesInReach() =>
        World2D
            .OverlapCircle(Transform.Position.XY, explodeRange, 1 << GameLayers.Enemy)
            .Select(collider => collider.Owner.GetComponentInParent<EnemyBase>())
            .OfType<EnemyBase>()
            .Distinct()
            .ToList();
}
