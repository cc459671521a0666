namespace DuZuziraDoveviz;

/// <summary>
/// How the rescue contraption's framework differs from the shared one: only active managers are registered at the
/// start, returned pooled objects stay active, a stranger given back is destroyed silently, a foreign pool item is
/// reported, and managers are looked for under the game's object.
/// </summary>
public static class FrameworkCopy
{
    public const string GameName = "DuZuziraDoveviz";

    public static RuvGameOptions Options { get; } =
        new()
        {
            EntryRegistersInactiveManagers = false,
            PoolReturn = PoolReturn.KeepActive,
            WarnUnknownPoolObject = false,
            WarnForeignPoolItem = true,
            SingletonsInTree = true,
            LanguageDialect = LanguageDialect.WithFallback,
        };

    /// <summary>The game's path settings: the shared defaults but for the shadow shader's name.</summary>
    public static RuvGamePath Paths() => new() { SoftShadowHidden = "DezeveRera/Sample" };
}
