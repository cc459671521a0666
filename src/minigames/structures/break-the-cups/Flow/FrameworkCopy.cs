namespace VoVididOv;

/// <summary>
/// How the ball drop's framework differs from the shared one: the entry registers the active managers of the whole
/// scene, a manager is looked for in the game's whole tree, returned pooled objects stay active, a stranger given
/// back is destroyed silently, and a pool warns of an item that it does not hold.
/// </summary>
public static class FrameworkCopy
{
    public static RuvGameOptions Options { get; } =
        new()
        {
            EntryRegistersSceneManagers = true,
            SingletonsInWholeTree = true,
            PoolReturn = PoolReturn.KeepActive,
            WarnUnknownPoolObject = false,
            WarnForeignPoolItem = true,
        };

    /// <summary>The ball drop's path settings.</summary>
    public static RuvGamePath Paths() =>
        new()
        {
            PoolReferSo = "Assets/DezeveRera/VoVididOv/Data/PoolReferSo.asset",
            savePath = "VoVididOv_save",
            FolderPath = "Assets/DezeveRera/VoVididOv",
            AssetBundlePrefix = "dezeverera/VoVididOv/",
            SoftShadowHidden = "DezeveRera/VoVididOv",
            SoftShadowUI = "DezeveRera/VoVididOv",
        };
}
