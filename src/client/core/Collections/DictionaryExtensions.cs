using System.Runtime.InteropServices;

namespace Krin.Base;

internal static class DictionaryExtensions
{
    /// <summary>The key's value, made and entered on first use.</summary>
    public static TValue GetOrNew<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : class, new() => CollectionsMarshal.GetValueRefOrAddDefault(map, key, out _) ??= new TValue();
}
