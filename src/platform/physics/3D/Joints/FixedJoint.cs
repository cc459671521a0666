using Jitter2.Dynamics.Constraints;

namespace Krin.Engine.Physics;

/// <summary>Holds two bodies in the pose in which it finds them.</summary>
public sealed class FixedJoint : Joint
{
    /// <summary>
    /// Welds one body to another with the pin halfway between the middles of their colliders. Where it sits does not
    /// change what a weld holds, but the solver holds long chains and rings of thin pieces far more stiffly so than with
    /// the pin at the end of a piece, far from its centre. The colliders may still be triggers.
    /// </summary>
    public static FixedJoint Between(Body body, Body other, float breakForce = float.PositiveInfinity)
    {
        var middle = (MiddleOf(body) + MiddleOf(other)) / 2;
        return body.Owner.AddComponent(
            new FixedJoint
            {
                ConnectedBody = other,
                Anchor = body.Transform.InverseTransformPoint(middle),
                BreakForce = breakForce,
            }
        );
    }

    private static Vector3 MiddleOf(Body body)
    {
        var colliders = body.Owner.GetComponentsInChildren<Collider>();
        return colliders.Length == 0
            ? body.Position
            : colliders.Aggregate(Vector3.Zero, (sum, each) => sum + each.Bounds.Center) / colliders.Length;
    }

    private protected override JointLink CreateLink(Solver solver, JointFrame frame) => new Weld(solver, frame);

    private sealed class Weld : Link3D
    {
        private readonly FixedAngle angle;

        public Weld(Solver solver, JointFrame frame)
            : base(solver, frame)
        {
            PinAnchors();
            angle = AddAtRest<FixedAngle>(constraint => constraint.Initialize());
            angle.Softness = 0;
        }

        protected override float AngularImpulse => angle.Impulse.Length();
    }
}
