/*
 * Holds two anchors within a range of distances through one spring constraint that is set anew
 * before each step. Coil reads the joint's settings in BeforeAdvance, so a changed setting needs
 * no Tune. Within the range the constraint is switched off and the joint reports no force.
 */
using Jitter2.SoftBodies;

namespace Krin.Engine.Physics;

/// <summary>Pulls or pushes two anchors back into a range of distances, and is slack within it.</summary>
public sealed class SpringJoint : Joint
{
    /// <summary>Force for each unit of stretch.</summary>
    public float Stiffness
    {
        get;
        set => Retune(ref field, Sane.AcceptsAmount(this, value) ? value : field);
    } = 10;

    /// <summary>Force for each unit of speed.</summary>
    public float Damping
    {
        get;
        set => Retune(ref field, Sane.AcceptsAmount(this, value) ? value : field);
    } = 0.2f;

    public float MinDistance
    {
        get;
        set => Retune(ref field, Sane.AcceptsAmount(this, value) ? value : field);
    }

    public float MaxDistance
    {
        get;
        set => Retune(ref field, Sane.AcceptsAmount(this, value) ? value : field);
    }

    private protected override JointLink CreateLink(Solver solver, JointFrame frame) => new Coil(this, solver, frame);

    private sealed class Coil : Link3D
    {
        private readonly SpringJoint joint;
        private readonly SpringConstraint spring;

        public Coil(SpringJoint joint, Solver solver, JointFrame frame)
            : base(solver, frame)
        {
            this.joint = joint;
            spring = Add<SpringConstraint>();
            // Connected anchor first, since Add makes the connected body the constraint's first.
            spring.Initialize(ConnectedAnchor, Anchor);
        }

        protected override Vector3 LinearImpulse =>
            spring.IsEnabled ? (Anchor - ConnectedAnchor).Normalized * spring.Impulse : Vector3.Zero;

        public override void BeforeAdvance(float step)
        {
            var distance = Vector3.Distance(Anchor, ConnectedAnchor);
            // Rest is the nearest distance in range: with 1 to 3, a distance of 4 rests at 3, and
            // 2 rests at itself, which is slack. If the minimum exceeds the maximum, the minimum
            // wins.
            var rest = MathF.Max(joint.MinDistance, MathF.Min(distance, joint.MaxDistance));
            var resistance = joint.Damping + step * joint.Stiffness;
            // Zero stiffness and damping switch the spring off, which also keeps the divisions
            // below from dividing by zero.
            var acts = rest != distance && resistance > 0;
            if (spring.IsEnabled != acts)
                spring.IsEnabled = acts;
            // With stiffness 10, damping 0.2 and a step of 0.02, resistance is 0.4, softness 2.5
            // and bias 0.5.
            if (acts)
                (spring.TargetDistance, spring.Softness, spring.Bias) = (
                    rest,
                    1 / resistance,
                    step * joint.Stiffness / resistance
                );
        }
    }
}
