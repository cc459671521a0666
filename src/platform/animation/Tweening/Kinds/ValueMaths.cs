/*
 * Gives code that is generic over a value's type the three operations it cannot write itself:
 * blending, adding a change and measuring a distance. Each struct supplies them as static members
 * for one type and holds no state, so a type argument is enough to choose the arithmetic. Most of
 * them work by component; whole numbers and rotations need more care.
 */
namespace Krin.Engine.Motion;

/// <summary>The arithmetic that a tween needs of its value. Implemented by structs, so that the calls are inlined.</summary>
internal interface IValueMaths<T>
{
    /// <summary>Blends without clamping <paramref name="t"/>.</summary>
    static abstract T Blend(T from, T to, float t);

    /// <summary>
    /// For rotations the order of the arguments matters.
    /// </summary>
    static abstract T Add(T value, T change);

    static abstract float Distance(T from, T to);
}

internal readonly struct FloatMaths : IValueMaths<float>
{
    /// <summary>
    /// An easing overshoot carries through: from 0 to 10, t = 1.1 gives 11.
    /// </summary>
    public static float Blend(float from, float to, float t) => from + (to - from) * t;

    public static float Add(float value, float change) => value + change;

    public static float Distance(float from, float to) => Math.Abs(to - from);
}

internal readonly struct IntMaths : IValueMaths<int>
{
    /// <summary>
    /// Doubles hold each int exactly and their difference cannot overflow. Halves round to the even
    /// number, so 0 to 5 at t = 0.5 gives 2.
    /// </summary>
    public static int Blend(int from, int to, float t) => (int)Math.Round(double.Lerp(from, to, t));

    public static int Add(int value, int change) => value + change;

    /// <summary>
    /// The cast comes before the subtraction, which could otherwise overflow for ints far apart.
    /// </summary>
    public static float Distance(int from, int to) => Math.Abs((float)to - from);
}

internal readonly struct Vector2Maths : IValueMaths<Vector2>
{
    public static Vector2 Blend(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector2 Add(Vector2 value, Vector2 change) => value + change;

    public static float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}

internal readonly struct Vector3Maths : IValueMaths<Vector3>
{
    public static Vector3 Blend(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector3 Add(Vector3 value, Vector3 change) => value + change;

    public static float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}

internal readonly struct Vector4Maths : IValueMaths<Vector4>
{
    public static Vector4 Blend(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    public static Vector4 Add(Vector4 value, Vector4 change) => value + change;

    public static float Distance(Vector4 from, Vector4 to) => Vector4.Distance(from, to);
}

internal readonly struct ColorMaths : IValueMaths<Color>
{
    public static Color Blend(Color from, Color to, float t) => from + (to - from) * t;

    public static Color Add(Color value, Color change) => value + change;

    /// <summary>
    /// Measured over the four components, so a change of alpha alone has a distance too.
    /// </summary>
    public static float Distance(Color from, Color to) => Vector4.Distance((Vector4)from, (Vector4)to);
}

internal readonly struct RotationMaths : IValueMaths<Quaternion>
{
    /// <summary>
    /// Normalizing keeps rounding from leaving a quaternion that is not of unit length.
    /// </summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    /// <summary>
    /// With the change on the right, it turns about the value's own axes, as TurnKind.AddOwn does.
    /// </summary>
    public static Quaternion Add(Quaternion value, Quaternion change) => value * change;

    /// <summary>
    /// The angle between the two, not a length over components.
    /// </summary>
    public static float Distance(Quaternion from, Quaternion to) => Quaternion.Angle(from, to);
}
