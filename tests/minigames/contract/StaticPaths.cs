/*
 * Searches the live object graph by reflection, breadth first, from the static fields of
 * non-generic types in the default load context. Each queued object carries the path text that led
 * to it, and each step inside adds a field name or an index. Reflection failures that the helpers
 * catch drop a value or a type, so that the search goes on.
 */
using System.Reflection;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// Where an object that should have gone is still held from: the shortest chain of fields and elements from a class-wide
/// field of a loaded class to it, for the message of a test that finds the object alive.
/// </summary>
internal static class StaticPaths
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instances =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>How many elements of one collection are followed.</summary>
    private const int Elements = 5000;

    public static string To(object target)
    {
        // Compared by reference, so that cycles end and two distinct objects that count as equal
        // are both searched.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object Held, string Path)>();
        foreach (var (value, path) in ClassWideValues())
        {
            if (ReferenceEquals(value, target))
                return path;
            if (seen.Add(value))
                queue.Enqueue((value, path));
        }
        while (queue.TryDequeue(out var at))
            foreach (var (value, step) in Inside(at.Held))
            {
                if (ReferenceEquals(value, target))
                    return at.Path + step;
                // Marked when queued, not when taken out, so an object enters once, with the first
                // and therefore shortest path.
                if (seen.Add(value))
                    queue.Enqueue((value, at.Path + step));
            }
        return "(no class-wide field holds it)";
    }

    /// <summary>
    /// The type is tested twice: the declared one spares a needless read, the value's own catches,
    /// say, a string in an object field.
    /// </summary>
    private static IEnumerable<(object Value, string Path)> ClassWideValues() =>
        from assembly in AppDomain.CurrentDomain.GetAssemblies()
        where
            !assembly.IsDynamic
            && System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(assembly)
                == System.Runtime.Loader.AssemblyLoadContext.Default
        from type in TypesOf(assembly)
        where !type.ContainsGenericParameters
        from field in type.GetFields(Statics)
        where !field.IsLiteral && IsFollowed(field.FieldType)
        let value = ValueOf(field, null)
        where value is not null && IsFollowed(value.GetType())
        select (value, $"{type}.{field.Name}");

    /// <summary>The elements of an array and the fields of anything else; other collections keep theirs in arrays.</summary>
    private static IEnumerable<(object Value, string Step)> Inside(object held)
    {
        // Cast runs through an array of several dimensions in one row, so element [1, 0] of a 2 by
        // 2 array shows as [2].
        if (held is Array elements)
            foreach (var (index, element) in elements.Cast<object?>().Take(Elements).Index())
                if (element is not null && IsFollowed(element.GetType()))
                    yield return (element, $"[{index}]");
        // Reflection leaves a base class's private fields out of a derived type's, so each level
        // is asked for its own.
        for (var type = held.GetType(); type is not null; type = type.BaseType)
            foreach (var field in type.GetFields(Instances))
                if (IsFollowed(field.FieldType) && ValueOf(field, held) is { } value && IsFollowed(value.GetType()))
                    yield return (value, $".{field.Name}");
    }

    private static bool IsFollowed(Type type) => !type.IsPrimitive && !type.IsPointer && type != typeof(string);

    /// <summary>
    /// Null stands for an empty field and an unreadable one alike; callers skip both. Reading a
    /// static may run its class's initializer, which can throw.
    /// </summary>
    private static object? ValueOf(FieldInfo field, object? owner)
    {
        try
        {
            return field.GetValue(owner);
        }
        catch (Exception exception)
            when (exception
                    is TargetInvocationException
                        or TypeInitializationException
                        or NotSupportedException
                        or TypeLoadException
            )
        {
            return null;
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            // Types holds null for each type that failed to load; OfType drops those.
            return [.. exception.Types.OfType<Type>()];
        }
    }
}
