namespace Krin.Engine.Motion;

/// <summary>One live particle, in its emitter's <see cref="ParticleSpace"/>. Size and colour are those at birth.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;

    /// <summary>0 at birth and 1 at death.</summary>
    public readonly float Life => Age / Lifetime;
}
