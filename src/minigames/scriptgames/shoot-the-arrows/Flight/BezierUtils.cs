namespace xqarrowfly;

/// <summary>Quadratic curves from a start through a middle control point to an end, and launch values for them.</summary>
public static class BezierUtils
{
    private const int LengthPieces = 30;
    private const float DegreesPerRadian = 57.29578f;
    private const float RadiansPerDegree = 0.01745329f;
    private const float SteepLaunch = 20f;

    public static Vector3 FirstKind3DBezier(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var a = Vector3.Lerp(p0, p1, Math.Clamp(t, 0, 1));
        var b = Vector3.Lerp(p1, p2, Math.Clamp(t, 0, 1));
        return Vector3.Lerp(a, b, Math.Clamp(t, 0, 1));
    }

    public static Vector3 GetPosition(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    public static Vector3 GetBezierTangent(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        Vector3.Normalize(2 * (1 - t) * (p1 - p0) + 2 * t * (p2 - p1));

    public static float GetAngle(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var tangent = GetBezierTangent(t, p0, p1, p2);
        return MathF.Atan2(tangent.Y, tangent.X) * DegreesPerRadian;
    }

    public static float Get3DBezierCurveLength(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float length = 0;
        var last = p0;
        for (int i = 1; i <= LengthPieces; i++)
        {
            var next = GetPosition((float)i / LengthPieces, p0, p1, p2);
            length += Vector3.Distance(last, next);
            last = next;
        }
        return length;
    }

    /// <summary>Halfway between start and end, raised as high as a body thrown at that velocity rises (twice, for a steep throw).</summary>
    public static Vector3 GetMiddlePosition(Vector3 velocity, Vector3 startPoint, Vector3 endPoint, Vector3 xOffset)
    {
        var gravity = World3D.Gravity;
        float elevation = MathF.Atan(MathF.Abs(velocity.Y / velocity.Z)) * DegreesPerRadian;
        float factor = elevation < SteepLaunch ? 1 : 2;
        float toTop = velocity.Y / -gravity.Y;
        float rise = factor * (velocity.Y * toTop + 0.5f * gravity.Y * toTop * toTop);
        float height = toTop < 0 ? 1 : startPoint.Y + rise;
        return (startPoint + endPoint) / 2 + new Vector3(0, height, 0) + xOffset;
    }

    /// <summary>A launch in the y–z plane towards +z that comes down at the end point's z.</summary>
    public static Vector3 GetVelocity(float angle, Vector3 startPoint, Vector3 endPoint)
    {
        float theta = angle * RadiansPerDegree;
        float across = endPoint.Z - startPoint.Z;
        float speed = MathF.Sqrt(-across * World3D.Gravity.Y / MathF.Sin(2 * theta));
        return new Vector3(0, speed * MathF.Sin(theta), speed * MathF.Cos(theta));
    }
}
