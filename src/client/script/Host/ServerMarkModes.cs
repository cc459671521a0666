/*
 * Sets LuaManager's mode flags from stored preferences and edits the bundle hash lists to match.
 * LuaManager calls Apply before it requests the script bundle, so the lists are already changed
 * when that load begins. The steps run in order: download, switch to the persistent copy, then
 * removal from the persistent list.
 */
using Krin.Base;
using static Krin.Script.LuaManager;

namespace Krin.Script;

/// <summary>For developers: fetches a test script bundle from their FTP server, switches to it, or forgets it again.</summary>
internal static class ServerMarkModes
{
    private const string Bundle = LuaScriptAssetBundleName;
    private const string DefaultMark = "ServerMark";

    public static void Apply()
    {
        bNonLua = IsOn("ServerMarkFix");
        bDeleteLua = IsOn("ServerMarkDelete");
        bCachingLua = IsOn("ServerMarkCaching");
        Log.Warning($"bNonLua= {bNonLua}, LuaScriptAssetBundleName = {Bundle}, bCachingLua = {bCachingLua}");

        if (bNonLua)
            Download();
        if (bNonLua || bCachingLua)
            UsePersistentFiles();
        // Removal comes last, so it acts on the list as the switch above left it.
        if (bDeleteLua)
            RemoveHastAssetByABName(Bundle, AssetBundleManager.hashPersistent, "hash_persistent_assets");
        Log.Warning($"bDeleteLua={bDeleteLua}LuaScriptAssetBundleName={Bundle}");
    }

    /// <summary>
    /// Only a stored value of exactly 1 counts, and without developer facilities every mode is off,
    /// so Apply then sets all three flags to false.
    /// </summary>
    private static bool IsOn(string preference) =>
        BuildSettings.DeveloperFacilities && Preferences.GetInt(preference) == 1;

    private static void Download()
    {
        var settings = LogDebug.Instance;
        var folder = settings.GetServerMarkConfigByKey("FTP_FOLDER") ?? "";
        var client = new FtpProxy(
            folder,
            "",
            settings.GetServerMarkConfigByKey("FTP_ACCOUNT"),
            settings.GetServerMarkConfigByKey("FTP_PASS")
        );

        // An unset or empty choice falls back to the default mark, which makes the remote file
        // "ServerMark/ServerMark_luascript.zip".
        var mark = Preferences.GetString("ServerMarkSet") is { Length: > 0 } chosen ? chosen : DefaultMark;
        var prefix = $"ServerMark/{mark}_{Bundle}";
        // This is null when there is no persistent list or it has no path function; no folder is
        // then created, and Download receives an empty path.
        var savePath = AssetBundleManager.hashPersistent?.pathFunc?.Invoke(Bundle);
        StringEx.PrintError(null, "s_path", savePath, folder + prefix);
        if (!string.IsNullOrEmpty(savePath))
            SafePath.CreateFolderOf(savePath);
        client.Download(savePath ?? "", prefix + ".zip");
    }

    /// <summary>Leaves only the persistent list agreeing with the server's, so the persistent file is the current one.</summary>
    private static void UsePersistentFiles()
    {
        // Without a server the package's list is the server's too, and the scripts could not be found at all.
        if (ReferenceEquals(AssetBundleManager.hashRemote, AssetBundleManager.hashStreamingAssets))
            return;

        // The bundle leaves the other two local lists, and the persistent list takes the server's
        // entry under the encrypted name. The entry passed is null when there is no remote list.
        var stored = AssetBundleManager.GetEncryAssetBundleName(Bundle);
        RemoveHastAssetByABName(Bundle, AssetBundleManager.hashStreamingAssets, "hash_sctreaming_assets");
        RemoveHastAssetByABName(Bundle, AssetBundleManager.hashCaching, "hash_caching_assets");
        if (AssetBundleManager.hashPersistent is { } persistent)
            persistent.Update(stored, AssetBundleManager.hashRemote?.GetListKeyContent(stored));
        else
            Log.Info("AssetBundleManager.hashPersistent is null.");
    }

    /// <summary>
    /// Drops the bundle under both its plain name and its name with the encrypted suffix, since a
    /// list may hold either. A missing list is only logged, so callers need not check for null.
    /// </summary>
    private static void RemoveHastAssetByABName(string abName, hashCheck? hashChk, string desc)
    {
        if (hashChk is null)
        {
            Log.Warning(desc + "' hashChk is nill.");
            return;
        }
        var zipName = abName + AssetBundleManager.EncryptedSuffix;
        Log.Warning($"{desc}' hashChk have ab: {hashChk.Contains(abName)}, zip: {hashChk.Contains(zipName)}");
        hashChk.Remove(abName);
        hashChk.Remove(zipName);
    }
}
