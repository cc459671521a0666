using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>
/// How the shield puzzle's framework differs from the shared one: managers and their instances are found anywhere in
/// the scene, only active ones are registered at the start, returned pooled objects stay active, a foreign pool item
/// is reported, and the template generator passes over parts without a guid.
/// </summary>
public static class FrameworkCopy
{
    public static RuvGameOptions Options { get; } =
        new()
        {
            FindManagersInScene = true,
            EntryRegistersInactiveManagers = false,
            PoolReturn = PoolReturn.KeepActive,
            WarnForeignPoolItem = true,
            LanguageDialect = LanguageDialect.Sample,
            GeneratorSkipsPartsWithoutGuid = true,
            SingletonsInScene = true,
        };
}
