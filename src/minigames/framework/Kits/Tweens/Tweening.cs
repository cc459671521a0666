/*
 * Starts a tween for a generic value by testing getter, setter and end value together as one
 * tuple, which selects the engine overload for that type at run time.
 */
namespace DezeveRera.Kits;

/// <summary>The engine's tweens for whichever value type a component moves.</summary>
internal static class Tweening
{
    /// <summary>
    /// A struct outside the five listed types compiles, but throws as soon as its tween is started.
    /// </summary>
    public static Tween To<T>(Func<T> get, Action<T> set, T end, float duration)
        where T : struct =>
        (get, set, end) switch
        {
            (Func<float> g, Action<float> s, float e) => Tweens.To(g, s, e, duration),
            (Func<Vector2> g, Action<Vector2> s, Vector2 e) => Tweens.To(g, s, e, duration),
            (Func<Vector3> g, Action<Vector3> s, Vector3 e) => Tweens.To(g, s, e, duration),
            (Func<Vector4> g, Action<Vector4> s, Vector4 e) => Tweens.To(g, s, e, duration),
            (Func<Color> g, Action<Color> s, Color e) => Tweens.To(g, s, e, duration),
            _ => throw new NotSupportedException($"{typeof(T).Name} values cannot be tweened."),
        };
}
