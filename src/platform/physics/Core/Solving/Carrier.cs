namespace Krin.Engine.Physics;

/// <summary>A library's rigid body, with its origin at the centre of mass. It starts out static.</summary>
internal abstract class Carrier
{
    public abstract BodyKind Kind { set; }

    /// <summary>Setting it teleports.</summary>
    public abstract Pose Pose { get; set; }

    public abstract Vector3 Velocity { get; }

    /// <summary>In radians a second.</summary>
    public abstract Vector3 Spin { get; }

    public abstract bool IsAwake { get; set; }

    public abstract void SetMotion(Vector3 velocity, Vector3 spin);

    public abstract void Configure(BodyBase body, MassShare mass);

    /// <summary>Applies accelerations and drag for the coming advance.</summary>
    public abstract void Accelerate(BodyBase body, Vector3 linear, Vector3 angular, float step);

    /// <summary>Notes where the body is before an advance that may have to be settled.</summary>
    public virtual void BeginAdvance() { }

    /// <summary>Holds back the move of the advance just made to what the body's limits allow.</summary>
    public virtual void Settle(BodyBase body, float step) { }

    public abstract void Attach(ColliderBase collider, Pose offset);

    /// <summary>Does nothing for a collider that is not attached.</summary>
    public abstract void Detach(ColliderBase collider);

    /// <summary>
    /// Takes a collider's new shape into the pieces that it has, so that the contacts on them hold; false when the
    /// shape no longer fits them and the collider must be attached afresh.
    /// </summary>
    public virtual bool Reshape(ColliderBase collider) => false;

    public abstract void Remove();
}
