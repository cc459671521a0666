/*
 * Sorts systems topologically by the run attributes on their types. AddEdges turns an attribute
 * into a successor entry and a raised count on the later type; Sort then takes out types whose
 * count has reached zero and lowers the counts of their successors. An attribute that names a type
 * not in the list adds no edge.
 */
using System.Reflection;

namespace Krin.World;

/// <summary>Sorts systems so that each runs after what it names; among those ready together, the one added first.</summary>
internal static class SystemOrder
{
    public const string CycleMessage = "Circular dependency detected in system group!";

    /// <summary>The sorted list, or null when the attributes form a cycle or a type is there twice.</summary>
    public static List<SystemBase>? Sort(IReadOnlyList<SystemBase> systems)
    {
        var types = new List<Type>();
        foreach (var system in systems)
            if (!types.Contains(system.GetType()))
                types.Add(system.GetType());
        var successors = types.ToDictionary(type => type, _ => new List<Type>());
        var inDegree = types.ToDictionary(type => type, _ => 0);
        foreach (var system in systems)
            AddEdges(system.GetType(), successors, inDegree);

        var ready = new Queue<Type>(types.Where(type => inDegree[type] == 0));
        var sorted = new List<SystemBase>();
        while (ready.TryDequeue(out var type))
        {
            sorted.Add(systems.First(system => system.GetType() == type));
            foreach (var next in successors[type])
                if (--inDegree[next] == 0)
                    ready.Enqueue(next);
        }
        // Types on or behind a cycle never reach zero, and a second system of one type is never
        // added, so either leaves the result short.
        return sorted.Count == systems.Count ? sorted : null;
    }

    private static void AddEdges(Type type, Dictionary<Type, List<Type>> successors, Dictionary<Type, int> inDegree)
    {
        if (type.GetCustomAttribute<RunAfterAttribute>() is { } after && successors.ContainsKey(after.Dependency))
        {
            successors[after.Dependency].Add(type);
            inDegree[type]++;
        }
        foreach (var before in type.GetCustomAttributes<RunBeforeAttribute>())
        {
            if (!successors.ContainsKey(before.Target))
                continue;
            // If A runs before B and B also names A, B is listed twice with a count of 2; both are
            // taken off when A comes out, so B is queued once.
            successors[type].Add(before.Target);
            inDegree[before.Target]++;
        }
    }
}
