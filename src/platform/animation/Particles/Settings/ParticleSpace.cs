namespace Krin.Engine.Motion;

/// <summary>Whether particles move with their emitter or stay behind in the world.</summary>
public enum ParticleSpace
{
    Local,
    World,
}
