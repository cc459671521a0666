namespace Krin.Engine.Physics;

/// <summary>Ties the 3D body on its object to another, or to the world.</summary>
[Requires(typeof(Body))]
public abstract class Joint : JointBase
{
    private protected Joint() { }

    /// <summary>None ties the body to the world.</summary>
    public Body? ConnectedBody
    {
        get;
        set => Retarget(ref field, value);
    }

    /// <summary>In the object's own coordinates, so it follows the scale.</summary>
    public Vector3 Anchor
    {
        get;
        set => Retarget(ref field, value);
    }

    /// <summary>In the connected body's coordinates, or the world's. Used when the automatic anchor is off.</summary>
    public Vector3 ConnectedAnchor
    {
        get;
        set => Retarget(ref field, value);
    }

    /// <summary>What the joint exerted on its own body in the last step.</summary>
    public Vector3 ReactionForce => Force;

    /// <summary>The size of the torque with which a fixed joint or a hinge held in the last step, a motor aside.</summary>
    public float ReactionTorque => Torque;

    internal sealed override Simulation World => Simulation3D.Current;

    private protected sealed override BodyBase? OwnBody => Owner.GetComponent<Body>();

    private protected sealed override BodyBase? TargetBody => ConnectedBody;

    private protected sealed override Vector3 LocalAnchor => Anchor;

    private protected sealed override Vector3 GivenConnectedAnchor => ConnectedAnchor;

    private protected bool AcceptsAxis(Vector3 axis) =>
        (Sane.Is(axis) && axis.Normalized != Vector3.Zero) || Sane.Refuse(this, axis, "an axis");
}
