namespace Krin.World;

/// <summary>A handle to a native render entity: a slot of the handle table and that slot's version.</summary>
public readonly struct Entity(int index, int version) : IEquatable<Entity>
{
    public static readonly Entity Null = default;

    public readonly int index = index;
    public readonly int version = version;

    public bool Equals(Entity other) => index == other.index && version == other.version;

    public override bool Equals(object? obj) => obj is Entity other && Equals(other);

    public override int GetHashCode() => index;

    public override string ToString() => $"Entity({index}, {version})";

    public static bool operator ==(Entity a, Entity b) => a.Equals(b);

    public static bool operator !=(Entity a, Entity b) => !a.Equals(b);
}

/// <summary>One slot of the handle table: where its entity lives, or the next free slot.</summary>
public struct EntityItem(int arrayIndex, int version, short chunkIndex, short archetype)
{
    public int arrayIndex = arrayIndex;
    public int version = version;
    public short chunkIndex = chunkIndex;
    public short archetype = archetype;
}

/// <summary>The kinds of render entity, each kept in chunks of its own.</summary>
public static class EntityKind
{
    public const short GpuAnimator = 0;
    public const short SkinMesh = 1;
    public const short Sprite = 2;
}
