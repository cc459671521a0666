namespace Krin.Engine;

/// <summary>In every phase, classes with a lower order run before those with a higher one. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
