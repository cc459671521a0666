/*
 * Gathers a component class's order, required components, frame steps and saved layout by
 * reflection, and caches them per type. The steps are found by checking which virtual methods are
 * overridden, so a class can be listed only for those it implements.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Krin.Engine;

/// <summary>The steps that the frame calls from lists, as flags.</summary>
[Flags]
internal enum Steps : byte
{
    /// <summary>
    /// Each step is its own bit, so overriding OnFrame and OnLateFrame gives 4 | 8 = 12.
    /// </summary>
    None = 0,
    FirstFrame = 1,
    Physics = 2,
    Frame = 4,
    LateFrame = 8,
}

/// <summary>What the engine needs to know of a component's class, looked up once.</summary>
internal sealed class ComponentClass
{
    private static readonly ConcurrentDictionary<Type, ComponentClass> Known = new();

    private ComponentClass(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        Required = [.. type.GetCustomAttributes<RequiresAttribute>().SelectMany(requires => requires.Components)];
        Steps =
            IfOverridden(type, "OnFirstFrame", Steps.FirstFrame)
            | IfOverridden(type, "OnPhysicsStep", Steps.Physics)
            | IfOverridden(type, "OnFrame", Steps.Frame)
            | IfOverridden(type, "OnLateFrame", Steps.LateFrame);
        Layout = SavedLayout.Of(type);
    }

    public int Order { get; }
    public Type[] Required { get; }
    public Steps Steps { get; }
    public SavedLayout Layout { get; }

    public static ComponentClass Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    /// <summary>
    /// An override in any class between Component and this type counts. The methods are looked up
    /// by string, so renaming one in Component without changing it here makes the look-up fail with
    /// a null reference.
    /// </summary>
    private static Steps IfOverridden(Type type, string method, Steps step) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        == typeof(Component)
            ? Steps.None
            : step;
}
