/*
 * Computes an arrow's path without physics. The owner fills in the launch data, then calls Place
 * if there is a target, BuildCurve and Arm, and after that Move once a frame. Move uses up the
 * start delay, arms the collider, advances percent along the curve and turns the arrow along its
 * motion. When percent reaches 1, BeginStraightLeg replaces the curve with a straight one, so the
 * flight goes on until the owner stops calling.
 */
namespace xqarrowfly;

/// <summary>
/// The launch data and curve of one arrow, and one frame of its flight: a wait, then a curve to the landing
/// point with the collider armed after a moment, then straight legs along its heading.
/// </summary>
internal sealed class ArrowFlight
{
    private const float NearZero = 0.00001f;
    private const float ShortestCurve = 0.7f;
    private const float CurveLengthening = 0.25f;
    private const float SideSpread = 1.5f;
    private const float ArmingSeconds = 0.3f;
    private const float LegLength = 20f;

    public Vector3 force;
    public float angle;
    public Vector4 targetRange;
    public Vector3 arrowPos;
    public float randomTime;
    public float beizierDuration;
    public Vector3 predictedPlacement;
    public Vector3 lastPos;
    public Vector3 lastTargetPos;
    public Vector3 startPos;
    public Vector3 midPos;
    public float percentSpeed;
    public float percent;
    public Vector3 point;
    public float curTime;
    public bool isWatchBoxCollider = true;
    public bool isDelayMove;

    public bool HasTarget =>
        !(Near0(targetRange.X) && Near0(targetRange.Y) && Near0(targetRange.Z) && Near0(targetRange.W));

    public static bool Near0(float value) => MathF.Abs(value) < NearZero;

    /// <summary>A random point of the target area, or the fixed point when the area has no far edge.</summary>
    public Vector3 PickLanding()
    {
        // W is the far Z edge: (-2, 2, 5, 9) picks X from -2 to 2 and Z from 5 to 9, while (1, 0,
        // 6, 0) is the point (1, 0, 6).
        if (!Near0(targetRange.W))
            return new Vector3(
                Rng.Range(targetRange.X, targetRange.Y),
                predictedPlacement.Y,
                Rng.Range(targetRange.Z, targetRange.W)
            );
        return new Vector3(targetRange.X, targetRange.Y, targetRange.Z);
    }

    public void Place(Transform arrow, Vector3 landing)
    {
        arrow.Position = arrowPos;
        lastTargetPos = landing;
        lastPos = arrowPos;
    }

    public void BuildCurve(Transform arrow)
    {
        startPos = arrow.Position;
        var offset = new Vector3(SideSpread * Rng.Range(-1f, 1f), 0, 0);
        midPos = BezierUtils.GetMiddlePosition(force, startPos, lastTargetPos, offset);
        // Short flights are slowed: 0.5 becomes 0.75, a percentSpeed of about 1.33. A duration of
        // zero becomes 0.25, which also avoids dividing by zero.
        if (beizierDuration < ShortestCurve)
            beizierDuration += CurveLengthening;
        percentSpeed = 1 / beizierDuration;
    }

    public void Arm() => (isWatchBoxCollider, percent, curTime, isDelayMove) = (true, 0, 0, randomTime > 0);

    public void Move(Transform arrow, Collider? collider)
    {
        float delta = Time.Delta;
        if (isDelayMove)
        {
            // The delay is counted down in the launch data itself, so InitCommonData has to set it
            // again for another delayed launch.
            randomTime -= delta;
            if (randomTime > 0)
                return;
            isDelayMove = false;
        }
        if (isWatchBoxCollider)
        {
            curTime += delta;
            if (curTime > ArmingSeconds)
            {
                if (collider is not null)
                    collider.Enabled = true;
                isWatchBoxCollider = false;
            }
        }
        percent += percentSpeed * delta;
        if (percent >= 1)
            BeginStraightLeg(arrow);
        point = BezierUtils.FirstKind3DBezier(percent, startPos, midPos, lastTargetPos);
        arrow.Position = point;
        // Mirrors the last position through the new one, 1 and 3 giving 5; an arrow that has not
        // moved keeps its heading.
        var ahead = 2 * point - lastPos;
        if (ahead != point)
            arrow.LookAt(ahead);
        lastPos = point;
    }

    private void BeginStraightLeg(Transform arrow)
    {
        percent = 0;
        startPos = arrow.Position;
        lastTargetPos = startPos + LegLength * arrow.Forward;
        // A control point halfway along keeps the leg straight; percentSpeed is unchanged, so 20
        // units take as long as the curve did.
        midPos = (startPos + lastTargetPos) / 2;
    }
}
