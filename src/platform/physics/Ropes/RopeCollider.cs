namespace Krin.Engine.Physics;

/// <summary>
/// Settles how ropes meet the colliders on its object and below it. Colliders without one meet ropes of every
/// category, and push and are pushed like any other.
/// </summary>
public sealed class RopeCollider : Component
{
    /// <summary>The rope categories (0 to 15) that these colliders meet, one bit each.</summary>
    public int CollidesWith { get; set; } = Rope.AllCategories;

    /// <summary>Ropes do not push the body of these colliders, dynamic or not.</summary>
    public bool IsKinematicForRopes { get; set; }

    /// <summary>How much the surface holds back a particle that slides on it.</summary>
    public float Friction { get; set; } = Rope.DefaultFriction;

    internal static RopeCollider? Of(ColliderBase collider)
    {
        for (var transform = collider.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.Owner.GetComponent<RopeCollider>() is { IsRunning: true } settings)
                return settings;
            if (transform.Owner.GetComponent<BodyBase>() is not null)
                return null;
        }
        return null;
    }
}
