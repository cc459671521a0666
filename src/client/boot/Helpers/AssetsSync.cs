using System.Text;

namespace Krin.Base;

/// <summary>Writes the persistent file list during the start-up, and knows which bundles are stored encrypted.</summary>
public class AssetsSync : Singleton<AssetsSync>
{
    /// <summary>The folder of the list, with its closing separator.</summary>
    public string m_BaseDownloadingPath = "";
    public List<string> sAssetEncrptSets = [];

    /// <param name="bytes">A text or a byte array.</param>
    public static void SaveFile(string path, object bytes, string? assetbundleName = null)
    {
        print("SaveFile:" + path);
        AtomicFile.Write(path, bytes is string text ? Encoding.UTF8.GetBytes(text) : (byte[])bytes);
    }

    public static void CheckDir(string path) => SafePath.CreateFolderOf(path);

    public static string ToJson(object? o) => PlainJson.Write(o);

    public static T? ToObj<T>(string s) => PlainJson.Read<T>(s);

    public static void print(object? message) => Log.Info(message);

    public void SetEncryptSets() => sAssetEncrptSets = ["luascript", "configs", "art/characters"];

    public bool IsEncryptType(string fileName) =>
        sAssetEncrptSets.Exists(prefix => fileName.StartsWith(prefix, StringComparison.Ordinal));

    public string GetEncryPath(string path, bool isManifest, string fileName) =>
        !isManifest && IsEncryptType(fileName) ? path + ".zip" : path;

    /// <summary>Writes the list when it has changed.</summary>
    public void UpdateFileTxt(hashCheck? hashLocal)
    {
        if (hashLocal is not { isDirty: true })
            return;
        print($"UpdateFileTxt:{hashLocal.list?.Count} {hashLocal.ToJson()}");
        FileListStore.Save(hashLocal, m_BaseDownloadingPath + AssetBundleManager.FileListName);
    }
}
