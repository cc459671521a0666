namespace Krin.Engine.Physics;

/// <summary>Where a ray or a swept shape met a 2D collider. The default value is a miss.</summary>
public readonly record struct RayHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool IsHit => Collider is not null;

    public Body2D? Body => Collider?.Body;
}
