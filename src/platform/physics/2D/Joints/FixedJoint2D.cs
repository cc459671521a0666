using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Krin.Engine.Physics;

/// <summary>Holds two bodies in the pose in which it finds them.</summary>
public sealed class FixedJoint2D : Joint2D
{
    private protected override JointLink CreateLink(Solver solver, JointFrame frame)
    {
        var ends = new Ends2D(solver, frame);
        var weld = new WeldJoint(ends.First, ends.Second, ends.FirstAnchor, ends.SecondAnchor)
        {
            ReferenceAngle = ends.RestAngle,
        };
        return new Link2D<WeldJoint>(ends, weld, static _ => { });
    }
}
