/*
 * Finds the names under which the two packaged descriptions are stored and decrypts those that
 * have one. LookUpStoredNames overwrites the file names in use and sets the two isGarble flags;
 * Load reads by those names and takes a set flag to mean encrypted, so the lookup has to come
 * first. ReadLocalUpdateInfo applies the same name and flag to the copy in the persistent folder.
 */
using Krin.Base;

namespace Krin.GameUp;

// A description that the bundle-name map stores under another name is encrypted too.
public partial class AssetsUpdator
{
    public static string PACKAGE_JSON = "package.json";
    public static bool isGarbleUpdateJson;
    public static bool isGarblePackageJson;

    /// <summary>The name under which a file is stored.</summary>
    public static string IsGarble(string fileName)
    {
        if (ABPathKey.Instance is not { } names)
            return fileName;
        var stored = names.Get(fileName);
        Log(
            string.IsNullOrEmpty(stored)
                ? $"AssetsUpdator not find {fileName} garble key"
                : $"AssetsUpdator find {stored} garble key"
        );
        return string.IsNullOrEmpty(stored) ? fileName : stored;
    }

    public static string Decryptor(byte[] bytes, string fileName)
    {
        // The cipher takes the file's name along with the key; Load and ReadLocalUpdateInfo pass
        // the name in use after the lookup, not the plain one.
        var text = DescriptionCipher.Decrypt(bytes, fileName, AssetBundleManager.UpdateConfigEncryptKey);
        Log($"AssetsUpdator decryptor {fileName} done.");
        return text;
    }

    /// <summary>The update description that an earlier run left in the folder, if there is a readable one.</summary>
    public Dictionary<string, object?>? ReadLocalUpdateInfo(string basePersistentPath)
    {
        var name = AssetBundleManager.UPDATE_CONFIG;
        var path = basePersistentPath + name;
        try
        {
            // A missing file gives null without a log entry, while an unreadable or damaged one is
            // logged first. In both cases ObtainUpdateDescription goes on with the packaged
            // description.
            return !File.Exists(path)
                ? null
                : PlainJson.ParseObject(
                    isGarbleUpdateJson ? Decryptor(File.ReadAllBytes(path), name) : File.ReadAllText(path)
                );
        }
        catch (Exception failure)
        {
            LogError($"Read [{path}] failed! error: {failure.Message}");
            return null;
        }
    }

    public string? ReadLocalFile(string path) => FileListStore.TryReadText(path);

    private static void LookUpStoredNames()
    {
        if (ABPathKey.Instance is not { } names)
        {
            Log("AssetsUpdator  not use GarbleAb");
            return;
        }
        TrackStep("assetsUpdator_ABPathKeyIns_start");
        // The lookups use the plain names and not the fields they overwrite, so a second run would
        // find the same entries.
        isGarbleUpdateJson = LookUp(names, DescriptionKey, ref AssetBundleManager.UPDATE_CONFIG);
        isGarblePackageJson = LookUp(names, "package.json", ref PACKAGE_JSON);
        TrackStep("assetsUpdator_ABPathKeyIns_end");
    }

    private static bool LookUp(ABPathKey names, string plainName, ref string nameInUse)
    {
        var stored = names.Get(plainName);
        Log($"AssetsUpdator {plainName} to {stored}");
        // Without a stored name the name in use stays as it is, and false marks the file as plain
        // text.
        if (string.IsNullOrEmpty(stored))
        {
            Log("AssetsUpdator GarbleAb not find " + plainName);
            return false;
        }
        Log($"AssetsUpdator {plainName} GarbleAb key {stored}");
        nameInUse = stored;
        return true;
    }
}
