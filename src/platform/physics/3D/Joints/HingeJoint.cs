using Jitter2.Dynamics.Constraints;

namespace Krin.Engine.Physics;

/// <summary>Lets a body turn about one axis through its anchor.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>In the object's own axes.</summary>
    public Vector3 Axis
    {
        get;
        set => Retarget(ref field, AcceptsAxis(value) ? value : field);
    } = Vector3.UnitX;

    public AngleRange? Limits
    {
        get;
        set => Retune(ref field, value is not { IsUsable: false } || Sane.Refuse(this, value) ? value : field);
    }

    public Motor? Motor
    {
        get;
        set => Retune(ref field, value is not { IsUsable: false } || Sane.Refuse(this, value) ? value : field);
    }

    /// <summary>In degrees from the pose at rest.</summary>
    public float Angle => AngleAbout(Axis.Normalized);

    private protected override JointLink CreateLink(Solver solver, JointFrame frame) => new Hinge(this, solver, frame);

    private sealed class Hinge : Link3D
    {
        private readonly HingeJoint joint;
        private readonly HingeAngle angle;
        private readonly AngularMotor motor;

        public Hinge(HingeJoint joint, Solver solver, JointFrame frame)
            : base(solver, frame)
        {
            this.joint = joint;
            var axis = RestRotation * joint.Axis.Normalized;
            PinAnchors();
            angle = AddAtRest<HingeAngle>(constraint => constraint.Initialize(axis, AngularLimit.Full));
            angle.LimitSoftness = 0;
            motor = AddAtRest<AngularMotor>(constraint => constraint.Initialize(axis));
        }

        // The constraint works on a quaternion, whose parts change at half the rate of the angle.
        protected override float AngularImpulse => angle.Impulse.Length() / 2;

        public override void Tune()
        {
            angle.Limit = joint.Limits is { } limits ? LimitOf(limits) : AngularLimit.Full;
            motor.TargetVelocity = float.DegreesToRadians(joint.Motor?.Speed ?? 0);
            motor.MaximumTorque = joint.Motor?.MaxTorque ?? 0;
        }
    }
}
