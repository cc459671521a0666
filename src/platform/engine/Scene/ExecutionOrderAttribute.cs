namespace Krin.Engine;

/// <summary>
/// In every phase, classes with a lower order run before those with a higher one. The default is 0. A library may
/// derive its own names for the orders that its classes keep.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
