/*
 * Treats 2D vectors as an angle and a length, and converts between values and fractions of a
 * range. The setters all end in SetRadMag, which overwrites the caller's vector.
 */
namespace DezeveRera.Kits;

public static class VectorUtils
{
    private const float Degrees = 57.29578f;
    private const float Radians = 0.017453292f;

    public static float GetRad(Vector2 v) => MathF.Atan2(v.Y, v.X);

    public static float GetDeg(Vector2 v) => GetRad(v) * Degrees;

    /// <summary>
    /// A zero vector has angle 0, so it ends up along positive X.
    /// </summary>
    public static void SetMag(ref Vector2 v, float mag) => SetRadMag(ref v, GetRad(v), mag);

    /// <summary>
    /// A negative limit makes Math.Clamp throw.
    /// </summary>
    public static void ClampMag(ref Vector2 v, float mag) => SetMag(ref v, Math.Clamp(v.Length(), 0f, mag));

    public static void SetRad(ref Vector2 v, float rad) => SetRadMag(ref v, rad, v.Length());

    public static void SetDeg(ref Vector2 v, float deg) => SetRad(ref v, deg * Radians);

    public static void SetRadMag(ref Vector2 v, float rad, float mag) =>
        v = new(MathF.Cos(rad) * mag, MathF.Sin(rad) * mag);

    public static float Random(Vector2 range) => Rng.Range(range.X, range.Y);

    public static int Random(Vector2Int range) => Rng.Range(range.X, range.Y + 1);

    /// <summary>
    /// Not clamped: in the range 10 to 20, 15 gives 0.5 and 25 gives 1.5.
    /// </summary>
    public static float PercentOf(Vector2 range, float value) => (value - range.X) / (range.Y - range.X);

    public static float PercentBy(Vector2 range, float percent) => range.X + (range.Y - range.X) * percent;
}
