namespace Krin.Engine;

/// <summary>Adding the marked component first adds these, where its object lacks them.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(params Type[] components) : Attribute
{
    public Type[] Components => components;
}
