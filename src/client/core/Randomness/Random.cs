/*
 * Turns the raw draws of a RandomCore into numbers, directions, rotations and points in shapes.
 * The class holds no state, so a call changes nothing but the generator it is given. The shape
 * methods share a few steps, chiefly RangedRandom, RandomAngle and RandomUnitVector, and a change
 * in one of these shifts the results of its callers.
 */
namespace Krin.Common;

/// <summary>
/// Distributions over a <see cref="RandomCore"/>. The number of draws, their order and the order of the float
/// operations are a contract: replays depend on them.
/// </summary>
[Patchable]
public static class Random
{
    private const float OneThird = 1f / 3;

    public static float RangedRandom(RandomCore core, float min, float max)
    {
        // The draw weighs min, so 0 gives max and 1 gives min: from 2 to 10, a draw of 0.25 gives
        // 0.5 + 7.5 = 8.
        var a = core.GetFloat();
        return a * min + (1 - a) * max;
    }

    /// <summary>Includes <paramref name="min"/> and excludes <paramref name="max"/>, whichever is larger.</summary>
    public static int RangedRandom(RandomCore core, int min, int max)
    {
        // Equal bounds would make the modulus zero; this exit uses up no draw.
        if (min == max)
            return min;
        // With min 5 and max 2 the remainder is 0 to 2, which gives 5, 4 or 3.
        return min < max ? min + (int)(core.Get() % (uint)(max - min)) : min - (int)(core.Get() % (uint)(min - max));
    }

    public static float Random01(RandomCore core) => core.GetFloat();

    public static Vector3 RandomUnitVector(RandomCore core)
    {
        // An even z spreads the points evenly over the sphere; at z = 0.6 the circle around the
        // axis has radius 0.8.
        var z = core.GetSignedFloat();
        var around = RandomUnitVector2(core) * MathF.Sqrt(1 - z * z);
        return new Vector3(around.X, around.Y, z);
    }

    /// <summary>A unit vector in the x-y plane.</summary>
    public static Vector3 RandomUnitVector2(RandomCore core)
    {
        var angle = RandomAngle(core);
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
    }

    public static Quaternion RandomQuaternion(RandomCore core)
    {
        var q = new Quaternion(Within(core, 1), Within(core, 1), Within(core, 1), Within(core, 1));
        var length = MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W);
        return WithPositiveW(q * (1 / length));
    }

    public static Quaternion RandomQuaternionUniformDistribution(RandomCore core)
    {
        // Splits the squared length between two pairs, so nothing needs normalising: u = 0.36
        // gives a = 0.8 and b = 0.6.
        var u = RangedRandom(core, 0f, 1f);
        var (first, second) = (RandomAngle(core), RandomAngle(core));
        var (a, b) = (MathF.Sqrt(1 - u), MathF.Sqrt(u));
        return WithPositiveW(
            new Quaternion(a * MathF.Sin(first), a * MathF.Cos(first), b * MathF.Sin(second), b * MathF.Cos(second))
        );
    }

    public static Vector3 RandomPointInsideCube(RandomCore core, Vector3 extents) =>
        new(Within(core, extents.X), Within(core, extents.Y), Within(core, extents.Z));

    public static Vector3 RandomPointBetweenCubes(RandomCore core, Vector3 min, Vector3 max) =>
        new(OnEitherSide(core, min.X, max.X), OnEitherSide(core, min.Y, max.Y), OnEitherSide(core, min.Z, max.Z));

    /// <summary>
    /// Volume grows with the cube of the radius, hence the root: a draw of 0.125 gives radius 0.5.
    /// </summary>
    public static Vector3 RandomPointInsideUnitSphere(RandomCore core) =>
        RandomUnitVector(core) * MathF.Pow(Random01(core), OneThird);

    public static Vector3 RanomPointInsideEllipsoid(RandomCore core, Vector3 extents) =>
        extents * RandomPointInsideUnitSphere(core);

    public static Vector3 RandomPointBetweenSphere(RandomCore core, float minRadius, float maxRadius) =>
        RandomUnitVector(core) * ((maxRadius - minRadius) * MathF.Pow(core.GetFloat(), OneThird) + minRadius);

    /// <summary>
    /// The root is taken after the range, so minRange is a share of the volume: 0.125 puts the
    /// inner surface at half of maxExtents.
    /// </summary>
    public static Vector3 RandomPointBetweenEllipsoid(RandomCore core, Vector3 maxExtents, float minRange) =>
        maxExtents * RandomUnitVector(core) * MathF.Pow(RangedRandom(core, minRange, 1f), OneThird);

    public static Vector2 RandomPointInsideUnitCircle(RandomCore core)
    {
        var direction = RandomUnitVector2(core);
        return new Vector2(direction.X, direction.Y) * MathF.Sqrt(core.GetFloat());
    }

    public static Vector3 RandomBarycentricCoord(RandomCore core)
    {
        var (a, b) = (core.GetFloat(), core.GetFloat());
        // Folds the far half of the unit square back onto the triangle: 0.75 and 0.5 become 0.25
        // and 0.5, leaving 0.25.
        if (a + b > 1)
            (a, b) = (1 - a, 1 - b);
        return new Vector3(a, b, 1 - a - b);
    }

    private static float RandomAngle(RandomCore core) => RangedRandom(core, 0f, MathF.Tau);

    private static float Within(RandomCore core, float extent) => RangedRandom(core, -extent, extent);

    private static float OnEitherSide(RandomCore core, float min, float max)
    {
        // The sign picks the side: from 2 to 4, a draw of 0.5 gives 3 and -0.5 gives -3.
        var a = core.GetSignedFloat();
        var distance = a * (max - min);
        return a > 0 ? min + distance : distance - min;
    }

    /// <summary>
    /// q and -q are the same rotation, so the sign can be settled freely.
    /// </summary>
    private static Quaternion WithPositiveW(Quaternion q) => q.W < 0 ? -q : q;
}
