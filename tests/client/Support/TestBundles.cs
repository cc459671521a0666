using System.Text;
using Krin.Base;
using Krin.Publishing;
using Krin.Script;

namespace Krin.Client.Tests;

/// <summary>A resource version under construction, which can be written as a package's or a server's bundle folder.</summary>
public sealed class TestBundles
{
    private readonly List<BundleWriter> writers = [];

    public static TextAsset Text(string name, string text) => new(text) { Name = name };

    /// <summary>Adds a bundle. It depends on those added here whose assets its own refer to.</summary>
    public TestBundles Add(string bundle, params EngineObject[] assets)
    {
        var writer = new BundleWriter(bundle);
        Array.ForEach(assets, asset => writer.Add(asset));
        writers.Add(writer);
        return this;
    }

    /// <summary>The bundles, the manifest, both lists and the update description, by their stored names.</summary>
    /// <param name="without">Stored names that only the full list has.</param>
    public Dictionary<string, byte[]> LayOut(string description = "{}", params string[] without)
    {
        var scripts =
            writers.Find(writer => writer.Name == LuaManager.LuaScriptAssetBundleName)
            ?? new(LuaManager.LuaScriptAssetBundleName);
        var files = PackageLayout
            .LayOut([.. writers.Except([scripts]).Select(writer => writer.Write(writers))], scripts.Write())
            .ToDictionary(file => file.Key[PackageLayout.BundleFolder.Length..], file => file.Value);
        var present = hashCheck.Parse(Encoding.UTF8.GetString(files[AssetBundleManager.FileListName]))!;
        foreach (var absent in without)
        {
            present.Remove(absent);
            files.Remove(absent);
        }
        files[AssetBundleManager.FileListName] = Encoding.UTF8.GetBytes(present.ToJson());
        files[AssetBundleManager.PlainUpdateConfig] = Encoding.UTF8.GetBytes(description);
        return files;
    }

    /// <inheritdoc cref="LayOut"/>
    public void WriteTo(string folder, string description = "{}", params string[] without)
    {
        foreach (var (name, bytes) in LayOut(description, without))
            AtomicFile.Write(Path.Join(folder, name), bytes);
    }
}
