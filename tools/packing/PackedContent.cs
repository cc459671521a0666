using System.Text.Json;

namespace Krin.Packing;

/// <summary>Built content, of one source or of all, before it is laid out as a package.</summary>
public sealed class PackedContent
{
    public List<PackedBundle> Bundles { get; init; } = [];

    /// <summary>Lua source by module name.</summary>
    public OrderedDictionary<string, string> Scripts { get; init; } = [];

    /// <summary>Loose files by their paths in the package; the built-in bundle is one.</summary>
    public OrderedDictionary<string, byte[]> Files { get; init; } = [];

    /// <exception cref="InvalidOperationException">Two of them use one name.</exception>
    public static PackedContent Merge(IEnumerable<PackedContent> parts)
    {
        var all = parts.ToList();
        return new PackedContent
        {
            Bundles = [.. Unique(all.SelectMany(part => part.Bundles), bundle => bundle.Name)],
            Scripts = new(Unique(all.SelectMany(part => part.Scripts), script => script.Key)),
            Files = new(Unique(all.SelectMany(part => part.Files), file => file.Key)),
        };
    }

    public static PackedContent Load(string path) =>
        JsonSerializer.Deserialize<PackedContent>(File.ReadAllBytes(path))!;

    public void Save(string path) => AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(this));

    private static IEnumerable<T> Unique<T>(IEnumerable<T> items, Func<T, string> name) =>
        items
            .GroupBy(name)
            .OrderBy(group => group.Key, StringComparer.Ordinal)
            .Select(group =>
                group.Count() == 1
                    ? group.First()
                    : throw new InvalidOperationException($"More than one piece of content is named '{group.Key}'.")
            );
}
