/*
 * Ties two bodies with a revolute joint whose limits and motor can change while it exists.
 * CreateLink fixes the ends and the rest angle once, and Tune copies the current properties onto
 * the library's joint whenever the link is tuned.
 */
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Krin.Engine.Physics;

/// <summary>Lets a body turn about its anchor. Angles and speeds are the own body's, counter-clockwise.</summary>
public sealed class HingeJoint2D : Joint2D
{
    public AngleRange? Limits
    {
        get;
        // Null passes unchecked and turns the limits off; an unusable range is kept only if
        // Sane.Refuse returns true, otherwise the old one stays.
        set => Retune(ref field, value is not { IsUsable: false } || Sane.Refuse(this, value) ? value : field);
    }

    public Motor? Motor
    {
        get;
        set => Retune(ref field, value is not { IsUsable: false } || Sane.Refuse(this, value) ? value : field);
    }

    /// <summary>In degrees from the pose at rest.</summary>
    public float Angle => AngleAbout(Vector3.UnitZ);

    private protected override JointLink CreateLink(Solver solver, JointFrame frame)
    {
        var ends = new Ends2D(solver, frame);
        var hinge = new RevoluteJoint(ends.First, ends.Second, ends.FirstAnchor, ends.SecondAnchor)
        {
            ReferenceAngle = ends.RestAngle,
        };
        // The link adds the hinge to the world but does not tune it, so limits and motor take hold
        // only when its Tune runs.
        return new Link2D<RevoluteJoint>(ends, hinge, Tune);
    }

    private void Tune(RevoluteJoint hinge)
    {
        (hinge.LimitEnabled, hinge.MotorEnabled) = (Limits is not null, Motor is not null);
        // The library counts in radians from the reference angle: limits of -90 and 90 arrive as
        // about -1.57 and 1.57.
        if (Limits is var (min, max))
            hinge.SetLimits(float.DegreesToRadians(min), float.DegreesToRadians(max));
        if (Motor is var (speed, torque))
            (hinge.MotorSpeed, hinge.MaxMotorTorque) = (float.DegreesToRadians(speed), torque);
    }
}
