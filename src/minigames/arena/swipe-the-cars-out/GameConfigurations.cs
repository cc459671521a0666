namespace QdCarPark;

/// <summary>One stage of a tilt: how far the hit part leans, in degrees, how long it takes and its ease.</summary>
[Saveable]
public sealed class CollisionData
{
    public Ease easeFunction = Ease.OutQuad;
    public float duration = 0.1f;
    public float offset;
}

/// <summary>The game's tuning: the tilt stages that a hit car or obstacle goes through.</summary>
public sealed class GameConfigurations : Component
{
    public float maxSpeed = 20;
    public float acceleration = 40;
    public List<CollisionData> collisionData = [];
}
