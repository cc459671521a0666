/*
 * Handles the shape of arrays, collections and key-value pairs and leaves each item to the codec
 * of its type, fetched once on construction. Arrays and collections are written as an optional
 * count followed by the items, which keeps null apart from empty. Pairs have no count, and
 * dictionaries use them as items.
 */
namespace Krin.Engine;

internal sealed class ArrayCodec<T> : Codec<T[]?>
{
    private readonly Codec<T> items = Codecs.For<T>();

    public override T[]? Clone(T[]? value, Cloner cloner)
    {
        // An empty array has nothing that could change, so source and copy may share it.
        if (value is null or [])
            return value;
        var copy = new T[value.Length];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = items.Clone(value[i], cloner);
        return copy;
    }

    public override void Write(T[]? value, SaveWriter writer)
    {
        writer.WriteOptionalCount(value?.Length);
        foreach (var item in value ?? [])
            items.Write(item, writer);
    }

    public override T[]? Read(SaveReader reader)
    {
        // A count beyond the remaining bytes throws here, before an array of that size is
        // allocated.
        if (reader.ReadOptionalCount() is not { } count)
            return null;
        var array = new T[count];
        for (int i = 0; i < count; i++)
            array[i] = items.Read(reader);
        return array;
    }
}

internal sealed class CollectionCodec<TCollection, TItem> : Codec<TCollection?>
    where TCollection : class, ICollection<TItem>, new()
{
    private readonly Codec<TItem> items = Codecs.For<TItem>();

    public override TCollection? Clone(TCollection? value, Cloner cloner)
    {
        // Unlike an array, an empty collection gets its own copy, since items added later to one
        // must not show up in the other.
        if (value is null)
            return null;
        var copy = new TCollection();
        foreach (var item in value)
            copy.Add(items.Clone(item, cloner));
        return copy;
    }

    public override void Write(TCollection? value, SaveWriter writer)
    {
        writer.WriteOptionalCount(value?.Count);
        foreach (var item in value ?? [])
            items.Write(item, writer);
    }

    public override TCollection? Read(SaveReader reader)
    {
        if (reader.ReadOptionalCount() is not { } count)
            return null;
        var collection = new TCollection();
        for (int i = 0; i < count; i++)
            collection.Add(items.Read(reader));
        return collection;
    }
}

internal sealed class PairCodec<TKey, TValue> : Codec<KeyValuePair<TKey, TValue>>
{
    private readonly Codec<TKey> keys = Codecs.For<TKey>();
    private readonly Codec<TValue> values = Codecs.For<TValue>();

    public override KeyValuePair<TKey, TValue> Clone(KeyValuePair<TKey, TValue> pair, Cloner cloner) =>
        new(keys.Clone(pair.Key, cloner), values.Clone(pair.Value, cloner));

    public override void Write(KeyValuePair<TKey, TValue> pair, SaveWriter writer)
    {
        // Key first, then value: Read takes them in this order, as C# evaluates arguments from
        // left to right.
        keys.Write(pair.Key, writer);
        values.Write(pair.Value, writer);
    }

    public override KeyValuePair<TKey, TValue> Read(SaveReader reader) => new(keys.Read(reader), values.Read(reader));
}
