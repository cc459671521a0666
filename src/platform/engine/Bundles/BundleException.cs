namespace Krin.Engine;

/// <summary>A bundle is missing, truncated, damaged or not ours.</summary>
public sealed class BundleException(string message, Exception? cause = null) : Exception(message, cause);
