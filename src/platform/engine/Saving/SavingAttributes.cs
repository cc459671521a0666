namespace Krin.Engine;

/// <summary>
/// Lets bundles and clones hold values of this type and its subclasses. What is saved of it: public writable fields
/// and public auto-properties (restored without their setters), and whatever is marked <see cref="SavedAttribute"/>.
/// Members of a type that cannot be saved, such as delegates, keep what the constructor gave them.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface)]
public sealed class SaveableAttribute : Attribute;

/// <summary>Saves a field or an auto-property that is not public and writable.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute;

/// <summary>Keeps a public field or auto-property out of bundles and clones.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotSavedAttribute : Attribute;
