using System.Reflection;

namespace Krin.Packing;

/// <summary>What one <see cref="ContentSource"/> adds to the package.</summary>
public sealed class ContentOutput(Assembly assembly)
{
    private const string ScriptExtension = ".lua";

    private readonly OrderedDictionary<string, BundleWriter> bundles = [];
    private readonly PackedContent packed = new();

    /// <summary>The built-in resources and, in their order, the numbered scenes. One source alone may fill it.</summary>
    public BundleWriter BuiltIn => Bundle(BuiltInResources.BundleName);

    /// <summary>
    /// The bundle of that name. It depends on another bundle of the same source where it refers to an asset that
    /// is named there; whatever else it refers to is packed into it.
    /// </summary>
    public BundleWriter Bundle(string name) =>
        bundles.TryGetValue(name, out var known) ? known : bundles[name] = new BundleWriter(name);

    /// <summary>Adds a module to the script bundle.</summary>
    public void Script(string module, string source) => packed.Scripts.Add(module, source);

    /// <summary>Adds every .lua file below a folder of the source's project, as a module named for its path from there: "ui/list.lua" as "ui.list".</summary>
    public void Scripts(string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        foreach (
            string path in assembly
                .GetManifestResourceNames()
                .Where(path => path.StartsWith(prefix) && path.EndsWith(ScriptExtension))
                .Order(StringComparer.Ordinal)
        )
            Script(path[prefix.Length..^ScriptExtension.Length].Replace('/', '.'), ReadText(path));
    }

    /// <summary>Adds a loose file at a path within the package.</summary>
    public void File(string path, byte[] bytes) => packed.Files.Add(path, bytes);

    /// <summary>A text file of the source's project, by its path there.</summary>
    public string ReadText(string path)
    {
        using var reader = new StreamReader(
            assembly.GetManifestResourceStream(path)
                ?? throw new FileNotFoundException($"{assembly.GetName().Name} has no file '{path}'.")
        );
        return reader.ReadToEnd();
    }

    internal PackedContent Pack()
    {
        // The built-in bundle is read before any other can be opened, so nothing is shared with it.
        var neighbours = bundles.Values.Where(bundle => bundle.Name != BuiltInResources.BundleName).ToList();
        foreach (var bundle in bundles.Values)
        {
            if (neighbours.Contains(bundle))
                packed.Bundles.Add(bundle.Write(neighbours));
            else
                File(bundle.Name, bundle.Write().Bytes);
        }
        return packed;
    }
}
