namespace Krin.Engine.Physics;

/// <summary>A joint that keeps its two anchors apart by some distance. Its far anchor is not automatic unless asked.</summary>
public abstract class LengthJoint2D : Joint2D
{
    /// <summary>The library cannot tell a direction at less.</summary>
    private const float Shortest = 0.01f;

    private float foundDistance;

    private protected LengthJoint2D() => AutoConnectedAnchor = false;

    /// <summary>None keeps the distance at which the joint finds its anchors.</summary>
    public float? Distance
    {
        get;
        set => Retune(ref field, Sane.AcceptsAmount(this, value ?? 0) ? value : field);
    }

    private protected float Length => MathF.Max(Shortest, Distance ?? foundDistance);

    private protected sealed override void OnBound() =>
        foundDistance = Vector2.Distance(WorldAnchor.XY, WorldConnectedAnchor.XY);
}
