namespace Krin.Engine.Physics;

/// <summary>
/// A rope particle against a collider in one step. The distance runs between their surfaces, negative when they
/// overlap; the normal points from the collider to the particle; the impulse is what the collider gave the particle.
/// </summary>
public readonly record struct RopeContact(
    Rope Rope,
    int Particle,
    ColliderBase Collider,
    Vector3 Point,
    Vector3 Normal,
    float Distance,
    float NormalImpulse
);
