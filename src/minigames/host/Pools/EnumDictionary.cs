namespace xq.MiniGameBase;

/// <summary>A map keyed by an enumeration, which tests as true where it exists.</summary>
public class EnumDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : struct, Enum
{
    public static implicit operator bool(EnumDictionary<TKey, TValue>? dictionary) => dictionary is not null;
}
