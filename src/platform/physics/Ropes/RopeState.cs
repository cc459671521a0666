namespace Krin.Engine.Physics;

/// <summary>A copy of a rope's particles, in order along the rope.</summary>
public sealed class RopeState
{
    public List<Vector3> Positions { get; init; } = [];

    public List<Vector3> Velocities { get; init; } = [];
}
