namespace VoRevaRodi;

/// <summary>
/// How the worm puzzle's framework differs from the shared one: only active managers are registered at the start,
/// returned pooled objects stay active, a stranger given back is destroyed silently, a foreign pool item and an
/// unknown manager name are reported, a game without path settings is no error, and languages go by "zh" and "en".
/// </summary>
public static class FrameworkCopy
{
    public static RuvGameOptions Options { get; } =
        new()
        {
            EntryRegistersInactiveManagers = false,
            PoolReturn = PoolReturn.KeepActive,
            WarnUnknownPoolObject = false,
            WarnForeignPoolItem = true,
            WarnUnknownManagerName = true,
            WarnMissingPath = false,
            LanguageDialect = LanguageDialect.Library,
        };

    /// <summary>The worm puzzle's path settings: the shared defaults but for the shadow shader's name.</summary>
    public static RuvGamePath Paths() => new() { SoftShadowHidden = "DezeveRera/Sample" };
}
