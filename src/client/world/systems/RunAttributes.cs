namespace Krin.World;

/// <summary>The marked system runs after the system of type <paramref name="dependency"/>; only the first counts.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RunAfterAttribute(Type dependency) : Attribute
{
    public Type Dependency { get; } = dependency;
}

/// <summary>The marked system runs before the system of type <paramref name="target"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RunBeforeAttribute(Type target) : Attribute
{
    public Type Target { get; } = target;
}

/// <summary>Kept for the scripts' sake; the order of the systems does not read it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
