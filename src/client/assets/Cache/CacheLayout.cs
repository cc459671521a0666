namespace Krin.Base;

/// <summary>Where a cache keeps a bundle: under its name, then its content hash.</summary>
internal static class CacheLayout
{
    /// <summary>The hash of a bundle that no list knows.</summary>
    public const string EmptyHash = "00000000000000000000000000000000";

    /// <summary>The empty text when the name would lead out of the cache. What is no hash counts as the empty one.</summary>
    public static string DataFile(string root, string name, string? hash) =>
        SafePath.CombineOrEmpty(root, $"{name}/{Normalized(hash)}/__data");

    private static string Normalized(string? hash) =>
        hash is { Length: > 0 } && hash.Length <= EmptyHash.Length && hash.All(char.IsAsciiHexDigit)
            ? hash.ToLowerInvariant().PadRight(EmptyHash.Length, '0')
            : EmptyHash;
}
