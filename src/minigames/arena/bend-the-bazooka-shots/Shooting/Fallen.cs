namespace ArcShooter;

/// <summary>What a figure leaves when it dies: a rag doll in its place, blood on it and its weapon falling free.</summary>
public static class Fallen
{
    /// <summary>The rag doll, made under the figure at its place, unscaled, and let fall.</summary>
    public static SceneObject? SpawnRagdoll(Template? prefab, Transform figure)
    {
        if (prefab is null)
            return null;
        var ragdoll = prefab.Instantiate(figure);
        ragdoll.Transform.Position = figure.Position;
        ragdoll.Transform.LocalScale = Vector3.One;
        ragdoll.GetComponent<Ragdoll>()?.GoLimp();
        return ragdoll;
    }

    public static void SpawnBlood(Template? prefab, Transform parent, Vector3 position)
    {
        if (prefab is null)
            return;
        var blood = prefab.Instantiate(parent);
        blood.Transform.Position = position;
        blood.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The weapon's outline turns solid and it gets a body of its own; none for the mass keeps the default.</summary>
    public static void DropWeapon(SceneObject? weapon, float? mass)
    {
        if (weapon is null)
            return;
        weapon.GetComponent<PolygonCollider2D>()?.Enabled = true;
        var body = weapon.GetOrAddComponent<Body2D>();
        if (mass is { } kilograms)
            body.Mass = kilograms;
    }
}
