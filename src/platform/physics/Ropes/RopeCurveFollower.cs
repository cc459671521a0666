namespace Krin.Engine.Physics;

/// <summary>
/// Keeps its object on a point of a rope's smooth curve, late in every frame, once the rope has stepped. It moves the
/// object without turning it.
/// </summary>
public sealed class RopeCurveFollower : Component
{
    public Rope? Rope { get; set; }

    /// <summary>Where along the rope, from 0 at its first particle to 1 at its last.</summary>
    public float Share { get; set; } = 1;

    /// <summary>Added to the point of the curve, in world space.</summary>
    public Vector3 Offset { get; set; }

    protected override void OnLateFrame()
    {
        if (Rope is not { IsAlive: true, ParticleCount: > 0 } rope)
            return;
        Transform.Position = rope.PointAt(Share) + Offset;
    }
}
