namespace Krin.Engine.Physics;

/// <summary>Ties the 2D body on its object to another, or to the world.</summary>
[Requires(typeof(Body2D))]
public abstract class Joint2D : JointBase
{
    private protected Joint2D() { }

    /// <summary>None ties the body to the world.</summary>
    public Body2D? ConnectedBody
    {
        get;
        set => Retarget(ref field, value);
    }

    /// <summary>In the object's own coordinates, so it follows the scale.</summary>
    public Vector2 Anchor
    {
        get;
        set => Retarget(ref field, value);
    }

    /// <summary>In the connected body's coordinates, or the world's. Used when the automatic anchor is off.</summary>
    public Vector2 ConnectedAnchor
    {
        get;
        set => Retarget(ref field, value);
    }

    /// <summary>What the joint exerted on its own body in the last step.</summary>
    public Vector2 ReactionForce => Force.XY;

    public float ReactionTorque => Torque;

    internal sealed override Simulation World => Simulation2D.Current;

    private protected sealed override BodyBase? OwnBody => Owner.GetComponent<Body2D>();

    private protected sealed override BodyBase? TargetBody => ConnectedBody;

    private protected sealed override Vector3 LocalAnchor => Anchor.WithZ(0);

    private protected sealed override Vector3 GivenConnectedAnchor => ConnectedAnchor.WithZ(0);
}
