namespace Krin.Common;

/// <summary>Says, for tools, that a field holds a set of flags. It has no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute : Attribute;
