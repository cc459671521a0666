using System.Collections.Immutable;

namespace RadiVoduz;

/// <summary>
/// A wheel piece: a capsule along its local up axis that starts at its origin, with a solid collider and a larger
/// trigger by which it welds to what it overlaps. Its parts and colliders live on its first child, the body; the
/// parts' meshes are of unit radius, so that the radius is their scale.
/// </summary>
public sealed class CarItem : Component
{
    public Transform? bot;
    public Transform? mid;
    public Transform? top;
    public CapsuleCollider? collider;
    public CapsuleCollider? trigger;
    public float triggerRadiusAdd;
    public float triggerLengthAdd;
    public float radius = 0.1f;
    public float length = 1;

    public float Length
    {
        get => length;
        set
        {
            length = value;
            if (mid is not null)
                mid.LocalScale = mid.LocalScale.WithY(value);
            top?.LocalPosition = new Vector3(0, value, 0);
            Shape();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            bot?.LocalScale = Vector3.One * value;
            top?.LocalScale = Vector3.One * value;
            if (mid is not null)
                mid.LocalScale = new Vector3(value, mid.LocalScale.Y, value);
            Shape();
        }
    }

    private void Shape()
    {
        var centre = new Vector3(0, length / 2, 0);
        if (collider is not null)
            (collider.Center, collider.Radius, collider.Height) = (centre, radius, length + 2 * radius);
        if (trigger is not null)
            (trigger.Center, trigger.Radius, trigger.Height) = (
                centre,
                triggerRadiusAdd + radius,
                triggerLengthAdd + length + 2 * radius
            );
    }
}

/// <summary>
/// The body of a wheel piece. While the race is being set up it welds itself to every piece and axle whose collider
/// its trigger meets; joints between pieces may break under the level's force.
/// </summary>
public sealed class BallCtrl : Component, ITriggerEnter, IJointBreak, IContactStay, IWheelsPart
{
    private const int EnemyJointFactor = 10;

    [NotSaved]
    public Body? rig;

    public CarType carType;

    [NotSaved]
    public List<Body> connectedRigs = [];

    /// <summary>Seconds since the piece last touched the ground, as the wheel drive asks.</summary>
    [NotSaved]
    public float SinceGround = float.PositiveInfinity;

    private static readonly ImmutableArray<int> WeldLayers = [Layers.Number("L13"), Layers.Number("L15")];

    /// <summary>The joints that the piece came with from its template, which it does without.</summary>
    private JointBase[] inherited = [];

    private WheelsRace? race;

    public void Join(WheelsRace race) => this.race = race;

    protected override void OnCreate()
    {
        rig = Owner.GetComponent<Body>() ?? Owner.AddComponent<Body>();
        (rig.UseGravity, rig.IsKinematic) = (false, true);
        inherited = Owner.GetComponents<JointBase>();
    }

    protected override void OnFirstFrame()
    {
        // Only what the copy brought along goes: welds made by the trigger notices before this first frame stay.
        foreach (var joint in inherited)
        {
            if (joint is Joint { ConnectedBody: { } body })
                connectedRigs.Remove(body);
            joint.DestroyNow();
        }
        inherited = [];
    }

    protected override void OnFrame()
    {
        if (rig is { IsAlive: true })
            return;
        rig = Owner.AddComponent(new Body { UseGravity = false, IsKinematic = true });
    }

    protected override void OnPhysicsStep() => SinceGround += Time.FixedStep;

    public void OnContactStay(Contact contact)
    {
        if (contact.Other.Owner.Tag == Course.GroundTag)
            SinceGround = 0;
    }

    public void OnJointBreak(JointBase joint) => race?.Play("Break");

    public void OnTriggerEnter(Collider other)
    {
        if (race is not { IsDrawing: true } || !WeldLayers.Contains(other.Owner.Layer) || rig is null)
            return;
        var piece = other.Transform.Parent?.Owner.GetComponent<BallCtrl>() ?? other.Owner.GetComponent<BallCtrl>();
        var target = piece?.rig ?? other.Owner.GetComponent<Body>();
        if (piece is null && other.Owner.GetComponent<Axis>() is { } axle && !axle.connectedRigs.Contains(rig))
            axle.connectedRigs.Add(rig);
        if (target is null || target == rig || connectedRigs.Contains(target))
            return;
        // Only one of two pieces that meet makes the weld between them.
        if (piece is not null && piece.connectedRigs.Contains(rig))
            return;
        var force = piece is null
            ? float.PositiveInfinity
            : race.Manager.breakForce * (carType == CarType.Enemy ? EnemyJointFactor : 1);
        FixedJoint.Between(rig, target, force);
        connectedRigs.Add(target);
    }
}
