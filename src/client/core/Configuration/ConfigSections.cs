namespace Krin.Base;

/// <summary>Lookups of nested objects in a configuration that may not have been loaded yet.</summary>
internal static class ConfigSections
{
    /// <exception cref="InvalidCastException">The value is neither an object nor null.</exception>
    public static bool TryGetSection(
        this Dictionary<string, object?>? config,
        string key,
        out Dictionary<string, object?>? section,
        string notLoadedError
    )
    {
        if (config is null)
            Log.Error(notLoadedError);
        section = (Dictionary<string, object?>?)config?.GetValueOrDefault(key);
        return config is not null && config.ContainsKey(key);
    }
}
