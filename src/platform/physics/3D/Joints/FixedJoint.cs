using Jitter2.Dynamics.Constraints;

namespace Krin.Engine.Physics;

/// <summary>Holds two bodies in the pose in which it finds them.</summary>
public sealed class FixedJoint : Joint
{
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
