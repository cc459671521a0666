using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Krin.Engine.Physics;

/// <summary>A joint's place as the library wants it: the connected body first, the own body second.</summary>
internal readonly struct Ends2D(Solver solver, JointFrame frame)
{
    public Solver2D Solver { get; } = (Solver2D)solver;

    public AetherBody First => (frame.Connected as Carrier2D)?.Body ?? Solver.Ground;

    public AetherBody Second => ((Carrier2D)frame.Own).Body;

    public AetherVector FirstAnchor => frame.ConnectedAnchor.ToAether();

    public AetherVector SecondAnchor => frame.Anchor.ToAether();

    /// <summary>The angle at rest, with as many whole turns as the bodies have between them.</summary>
    public float RestAngle
    {
        get
        {
            var actual = Second.Rotation - First.Rotation;
            return actual - MathF.IEEERemainder(actual - Planar.Angle(frame.RestRotation), MathF.Tau);
        }
    }
}

/// <summary>One joint of the library, and how a 2D joint tunes it.</summary>
internal sealed class Link2D<T> : JointLink
    where T : AetherJoint
{
    private readonly Solver2D solver;
    private readonly T joint;
    private readonly Action<T> tune;

    public Link2D(Ends2D ends, T joint, Action<T> tune)
    {
        (solver, this.joint, this.tune) = (ends.Solver, joint, tune);

        // Which colliders meet is the world's filter to say.
        joint.CollideConnected = true;
        solver.World.Add(joint);
    }

    public override void Tune() => tune(joint);

    public override (Vector3 Force, float Torque) Reaction(float step) =>
        (joint.GetReactionForce(1 / step).ToSpace(), joint.GetReactionTorque(1 / step));

    public override void Remove() => solver.World.Remove(joint);
}
