using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Krin.Engine.Physics;

/// <summary>A rigid rod between two anchors, or a rope.</summary>
public sealed class DistanceJoint2D : LengthJoint2D
{
    /// <summary>Whether the anchors may come closer, as on a rope.</summary>
    public bool CanSlacken
    {
        get;
        set => Retarget(ref field, value);
    }

    private protected override JointLink CreateLink(Solver solver, JointFrame frame)
    {
        var ends = new Ends2D(solver, frame);
        return CanSlacken
            ? new Link2D<RopeJoint>(
                ends,
                new(ends.First, ends.Second, ends.FirstAnchor, ends.SecondAnchor),
                rope => rope.MaxLength = Length
            )
            : new Link2D<DistanceJoint>(
                ends,
                new(ends.First, ends.Second, ends.FirstAnchor, ends.SecondAnchor),
                rod => rod.Length = Length
            );
    }
}
