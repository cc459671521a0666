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

    /// <summary>How far a limb of a standing figure can lie from the shape of its body.</summary>
    private const float LimbReach = 1;

    /// <summary>
    /// The player one of whose rag doll's limbs lies within reach of a point, or none. A rag doll taken out of the
    /// world for a teleport has no limb shapes there, so the parts of a player whose body is near stand for them. The
    /// level's player owns the live rag doll that lies apart from its figure.
    /// </summary>
    public static PlayerController? PlayerLimbWithin(Vector3 centre, float range, PlayerController? levelPlayer)
    {
        foreach (var limb in World2D.OverlapCircle(centre.XY, range, 1 << GameLayers.PlayerLimbs))
            if (PlayerOf(limb, levelPlayer) is { } player)
                return player;
        foreach (var body in World2D.OverlapCircle(centre.XY, range + LimbReach, 1 << GameLayers.Player))
            if (
                body.Owner.GetComponentInParent<PlayerController>() is { } player
                && HasPartWithin(player, centre, range)
            )
                return player;
        return null;
    }

    /// <summary>The player whose figure or live rag doll, which lies apart from the figure, the limb belongs to.</summary>
    private static PlayerController? PlayerOf(Collider2D limb, PlayerController? levelPlayer) =>
        limb.Owner.GetComponentInParent<PlayerController>()
        ?? (
            levelPlayer is { puppet: { } doll } player && doll.FlatBodies.Any(body => body.Owner == limb.Owner)
                ? player
                : null
        );

    private static bool HasPartWithin(PlayerController player, Vector3 centre, float range) =>
        player
            .Owner.GetComponentsInChildren<RagdollPart>()
            .Any(part => Vector2.Distance(part.Transform.Position.XY, centre.XY) <= range);
}
