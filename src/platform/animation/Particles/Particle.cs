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

    /// <summary>A bit for each of the emitter's triggers that holds the particle.</summary>
    public uint InsideTriggers;

    /// <summary>0 at birth and 1 at death.</summary>
    public readonly float Life => Age / Lifetime;
}
