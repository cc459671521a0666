namespace Krin.Base;

/// <summary>One version of a bundle: its name and its content hash.</summary>
public readonly record struct CachedBundle(string Name, string Hash);
