namespace Krin.Engine;

/// <summary>A bundle as written: its bytes, and what a manifest needs to know of it.</summary>
public sealed record PackedBundle(string Name, byte[] Bytes, string[] Dependencies)
{
    public string Hash => Header.HashText;
    public uint Crc => Header.Crc;

    private BundleHeader Header => BundleHeader.Read(Bytes, Bytes.Length);
}

/// <summary>Collects named assets and templates and writes them as a bundle: the same bytes for the same input.</summary>
public sealed class BundleWriter(string name)
{
    private readonly List<(string Name, EngineObject Root)> assets = [];

    public string Name => name;

    internal IReadOnlyList<(string Name, EngineObject Root)> Assets => assets;

    /// <summary>Adds an asset or the root of a template under its own name.</summary>
    public BundleWriter Add(EngineObject asset) => Add(asset.Name, asset);

    /// <summary>The name may be a path; an asset that has no name of its own takes the file's.</summary>
    public BundleWriter Add(string assetName, EngineObject asset)
    {
        if (asset is not (Asset or Template { Transform.Parent: null }))
            throw new ArgumentException($"{asset} is neither an asset nor the root of a template.");
        if (
            assetName.Length == 0
            || assets.Exists(other => other.Name == assetName && other.Root.GetType() == asset.GetType())
        )
            throw new ArgumentException(
                $"The bundle '{name}' needs a name of its own for {asset.GetType().Name} '{assetName}'."
            );
        if (asset.Name.Length == 0)
            asset.Name = Path.GetFileNameWithoutExtension(assetName);
        assets.Add((assetName, asset));
        return this;
    }

    /// <summary>
    /// Whatever the assets refer to is written along with them, unless one of the <paramref name="neighbours"/>
    /// has it by name: then that bundle becomes a dependency.
    /// </summary>
    public PackedBundle Write(params IEnumerable<BundleWriter> neighbours) =>
        new BundleEncoder(this, neighbours).Encode();
}
