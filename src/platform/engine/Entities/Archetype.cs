namespace Krin.Engine.Entities;

/// <summary>A set of component types: the entities made with it are stored together, a column per type.</summary>
public sealed class Archetype
{
    internal Archetype(Type[] types) => Types = types;

    public IReadOnlyList<Type> Types { get; }

    public bool Has(Type type) => Types.Contains(type);

    public override string ToString() => $"({string.Join(", ", Types.Select(type => type.Name))})";

    internal bool Matches(Type[] types) => types.Length == Types.Count && types.All(Has);
}
