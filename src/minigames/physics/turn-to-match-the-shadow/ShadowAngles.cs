using System.Globalization;

namespace IxShadowTrick;

/// <summary>
/// How far the shadow-casting node is turned from the wanted orientation: the read-out shown to the player and the
/// test of a match. Angles are degrees, Euler angles in the engine's order.
/// </summary>
public static class ShadowAngles
{
    /// <summary>Within this many degrees on both tested axes the shape counts as matched.</summary>
    public const float MatchTolerance = 5;

    private const float FullTurn = 360;
    private const float HalfTurn = 180;

    // Rotations this close in their dot product are the same one.
    private const float QuaternionTolerance = 1e-6f;

    /// <summary>Brings an angle into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        float wrapped = degrees % FullTurn;
        return wrapped < 0 ? wrapped + FullTurn : wrapped;
    }

    /// <summary>
    /// Whether the local angles about x and y lie within <see cref="MatchTolerance"/> of the wanted ones, either way
    /// round: 357 is as close to 0 as 3 is, as the read-out shows it. The roll about the forward axis is not tested.
    /// </summary>
    public static bool Matches(Vector3 local, Vector3 wanted) =>
        Folded(local.X - wanted.X) < MatchTolerance && Folded(local.Y - wanted.Y) < MatchTolerance;

    /// <summary>The angle between the node's tilt and the wanted orientation, as the read-out measures it.</summary>
    public static float ReadOut(Vector3 local, Vector3 wanted)
    {
        var shown = Quaternion.Euler(Wrap(local.X), -Wrap(local.Y), wanted.Z);
        var goal = Quaternion.Euler(wanted);
        float dot = MathF.Abs(Quaternion.Dot(shown, goal));
        return dot >= 1 - QuaternionTolerance ? 0 : 2 * MathF.Acos(MathF.Min(dot, 1)) * Maths.RadiansToDegrees;
    }

    /// <summary>The read-out's text: whole degrees, never 0 before the match, 0 after it.</summary>
    public static string ReadOutText(float degrees, bool matched) =>
        matched ? "0°" : $"{Math.Max((int)degrees, 1).ToString(CultureInfo.InvariantCulture)}°";

    /// <summary>An angle taken modulo 360 and folded into [0, 180]: how far it is from no turn at all.</summary>
    public static float Folded(float degrees)
    {
        float wrapped = Wrap(degrees);
        return wrapped > HalfTurn ? FullTurn - wrapped : wrapped;
    }
}
