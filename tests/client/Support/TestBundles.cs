using Krin.Base;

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

    /// <summary>Writes the bundles, the manifest, both lists and the update description.</summary>
    /// <param name="without">Stored names that only the full list has.</param>
    public void WriteTo(string folder, string description = "{}", params string[] without)
    {
        var packed = writers.ConvertAll(writer => writer.Write(writers));
        packed.Add(
            new BundleWriter(BaseLoader.GetPlatformFolderForAssetBundles()).Add(new BundleManifest(packed)).Write()
        );

        hashCheck present = new(),
            full = new();
        foreach (var bundle in packed)
        {
            var (stored, bytes) =
                bundle.Name == "luascript"
                    ? (
                        bundle.Name + AssetBundleManager.EncryptedSuffix,
                        BundleCipher.Encrypt(bundle.Bytes, bundle.Name)
                    )
                    : (bundle.Name, bundle.Bytes);
            string[] entry = ["1", bundle.Hash, $"{bytes.Length}", $"{Checksum.Of(bytes)}", $"{bundle.Crc}"];
            full.Update(stored, entry);
            if (without.Contains(stored))
                continue;

            present.Update(stored, entry);
            AtomicFile.Write(Path.Join(folder, stored), bytes);
        }
        FileListStore.Save(present, Path.Join(folder, AssetBundleManager.FileListName));
        FileListStore.Save(full, Path.Join(folder, AssetBundleManager.FullListName));
        AtomicFile.Write(Path.Join(folder, AssetBundleManager.PlainUpdateConfig), description);
    }
}
