/*
 * Moves obstacles along a curve or round a pivot until the shield touches them. Both classes
 * capture their start on the first frame, then move only while the base class reports IsMoving and
 * isCollision is unset; after a touch they no longer write the transform. MoveObstacle advances by
 * frame, RotationObstacle by physics step.
 */
namespace BalloonGuard;

public enum MoveType
{
    Vertical = 1,
    Horizontal = 2,
    Curve = 3,
}

public enum RotationType
{
    Fixed = 1,
    Relative = 2,
}

/// <summary>An obstacle that a curve moves, until the shield first touches it.</summary>
public sealed class MoveObstacle : Obstacle
{
    public Curve moveCurve = Curve.Linear((0, 0), (1, 1));
    public float curveSpeed = 1;
    public MoveType MoveType = MoveType.Vertical;
    public bool isPingPong;
    public float time;
    public float lastTime;
    public bool isBack;
    public Vector3 beginPos;

    protected override void OnFirstFrame()
    {
        lastTime = moveCurve.Duration;
        isBack = false;
        beginPos = Transform.Position;
    }

    protected override void OnFrame()
    {
        if (!IsMoving || isCollision)
            return;
        float step = Time.Delta * curveSpeed;
        var at = Transform.Position;
        if (isPingPong)
            at = PingPong(at, step);
        else
        {
            time += step;
            // Vertical and Horizontal set their axis from the start position, while Curve also
            // adds the step to the current X, so X grows by curveSpeed units a second.
            at = MoveType switch
            {
                MoveType.Vertical => at with { Y = beginPos.Y + moveCurve.Evaluate(time) },
                MoveType.Horizontal => at with { X = beginPos.X + moveCurve.Evaluate(time) },
                _ => at with { X = at.X + step, Y = beginPos.Y + moveCurve.Evaluate(time) },
            };
        }
        Transform.Position = at;
    }

    private Vector3 PingPong(Vector3 at, float step)
    {
        float drift = 0;
        if (!isBack)
        {
            time += step;
            // The frame that reaches the end only flips the direction: with lastTime 1, time 0.98
            // and step 0.04, time becomes 1.02, drift stays 0 and the next frame counts back to
            // 0.98.
            if (time >= lastTime)
                isBack = true;
            else if (MoveType == MoveType.Curve)
                drift = step;
        }
        else
        {
            time -= step;
            if (time <= 0)
                isBack = false;
            else if (MoveType == MoveType.Curve)
                drift = -step;
        }
        at.X += drift;
        return MoveType == MoveType.Horizontal
            ? at with
            {
                X = beginPos.X + moveCurve.Evaluate(time),
            }
            : at with
            {
                Y = beginPos.Y + moveCurve.Evaluate(time),
            };
    }
}

/// <summary>An obstacle that turns about a pivot, until the shield first touches it.</summary>
public sealed class RotationObstacle : Obstacle
{
    public Vector3 Center;
    public float Speed;
    public RotationType RotationType = RotationType.Fixed;
    public Vector3 centerPos;

    protected override void OnFirstFrame() => centerPos = Transform.Position + Center;

    protected override void OnPhysicsStep()
    {
        if (!IsMoving || isCollision || Speed == 0)
            return;
        // Fixed keeps the pivot found on the first frame; Relative adds Center to the present
        // position, so its pivot shifts as the turn moves the obstacle.
        var pivot = RotationType == RotationType.Fixed ? centerPos : Transform.Position + Center;
        Transform.RotateAround(pivot, new Vector3(0, 0, 1), Speed * Time.Delta);
    }
}
