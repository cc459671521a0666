namespace Krin.Engine.Physics;

/// <summary>A touch between two solid 2D colliders, as one of them feels it. Read it while being told of it.</summary>
public readonly struct Contact2D
{
    private readonly TouchPair touch;

    internal Contact2D(Collider2D own, TouchPair touch) => (Own, this.touch) = (own, touch);

    public Collider2D Own { get; }

    public Collider2D Other => (Collider2D)touch.Opposite(Own);

    public Body2D? OtherBody => Other.Body;

    /// <summary>The object of the other collider's body, or of the collider when it has none.</summary>
    public SceneObject OtherObject => OtherBody?.Owner ?? Other.Owner;

    public IEnumerable<Vector2> Points => touch.Points.Select(point => point.XY);

    public Vector2 Point => touch.Points[0].XY;

    /// <summary>Points away from the other collider: up, for something that stands on a floor.</summary>
    public Vector2 Normal => touch.Normal.XY * touch.SignFor(Own);

    /// <summary>What the contact gave this side in the last step.</summary>
    public Vector2 Impulse => touch.Impulse.XY * touch.SignFor(Own);

    /// <summary>The other's velocity less this side's, before they met.</summary>
    public Vector2 RelativeVelocity => touch.RelativeVelocity.XY * touch.SignFor(Own);
}
