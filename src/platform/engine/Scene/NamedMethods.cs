/*
 * Finds methods by name through reflection and invokes the one that suits the argument. Search
 * collects the candidates once per type and name, Choose picks among them on each call, and
 * TryCall invokes the choice. Call does the same but throws when nothing fits.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Krin.Engine;

/// <summary>Calls methods, private ones too, by name: for messages, delayed calls, animation events and bound events.</summary>
public static class NamedMethods
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Find hands out these arrays themselves, so callers must not change them.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Known = new();

    /// <summary>The methods of that name with at most one parameter, those that take one first.</summary>
    public static MethodInfo[] Find(Type type, string name) =>
        Known.GetOrAdd((type, name), static key => Search(key.Item1, key.Item2));

    public static object? Call(object target, string name, object? argument = null) =>
        TryCall(target, name, argument, out object? result)
            ? result
            : throw new MissingMethodException(target.GetType().Name, name);

    /// <summary>A method without parameters is called without the argument.</summary>
    public static bool TryCall(object target, string name, object? argument, out object? result)
    {
        var methods = Find(target.GetType(), name);
        var method = methods.Length == 0 ? null : Choose(methods, argument);
        // Exceptions come out as thrown, not wrapped. With no method the arguments are not
        // evaluated, so Parameter never sees null. A void method also gives a null result, so only
        // the return value tells success.
        result = method?.Invoke(
            target,
            BindingFlags.DoNotWrapExceptions,
            null,
            Parameter(method) is null ? null : [argument],
            null
        );
        return method is not null;
    }

    internal static Type? Parameter(MethodInfo method) =>
        method.GetParameters() is [var only] ? only.ParameterType : null;

    /// <summary>
    /// With Hit(int) and Hit(), the argument 5 picks Hit(int), while "x" or null picks Hit(). If
    /// all candidates take a parameter, null goes to the first.
    /// </summary>
    private static MethodInfo? Choose(MethodInfo[] methods, object? argument) =>
        Array.Find(methods, method => Parameter(method)?.IsInstanceOfType(argument) ?? true)
        ?? (argument is null ? methods[0] : null);

    private static MethodInfo[] Search(Type type, string name)
    {
        var found = new List<MethodInfo>();
        // Climbs level by level, because inherited private methods are not reported otherwise.
        for (var level = type; level is not null; level = level.BaseType)
            found.AddRange(level.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>());
        // False sorts before true, so methods with a parameter lead. The sort is stable, which
        // keeps derived classes ahead of their bases within each group.
        return
        [
            .. found
                .Where(method => !method.IsGenericMethod && method.GetParameters().Length <= 1)
                .OrderBy(method => Parameter(method) is null),
        ];
    }
}
