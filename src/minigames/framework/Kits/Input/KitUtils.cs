/*
 * Offers stateless helpers for random points, layer masks, text and two-dimensional vectors. The
 * vector setters change their argument by reference and all end in SetRadMag, which rebuilds the
 * vector from an angle in radians and a length. TextUtils formats with the invariant culture,
 * except Comma, which groups digits as the current culture does.
 */
using System.Globalization;
using Krin.Engine.Navigation;

namespace DezeveRera.Kits;

public static class ColliderUtils
{
    /// <summary>
    /// Each axis is drawn on its own, so the point lies in the collider's bounds rather than being
    /// tested against the box's shape.
    /// </summary>
    public static Vector3 RandomPoint(BoxCollider boxCollider)
    {
        var bounds = boxCollider.Bounds;
        return new Vector3(
            Rng.Range(bounds.Min.X, bounds.Max.X),
            Rng.Range(bounds.Min.Y, bounds.Max.Y),
            Rng.Range(bounds.Min.Z, bounds.Max.Z)
        );
    }
}

public static class LayerMaskUtils
{
    /// <summary>Every layer of the mask counts, the last one too.</summary>
    public static bool Includes(LayerMask layerMask, int layer) => layerMask.Contains(layer);
}

public static class NavMeshUtils
{
    private const int Tries = 30;
    private const float SampleDistance = 1f;

    /// <summary>
    /// Each try picks a point within range of the center and accepts a navigable one near it, so
    /// the result can lie slightly outside range. Check the return value: after 30 failed tries the
    /// result is zero, which is also a valid position.
    /// </summary>
    public static bool RandomPoint(Vector3 center, float range, out Vector3 result)
    {
        for (int i = 0; i < Tries; i++)
            if (NavWorld.NearestPoint(center + Rng.InsideUnitSphere * range, SampleDistance, out result))
                return true;
        result = Vector3.Zero;
        return false;
    }
}

public static class TextUtils
{
    /// <summary>
    /// The bounds are inclusive and must stay in ascending order, since Parse takes the first that
    /// fits: 1,500 gives 1.5K and 2,500,000 gives 2.5M.
    /// </summary>
    private static readonly (long Below, float Unit, string Suffix)[] Units =
    [
        (999_999, 1e3f, "K"),
        (999_999_999, 1e6f, "M"),
        (999_999_999_999, 1e9f, "B"),
    ];

    /// <summary>A count with one decimal of its thousands, millions, billions or trillions.</summary>
    public static string Parse(long num)
    {
        // Zero and negative numbers of any size also leave here unshortened, as does
        // long.MaxValue.
        if (num <= 999 || num == long.MaxValue)
            return num.ToString(CultureInfo.InvariantCulture);
        foreach (var (below, unit, suffix) in Units)
            if (num <= below)
                return Short(num / unit, suffix);
        return Short(num / 1e12f, "T");
    }

    public static string Comma(int num) => string.Format(CultureInfo.CurrentCulture, "{0:N0}", num);

    /// <summary>
    /// Minutes are not carried into hours: 125 gives 2:05 and 3725 gives 62:05.
    /// </summary>
    public static string SecToTime(int sec) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}", sec / 60, sec % 60);

    public static string Color(string text, Color color) =>
        $"<color=#{Hex(color.R)}{Hex(color.G)}{Hex(color.B)}>{text}</color>";

    private static string Short(float value, string suffix) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0}" + suffix, value);

    /// <summary>
    /// Clamping keeps the result at two digits, as the color tag needs; 0.5 becomes 127.5, rounds
    /// to 128 and gives 80.
    /// </summary>
    private static string Hex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2");
}

public static class VectorUtils
{
    private const float Degrees = 57.29578f;
    private const float Radians = 0.017453292f;

    public static float GetRad(Vector2 v) => MathF.Atan2(v.Y, v.X);

    public static float GetDeg(Vector2 v) => GetRad(v) * Degrees;

    /// <summary>
    /// The direction is kept through its angle. A zero vector has angle 0, so giving it length 3
    /// yields (3, 0).
    /// </summary>
    public static void SetMag(ref Vector2 v, float mag) => SetRadMag(ref v, GetRad(v), mag);

    /// <summary>
    /// A vector (3, 4) with limit 2 has its length cut from 5 to 2 and becomes about (1.2, 1.6). A
    /// negative limit makes Math.Clamp throw.
    /// </summary>
    public static void ClampMag(ref Vector2 v, float mag) => SetMag(ref v, Math.Clamp(v.Length(), 0f, mag));

    public static void SetRad(ref Vector2 v, float rad) => SetRadMag(ref v, rad, v.Length());

    public static void SetDeg(ref Vector2 v, float deg) => SetRad(ref v, deg * Radians);

    public static void SetRadMag(ref Vector2 v, float rad, float mag) =>
        v = new(MathF.Cos(rad) * mag, MathF.Sin(rad) * mag);

    public static float Random(Vector2 range) => Rng.Range(range.X, range.Y);

    /// <summary>
    /// The added 1 lets the upper end come up too: (1, 3) can give 1, 2 or 3.
    /// </summary>
    public static int Random(Vector2Int range) => Rng.Range(range.X, range.Y + 1);

    /// <summary>
    /// The share is not clamped: 25 in (10, 20) gives 1.5, and PercentBy turns 1.5 back into 25.
    /// The ends must differ, or the division is by zero.
    /// </summary>
    public static float PercentOf(Vector2 range, float value) => (value - range.X) / (range.Y - range.X);

    public static float PercentBy(Vector2 range, float percent) => range.X + (range.Y - range.X) * percent;
}
