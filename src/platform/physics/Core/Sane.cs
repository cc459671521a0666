using System.Runtime.CompilerServices;

namespace Krin.Engine.Physics;

/// <summary>Keeps out of the simulation the numbers that would spread through it and ruin it.</summary>
internal static class Sane
{
    /// <summary>Beyond this, single precision no longer separates shapes.</summary>
    private const float Largest = 1e9f;

    public static bool Is(float value) => MathF.Abs(value) < Largest;

    public static bool Is(Vector3 value) => Is(value.X) && Is(value.Y) && Is(value.Z);

    public static bool Is(Vector2 value) => Is(value.X) && Is(value.Y);

    public static bool Accepts(Component target, Vector3 value, [CallerMemberName] string member = "") =>
        Is(value) || Refuse(target, value, member);

    public static bool AcceptsAmount(Component target, float value, [CallerMemberName] string member = "") =>
        (value >= 0 && Is(value)) || Refuse(target, value, member);

    public static bool Refuse(Component target, object value, [CallerMemberName] string member = "")
    {
        Log.Warning($"{target.GetType().Name} of '{target.Name}' refuses {value} for {member}.");
        return false;
    }
}
