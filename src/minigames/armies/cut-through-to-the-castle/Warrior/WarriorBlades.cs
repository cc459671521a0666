namespace VazUza;

/// <summary>
/// The warrior's two blades: where they sit in its hands for running, jumping, striking and the win, and the glow of
/// their effects. The running pose is the one that the blades have when the run begins.
/// </summary>
public sealed class WarriorBlades(PlayerMove warrior)
{
    private Vector3 leftPosition;
    private Vector3 rightPosition;
    private Vector3 leftAngles;
    private Vector3 rightAngles;

    /// <summary>Keeps the blades' pose of the run.</summary>
    public void Measure()
    {
        (leftPosition, leftAngles) = (
            warrior.dao_left?.LocalPosition ?? default,
            warrior.dao_left?.LocalEulerAngles ?? default
        );
        (rightPosition, rightAngles) = (
            warrior.dao_right?.LocalPosition ?? default,
            warrior.dao_right?.LocalEulerAngles ?? default
        );
    }

    public void ShowEffects(bool shown)
    {
        Effect(warrior.dao_left)?.SetActive(shown);
        Effect(warrior.dao_right)?.SetActive(shown);
    }

    /// <summary>The glow of a blade: its first child.</summary>
    public static SceneObject? Effect(Transform? blade) =>
        blade is { ChildCount: > 0 } ? blade.GetChild(0).Owner : null;

    public void Running()
    {
        if (warrior.dao_left is { } left)
            (left.LocalPosition, left.LocalEulerAngles) = (leftPosition, leftAngles);
        if (warrior.dao_right is { } right)
            (right.LocalPosition, right.LocalEulerAngles) = (rightPosition, rightAngles);
    }

    public void Jumping() => Pose(BladePose.JumpLeft, BladePose.JumpRight);

    public void Sword() => Pose(BladePose.SwordLeft, BladePose.SwordRight);

    public void Success() => Pose(BladePose.SuccessLeft, BladePose.SuccessRight);

    /// <summary>One blade strikes, glowing, and the other stands by.</summary>
    public static void StrikeWith(Transform? striking, Transform? other)
    {
        Effect(striking)?.SetActive(true);
        BladePose.Striking.ApplyTo(striking);
        BladePose.Other.ApplyTo(other);
    }

    private void Pose(BladePose left, BladePose right)
    {
        left.ApplyTo(warrior.dao_left);
        right.ApplyTo(warrior.dao_right);
    }
}
