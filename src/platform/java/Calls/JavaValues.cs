/*
 * Converts values between the handles that callers hold and the peers behind them, and checks
 * arguments against parameter types. JavaObject sends arguments out through ToJava and reads
 * answers with FromJava, while JavaProxy wraps incoming peers and picks its target method with
 * Fit.
 */
namespace Krin.Java;

/// <summary>The values that may cross to Java and back. Nothing is widened or narrowed on the way.</summary>
internal static class JavaValues
{
    /// <summary>
    /// A string[] would also match object?[], so it comes first; otherwise it would be rebuilt as a
    /// plain object?[] and lose its type.
    /// </summary>
    public static object? ToJava(object? value) =>
        value switch
        {
            JavaObject handle => handle.Peer,
            null or string or bool or char or byte or short or int or long or float or double => value,
            byte[] or int[] or string[] or JavaProxy => value,
            object?[] items => Array.ConvertAll(items, ToJava),
            _ => throw new JavaException($"A {value.GetType().Name} cannot be passed to Java"),
        };

    public static object? FromJava(object? value) => value is IJavaPeer peer ? new JavaObject(peer) : value;

    /// <summary>
    /// Null passes only where T can hold it: asked for an int, a null answer throws, and so does a
    /// long.
    /// </summary>
    public static T? FromJava<T>(object? value, string member) =>
        FromJava(value) switch
        {
            T result => result,
            null when default(T) is null => default,
            var other => throw new JavaException($"{member} gave {TypeName(other)}, not {typeof(T).Name}"),
        };

    public static bool Fit(ReadOnlySpan<Type> parameters, ReadOnlySpan<object?> args)
    {
        if (parameters.Length != args.Length)
            return false;
        for (int i = 0; i < args.Length; i++)
        {
            // Null fits no value type, and a boxed int does not fit a long parameter.
            if (args[i] is null ? parameters[i].IsValueType : !parameters[i].IsInstanceOfType(args[i]))
                return false;
        }
        return true;
    }

    public static JavaException NoSuchMethod(string owner, string method, object?[] args) =>
        new($"No such method: {owner}.{method}({string.Join(", ", args.Select(TypeName))})");

    private static string TypeName(object? value) => value?.GetType().Name ?? "null";
}
