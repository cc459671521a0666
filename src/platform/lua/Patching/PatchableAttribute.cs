namespace Krin.Lua;

/// <summary>Gives every method of the class a static slot that a script can fill with its own replacement.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PatchableAttribute : Attribute;
