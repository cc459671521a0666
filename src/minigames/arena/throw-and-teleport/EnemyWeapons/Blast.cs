namespace DeduzoviRodudi;

/// <summary>What explosions share: the effect where they go off, and the player's limbs within reach.</summary>
public static class Blast
{
    /// <summary>Plays a copy of an effect at a place, beside it under its parent.</summary>
    public static void PlayEffect(Template? effect, Transform at)
    {
        if (effect is null)
            return;
        var made = effect.Instantiate(at.Parent);
        (made.Transform.Position, made.Transform.Rotation) = (at.Position, at.Rotation);
        made.GetComponentInChildren<ParticleEmitter>()?.Play();
    }

    /// <summary>
    /// The player one of whose rag doll's limbs lies within reach of a point, or none. A rag doll that still holds
    /// its pose has no limb shapes in the world, so its parts stand for them.
    /// </summary>
    public static PlayerController? PlayerLimbWithin(Vector3 centre, float range)
    {
        foreach (var limb in World2D.OverlapCircle(centre.XY, range, 1 << GameLayers.PlayerLimbs))
            if (limb.Owner.GetComponentInParent<PlayerController>() is { } player)
                return player;
        if (GameManager.Instance?.playerController is not { } standing)
            return null;
        foreach (var part in standing.Owner.GetComponentsInChildren<RagdollPart>())
            if (Vector2.Distance(part.Transform.Position.XY, centre.XY) <= range)
                return standing;
        return null;
    }
}
