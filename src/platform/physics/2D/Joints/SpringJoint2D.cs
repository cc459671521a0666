using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Krin.Engine.Physics;

/// <summary>A spring between two anchors, tuned by how it swings and so independent of the masses.</summary>
public sealed class SpringJoint2D : LengthJoint2D
{
    /// <summary>Swings in a second. Zero is rigid.</summary>
    public float Frequency
    {
        get;
        set => Retune(ref field, Sane.AcceptsAmount(this, value) ? value : field);
    } = 1;

    /// <summary>From 0, which swings for ever, to 1, which just does not swing.</summary>
    public float DampingRatio
    {
        get;
        set => Retune(ref field, Sane.AcceptsAmount(this, value) ? value : field);
    }

    private protected override JointLink CreateLink(Solver solver, JointFrame frame)
    {
        var ends = new Ends2D(solver, frame);
        return new Link2D<DistanceJoint>(
            ends,
            new(ends.First, ends.Second, ends.FirstAnchor, ends.SecondAnchor),
            spring => (spring.Length, spring.Frequency, spring.DampingRatio) = (Length, Frequency, DampingRatio)
        );
    }
}
