/*
 * Describes the goal's mouth by its corner transforms and tests whether a point lies within it.
 * The corners are optional: without them positions fall back to the goal's own place, and the test
 * answers false.
 */
namespace RuviRuvezidu;

/// <summary>The four corners of a goal's mouth.</summary>
[Saveable]
public sealed class GoalMouth
{
    public Transform? _pointBottomLeft;
    public Transform? _pointBottomRight;
    public Transform? _pointTopLeft;
    public Transform? _pointTopRight;
}

/// <summary>The goal that the player's team attacks; the attackers aim at its bottom corners.</summary>
public sealed class Goal : Component
{
    public GoalMouth _goalMouth = new();
    public Transform? _shotTargetReferencePoint;
    public GoalArea? goalArea;
    public Action? OnCollideWithBall;

    /// <summary>
    /// A world position, copied once in OnCreate; later moves of the corner do not show here.
    /// </summary>
    public Vector3 BottomLeftRelativePosition { get; set; }
    public Vector3 BottomRightRelativePosition { get; set; }

    public Vector3 Position => Transform.Position;

    public Vector3 ShotTargetReferencePoint => _shotTargetReferencePoint?.Position ?? Position;

    /// <summary>
    /// Works in the goal's own space, so a turned goal is judged correctly. Edges are outside: with
    /// X from -1 to 1 and Y from 0 to 2, (0.5, 1) passes and (1, 1) does not. Depth is not tested,
    /// so a point far in front can pass.
    /// </summary>
    public bool IsPositionWithinGoalMouthFrustrum(Vector3 position)
    {
        if (_goalMouth is not { _pointBottomLeft: { } bl, _pointBottomRight: { } br, _pointTopLeft: { } tl })
            return false;
        var p = Transform.InverseTransformPoint(position);
        var (left, right, top) = (
            Transform.InverseTransformPoint(bl.Position),
            Transform.InverseTransformPoint(br.Position),
            Transform.InverseTransformPoint(tl.Position)
        );
        return left.Y < p.Y && p.Y < top.Y && left.X < p.X && p.X < right.X;
    }

    public void Instance_OnCollidedWithBall() => OnCollideWithBall?.Invoke();

    protected override void OnCreate()
    {
        BottomLeftRelativePosition = _goalMouth._pointBottomLeft?.Position ?? Position;
        BottomRightRelativePosition = _goalMouth._pointBottomRight?.Position ?? Position;
    }
}
