/*
 * A table of fixed blade poses and the one method that puts a pose on a blade. The numbers are
 * relative to the blade's parent, so they fit only while the blade hangs from the hand they were
 * set for.
 */
namespace VazUza;

/// <summary>Where a blade sits in the warrior's hand, in its local frame; a pose without angles keeps the blade's own.</summary>
public readonly record struct BladePose(Vector3 Position, Vector3? Angles = null)
{
    public static readonly BladePose JumpLeft = new(
        new(0.0005f, 0.00311f, 0.00055f),
        new(-135.665f, 148.213f, -293.106f)
    );
    public static readonly BladePose JumpRight = new(new(0, 0.00319f, -0.00058f), new(-52.257f, 25.231f, -82.175f));
    /// <summary>
    /// The Y angle of 5109.536 is 14 full turns plus 69.536, and gives the same rotation as 69.536.
    /// </summary>
    public static readonly BladePose SwordLeft = new(
        new(0.00029f, 0.00409f, 0.0001f),
        new(10.37f, 5109.536f, -140.004f)
    );
    public static readonly BladePose SwordRight = new(
        new(0.00025f, 0.00204f, 0.00032f),
        new(-65.96f, -166.854f, -175.133f)
    );
    public static readonly BladePose Striking = new(new(0, 0.000251f, -0.00034f), new(-80.529f, 57.975f, -106.377f));
    public static readonly BladePose Other = new(
        new(-0.000111f, 0.00262f, 0.00033f),
        new(-82.128f, -81.215f, -299.761f)
    );
    /// <summary>
    /// The two success poses have no angles, so the blade keeps the rotation of whichever pose was
    /// applied before.
    /// </summary>
    public static readonly BladePose SuccessLeft = new(new(0.00012f, 0.00335f, -0.00036f));
    public static readonly BladePose SuccessRight = new(new(0, 0.003f, 0));

    /// <summary>
    /// A missing blade is passed over, so callers need not check whether the warrior holds both.
    /// </summary>
    public void ApplyTo(Transform? blade)
    {
        if (blade is null)
            return;
        blade.LocalPosition = Position;
        if (Angles is { } angles)
            blade.LocalEulerAngles = angles;
    }
}
