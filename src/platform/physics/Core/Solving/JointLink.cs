namespace Krin.Engine.Physics;

/// <summary>A joint's constraints inside a solver.</summary>
internal abstract class JointLink
{
    /// <summary>Hands the joint's current motor, limits and stiffness to the constraints.</summary>
    public abstract void Tune();

    public virtual void BeforeAdvance(float step) { }

    /// <summary>What the joint did to its own body in the last advance.</summary>
    public abstract (Vector3 Force, float Torque) Reaction(float step);

    public abstract void Remove();
}

/// <summary>Where a joint sits. Anchors are local to the carriers; no connected carrier means the world.</summary>
internal readonly record struct JointFrame(
    Carrier Own,
    Carrier? Connected,
    Vector3 Anchor,
    Vector3 ConnectedAnchor,
    Quaternion RestRotation
);
