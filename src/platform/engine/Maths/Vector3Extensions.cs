/*
 * Adds directions, measuring, projection and gradual movement to Vector3. Normalized underlies the
 * length clamp and Slerp, and gives zero for very short vectors, so callers need no check of their
 * own. The turning methods go through Quaternion, while SmoothDamp carries its motion from call to
 * call in a velocity that the caller keeps.
 */
namespace Krin.Engine;

/// <summary>What scenes need of <see cref="Vector3"/>. Space is left-handed: x right, y up, z forward.</summary>
public static class Vector3Extensions
{
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 WithX(float x) => new(x, vector.Y, vector.Z);

        public Vector3 WithY(float y) => new(vector.X, y, vector.Z);

        public Vector3 WithZ(float z) => new(vector.X, vector.Y, z);

        // Comparing squares spares a root, and an infinite max leaves a finite vector as it is.
        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        /// <summary>Equality that forgives rounding.</summary>
        public bool IsNear(Vector3 other, float distance = Tiny) =>
            Vector3.DistanceSquared(vector, other) < distance * distance;

        /// <summary>Stops at the ends, where <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> goes on.</summary>
        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) =>
            Vector3.Lerp(from, to, Maths.Clamp01(t));

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
        {
            float distance = Vector3.Distance(from, to);
            // The zero test comes first because a negative maxStep, which moves away from the
            // goal, would otherwise divide zero by zero.
            return distance == 0f || distance <= maxStep ? to : from + (to - from) / distance * maxStep;
        }

        // Neither vector need be of unit length, and small angles keep their precision, which an
        // arccosine would lose. Adding 0f turns a dot product of -0 into 0; otherwise a zero
        // vector could give 180 degrees instead of 0.
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.RadiansToDegrees;

        // The sign tells whether the cross product points along the axis or against it: about
        // Forward, Right to Up is 90 and Up to Right is -90.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        // Dividing by the squared length lets onto have any length: (3, 4, 0) onto (2, 0, 0)
        // scales it by 6 / 4, giving (3, 0, 0).
        public static Vector3 Project(Vector3 value, Vector3 onto) =>
            onto.LengthSquared() is > 0f and var squared ? onto * (Vector3.Dot(value, onto) / squared) : Vector3.Zero;

        // A zero normal projects to zero, so the value comes back unchanged.
        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);

        /// <summary>Turns the direction and blends the length.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            // A vector this short has no direction to turn from or to, so the blend is straight.
            if (from.Length() < Tiny || to.Length() < Tiny)
                return Vector3.LerpClamped(from, to, t);
            var turn = Quaternion.SlerpClamped(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            return turn * from.Normalized * Maths.Lerp(from.Length(), to.Length(), t);
        }

        /// <summary>Turns by at most so many degrees and keeps the length.</summary>
        public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxDegrees) =>
            Quaternion.RotateTowards(Quaternion.Identity, Quaternion.FromTo(from, to), maxDegrees) * from;

        /// <summary>A critically damped approach that never overshoots. Takes the frame's time unless given another.</summary>
        public static Vector3 SmoothDamp(
            Vector3 from,
            Vector3 to,
            ref Vector3 velocity,
            float smoothTime,
            float maxSpeed = float.PositiveInfinity,
            float? elapsed = null
        )
        {
            float step = elapsed ?? Time.Delta;
            smoothTime = MathF.Max(smoothTime, 1e-4f);
            float rate = 2f / smoothTime;
            float decay = MathF.Exp(-rate * step);
            // Limiting the gap limits the speed; the goal used below is then from - offset, nearer
            // than to.
            var offset = (from - to).ClampLength(maxSpeed * smoothTime);
            var push = (velocity + rate * offset) * step;
            // This must follow push, which needs the old velocity. Together they solve the damped
            // spring exactly over the step: from rest, after one smoothTime, (1 + 2) * e^-2, about
            // 0.41 of the gap, is left.
            velocity = (velocity - rate * push) * decay;
            var result = from - offset + (offset + push) * decay;
            // A positive product means the result has passed the goal, so it lands there and
            // stops.
            if (Vector3.Dot(to - from, result - to) <= 0f)
                return result;
            velocity = Vector3.Zero;
            return to;
        }
    }
}
