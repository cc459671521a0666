namespace Krin.Engine.Physics;

/// <summary>A touch between two solid colliders, as one of them feels it. Read it while being told of it.</summary>
public readonly struct Contact
{
    private readonly TouchPair touch;

    internal Contact(Collider own, TouchPair touch) => (Own, this.touch) = (own, touch);

    public Collider Own { get; }

    public Collider Other => (Collider)touch.Opposite(Own);

    public Body? OtherBody => Other.Body;

    /// <summary>The object of the other collider's body, or of the collider when it has none.</summary>
    public SceneObject OtherObject => OtherBody?.Owner ?? Other.Owner;

    public IReadOnlyList<Vector3> Points => touch.Points;

    public Vector3 Point => touch.Points[0];

    /// <summary>Points away from the other collider: up, for something that stands on a floor.</summary>
    public Vector3 Normal => touch.Normal * touch.SignFor(Own);

    /// <summary>What the contact gave this side in the last step.</summary>
    public Vector3 Impulse => touch.Impulse * touch.SignFor(Own);

    /// <summary>The other's velocity less this side's, before they met.</summary>
    public Vector3 RelativeVelocity => touch.RelativeVelocity * touch.SignFor(Own);
}
