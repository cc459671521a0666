namespace Krin.Engine.Entities;

/// <summary>
/// An entity of an <see cref="EntityWorld"/>: a slot and the slot's version when the entity was made, so that the
/// handle of a destroyed entity never finds the slot's next tenant. Versions start at 1; the default is no entity.
/// </summary>
public readonly record struct EntityId(int Index, int Version)
{
    public static EntityId Null => default;
}

/// <summary>The entity that another one belongs to, such as the model that a mesh instance follows.</summary>
public struct Parent
{
    public EntityId Value;
}
