using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Krin.Engine.Physics;

/// <summary>The constraints of one 3D joint. The connected body is the library's first and the own body its second.</summary>
internal abstract class Link3D : JointLink
{
    private readonly List<Constraint> constraints = [];
    private readonly World world;
    private readonly JointFrame frame;
    private BallSocket? socket;

    protected Link3D(Solver solver, JointFrame frame)
    {
        world = ((Solver3D)solver).World;
        this.frame = frame;
        Own = ((Carrier3D)frame.Own).Body;
        Connected = (frame.Connected as Carrier3D)?.Body ?? world.NullBody;
    }

    protected RigidBody Own { get; }

    protected RigidBody Connected { get; }

    protected Vector3 Anchor => frame.Own.Pose.ToWorld(frame.Anchor);

    protected Vector3 ConnectedAnchor => frame.Connected?.Pose.ToWorld(frame.ConnectedAnchor) ?? frame.ConnectedAnchor;

    /// <summary>The own body's rotation in the world, were the joint at rest.</summary>
    protected Quaternion RestRotation => (Quaternion)Connected.Orientation * frame.RestRotation;

    protected virtual Vector3 LinearImpulse => socket?.Impulse ?? default;

    protected virtual float AngularImpulse => 0;

    public override void Tune() { }

    public override (Vector3 Force, float Torque) Reaction(float step) => (LinearImpulse / step, AngularImpulse / step);

    public override void Remove()
    {
        foreach (var constraint in constraints)
            world.Remove(constraint);
    }

    protected static AngularLimit LimitOf(AngleRange range) =>
        AngularLimit.FromDegree(Math.Clamp(range.Min, -180, 180), Math.Clamp(range.Max, -180, 180));

    protected T Add<T>()
        where T : Constraint, new()
    {
        var constraint = world.CreateConstraint<T>(Connected, Own);
        constraints.Add(constraint);
        return constraint;
    }

    /// <summary>Adds an angular constraint. These take the pose that they are set up in as their zero.</summary>
    protected T AddAtRest<T>(Action<T> initialize)
        where T : Constraint, new()
    {
        var constraint = Add<T>();
        var actual = Own.Data.Orientation;
        Own.Data.Orientation = Quaternion.Normalize(RestRotation);
        initialize(constraint);
        Own.Data.Orientation = actual;
        return constraint;
    }

    protected void PinAnchors()
    {
        socket = Add<BallSocket>();
        socket.Initialize(Anchor);
        socket.Anchor1 = ConnectedAnchor;
    }
}
