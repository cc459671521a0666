using Jitter2.Dynamics.Constraints;

namespace Krin.Engine.Physics;

/// <summary>A ball joint whose limb swings within a cone and twists within a range.</summary>
public sealed class RagdollJoint : Joint
{
    /// <summary>Along the limb, in the object's own axes.</summary>
    public Vector3 Axis
    {
        get;
        set => Retarget(ref field, AcceptsAxis(value) ? value : field);
    } = Vector3.UnitY;

    /// <summary>The half angle of the cone, in degrees.</summary>
    public float Swing
    {
        get;
        set => Retune(ref field, Sane.AcceptsAmount(this, value) ? value : field);
    } = 45;

    public AngleRange Twist
    {
        get;
        set => Retune(ref field, value.IsUsable || Sane.Refuse(this, value) ? value : field);
    } = new(-30, 30);

    private protected override JointLink CreateLink(Solver solver, JointFrame frame) => new Limb(this, solver, frame);

    private sealed class Limb : Link3D
    {
        /// <summary>A little friction in the joint, as an angular acceleration; without it a ragdoll twitches for ever.</summary>
        private const float Stiffness = 15;

        private readonly RagdollJoint joint;
        private readonly ConeLimit cone;
        private readonly TwistAngle twist;

        public Limb(RagdollJoint joint, Solver solver, JointFrame frame)
            : base(solver, frame)
        {
            this.joint = joint;
            var axis = RestRotation * joint.Axis.Normalized;
            PinAnchors();
            cone = AddAtRest<ConeLimit>(constraint => constraint.Initialize(axis, Cone));
            twist = AddAtRest<TwistAngle>(constraint => constraint.Initialize(axis, axis, LimitOf(joint.Twist)));

            foreach (var about in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            {
                var friction = AddAtRest<AngularMotor>(constraint => constraint.Initialize(about));
                friction.MaximumTorque = Stiffness * 3 / Own.InverseInertia.Trace();
            }
        }

        private AngularLimit Cone => LimitOf(new AngleRange(0, joint.Swing));

        public override void Tune() => (cone.Limit, twist.Limit) = (Cone, LimitOf(joint.Twist));
    }
}
