namespace ArcShooter;

/// <summary>An enemy: a hard enough knock kills it, and it leaves a rag doll in the level's skin and drops its weapon.</summary>
public sealed class Enemy : ArcShooterPart, IContactEnter2D
{
    /// <summary>The child that carries the visible, skinned figure.</summary>
    public const string SkinName = "role_002";
    public const float WeaponMass = 0.1f;

    // A dropped knife turns over as it falls, away from the blow: standing on its hilt it was a thin stroke on a
    // ledge that a later shot burst on.
    private const float KnifeTumble = 360;

    /// <summary>The speed of a knock above which an enemy dies, unless the level gives him another.</summary>
    public const float KillSpeed = 10f;

    public Animator? ani;
    public BoxCollider2D? colli;
    public Body2D? rB2D;
    public Template? ragdallPrefab;
    public Template? bloodPrefab;

    /// <summary>The rag doll once the enemy has died.</summary>
    public SceneObject? ragdoll;

    public SceneObject? weapon;
    public SkinnedMeshRenderer? skMesh;
    public float maxSpeed = KillSpeed;
    public bool isDie;

    /// <summary>How the rag doll leaves: the blow that killed the enemy, if one did.</summary>
    public Vector2 knock;

    protected override void OnCreate()
    {
        ani ??= GetComponentInChildren<Animator>();
        colli ??= GetComponent<BoxCollider2D>();
        rB2D ??= GetComponent<Body2D>();
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (Fallen.IsHardKnock(contact, maxSpeed, out knock))
            Fallen.Strike(OnDie, Level);
    }

    public void OnDie()
    {
        if (isDie)
            return;
        isDie = true;
        World2D.IgnoreLayers(ArcShooterEnter.RagdollLayer, ArcShooterEnter.FigureLayer);
        Fallen.StopStanding(ani, colli, skMesh, rB2D);
        Fallen.DropWeapon(weapon, WeaponMass, knock.X < 0 ? KnifeTumble : -KnifeTumble);
        ragdoll = Fallen.SpawnRagdoll(ragdallPrefab, Transform, knock);
        if (ragdoll is not null)
        {
            Level?.SetEnemyMaterials(ragdoll.Transform);
            if (ragdoll.Transform is { ChildCount: > 0 } doll)
                Fallen.SpawnBlood(bloodPrefab, doll.GetChild(0), doll.GetChild(0).Position);
        }
        if (Level is { } level)
            level.EnemyNum -= 1;
    }
}
