namespace DeduzoviRodudi;

/// <summary>A prop of the scene that the weapons can set off: the player's weapon calls one, an enemy's the other.</summary>
public abstract class PropBase : ThrowPart
{
    /// <summary>The player's weapon hit the prop.</summary>
    public virtual void TakeEffect() { }

    /// <summary>An enemy's weapon hit the prop.</summary>
    public virtual void EnemyTakeEffect() { }

    /// <summary>The player above something met, when it is the player's own body.</summary>
    protected static PlayerController? PlayerBody(SceneObject other) =>
        other.Layer == GameLayers.Player ? other.GetComponentInParent<PlayerController>() : null;

    protected Vector3 FromHereTo(PlayerController player) =>
        (player.Transform.Position - Transform.Position) with
        {
            Z = 0,
        };
}

/// <summary>Marks an air box; enemies know one by its object's name.</summary>
public sealed class AirBox : Component;
