namespace Krin.Engine;

/// <summary>The list of a package's bundles with their hashes and dependencies. A name "base.variant" is a variant of "base".</summary>
public sealed class BundleManifest : Asset
{
    /// <summary>Its name in the bundle that holds it.</summary>
    public const string AssetName = "AssetBundleManifest";

    [Saved]
    private readonly OrderedDictionary<string, Record> bundles = [];

    public BundleManifest() => Name = AssetName;

    public BundleManifest(IEnumerable<PackedBundle> packed)
        : this()
    {
        foreach (var bundle in packed)
            Add(bundle.Name, bundle.Hash, bundle.Dependencies);
    }

    public string[] AllBundles => [.. bundles.Keys];

    public string[] BundlesWithVariant =>
        [.. bundles.Where(bundle => bundle.Value.IsVariant).Select(bundle => bundle.Key)];

    public void Add(string bundle, string hash, string[] dependencies, bool isVariant = false) =>
        bundles[bundle] = new Record(hash, dependencies, isVariant);

    public bool Contains(string bundle) => bundles.ContainsKey(bundle);

    /// <summary>Empty for an unknown bundle.</summary>
    public string HashOf(string bundle) => bundles.GetValueOrDefault(bundle)?.Hash ?? "";

    public string[] DirectDependenciesOf(string bundle) => [.. bundles.GetValueOrDefault(bundle)?.Dependencies ?? []];

    /// <summary>Direct and indirect ones, each once, nearest first.</summary>
    public string[] AllDependenciesOf(string bundle)
    {
        List<string> found = [bundle];
        for (int i = 0; i < found.Count; i++)
            found.AddRange([.. DirectDependenciesOf(found[i]).Except(found)]);
        return [.. found.Skip(1)];
    }

    [Saveable]
    private sealed record Record(string Hash, string[] Dependencies, bool IsVariant);
}
