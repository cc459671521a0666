using System.Text;
using Krin.Base;
using Krin.Script;

namespace Krin.Publishing;

/// <summary>
/// Lays bundles and scripts out as the client expects to find them in its package. Results map a path within the
/// package to the file's bytes. Needs a running engine.
/// </summary>
public static class PackageLayout
{
    private const string ScriptExtension = ".lua";

    /// <summary>Where the bundles, the file lists and the descriptions lie within a package.</summary>
    public static string BundleFolder => $"AssetBundles/{BaseLoader.GetPlatformFolderForAssetBundles()}/";

    public static string DescriptionPath => BundleFolder + "update.json";

    /// <summary>The bundles, their manifest, the encrypted script bundle and the lists that name them all.</summary>
    public static Dictionary<string, byte[]> LayOut(
        IReadOnlyList<PackedBundle> bundles,
        IEnumerable<KeyValuePair<string, string>> scripts
    ) => LayOut(bundles, PackScripts(scripts));

    /// <summary>The same, for scripts that have been packed already.</summary>
    public static Dictionary<string, byte[]> LayOut(IReadOnlyList<PackedBundle> bundles, PackedBundle scripts)
    {
        var manifest = new BundleWriter(BaseLoader.GetPlatformFolderForAssetBundles())
            .Add(new BundleManifest(bundles))
            .Write();
        return Enter(
            new hashCheck { list = [] },
            [.. bundles.Append(manifest).Select(StoredBundle.Plain), StoredBundle.Encrypted(scripts)]
        );
    }

    /// <summary>The files that change when a package's scripts are replaced by the .lua files below a folder.</summary>
    public static Dictionary<string, byte[]> ReplaceScripts(string package, string scriptsFolder)
    {
        var scripts = Directory
            .GetFiles(scriptsFolder, "*" + ScriptExtension, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .ToDictionary(path => ModuleName(Path.GetRelativePath(scriptsFolder, path)), File.ReadAllText);
        return Enter(ReadList(package), [StoredBundle.Encrypted(PackScripts(scripts))]);
    }

    internal static hashCheck ReadList(string package) =>
        FileListStore.Read(Path.Join(package, BundleFolder, AssetBundleManager.FullListName))
        ?? throw new IOException($"'{package}' has no file list.");

    private static string ModuleName(string relativePath) =>
        relativePath[..^ScriptExtension.Length].Replace(Path.DirectorySeparatorChar, '.');

    private static PackedBundle PackScripts(IEnumerable<KeyValuePair<string, string>> scripts)
    {
        var bundle = new BundleWriter(LuaManager.LuaScriptAssetBundleName);
        foreach (var (module, source) in scripts)
            bundle.Add(new TextAsset(source) { Name = module });
        return bundle.Write();
    }

    /// <summary>The package carries every bundle, so its own list and the full list are the same.</summary>
    private static Dictionary<string, byte[]> Enter(hashCheck list, List<StoredBundle> bundles)
    {
        bundles.ForEach(bundle => list.list![bundle.Name] = bundle.Entry);
        var files = bundles.ToDictionary(bundle => BundleFolder + bundle.Name, bundle => bundle.Bytes);
        files[BundleFolder + AssetBundleManager.FileListName] = files[BundleFolder + AssetBundleManager.FullListName] =
            Encoding.UTF8.GetBytes(list.ToJson());
        return files;
    }
}
