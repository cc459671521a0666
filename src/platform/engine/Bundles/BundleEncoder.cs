/*
 * Turns a BundleWriter's assets into the bytes of a bundle. The constructor numbers the named
 * roots and notes which other roots the neighbours hold by name. Encode then writes one entry per
 * root, while WriteReference reuses a root's number, appends a new root or records a dependency.
 * The entries share one name table that grows as they are written, so the file is composed only
 * after the last of them.
 */
namespace Krin.Engine;

/// <summary>One writing of a bundle: follows the references from its named assets and gives each root an entry.</summary>
internal sealed class BundleEncoder
{
    private readonly string bundleName;
    private readonly List<(string Name, EngineObject Root)> roots;
    private readonly Dictionary<EngineObject, int> entryOfRoot = [];
    private readonly Dictionary<EngineObject, (string Bundle, string Asset)> elsewhere = [];
    private readonly Dictionary<EngineObject, int> placeInEntry = [];
    private readonly OrderedDictionary<string, int> names = [];
    private readonly SortedSet<string> dependencies = new(StringComparer.Ordinal);

    public BundleEncoder(BundleWriter bundle, IEnumerable<BundleWriter> neighbours)
    {
        bundleName = bundle.Name;
        roots = [.. bundle.Assets];
        foreach (var (index, (_, root)) in roots.Index())
            entryOfRoot.TryAdd(root, index);
        // A root that this bundle names itself is left out, so its own copy wins; among the
        // neighbours, the first to name a root does.
        foreach (var neighbour in neighbours)
        foreach (var (name, root) in neighbour.Assets.Where(asset => !entryOfRoot.ContainsKey(asset.Root)))
            elsewhere.TryAdd(root, (neighbour.Name, name));
    }

    public PackedBundle Encode()
    {
        var entries = new List<BundleEntry>();
        // Writing an entry may find further roots.
        while (entries.Count < roots.Count)
            entries.Add(Encode(roots[entries.Count].Name, roots[entries.Count].Root));
        return new PackedBundle(bundleName, BundleFile.Compose(bundleName, names.Keys, entries), [.. dependencies]);
    }

    private BundleEntry Encode(string name, EngineObject root)
    {
        if (root is SceneObject and not Template)
            throw new InvalidOperationException($"The bundle '{bundleName}' refers to the live object '{root.Name}'.");
        var writer = new SaveWriter(names, WriteReference);
        // The shape comes before the fields because loading makes an entry's objects from it
        // before it fills any of them.
        EntryShape.Write(root, writer);
        foreach (var member in EntryShape.Members(root))
            Cloner.LayoutOf(member).Write(member, writer);
        return BundleEntry.Pack(name, root.GetType(), writer.Written);
    }

    private void WriteReference(EngineObject? target, SaveWriter writer)
    {
        if (target == null)
        {
            writer.Write(ReferenceKind.Null);
            return;
        }
        var root = EntryShape.RootOf(target);
        if (elsewhere.TryGetValue(root, out var address))
        {
            dependencies.Add(address.Bundle);
            writer.Write(ReferenceKind.OtherBundle);
            writer.WriteName(address.Bundle);
            writer.WriteName(address.Asset);
            writer.WriteType(root.GetType());
        }
        else
        {
            // With two named assets, the first unnamed root found becomes entry 2, and the loop in
            // Encode reaches it after them.
            if (entryOfRoot.TryAdd(root, roots.Count))
                roots.Add(("", root));
            writer.Write(ReferenceKind.ThisBundle);
            writer.WriteCount(entryOfRoot[root]);
        }
        writer.WriteCount(PlaceOf(target, root));
    }

    private int PlaceOf(EngineObject member, EngineObject root)
    {
        // The first question about a root numbers its whole tree: with only a Transform and one
        // child, the root is 0, its Transform 1 and the child 2.
        if (!placeInEntry.ContainsKey(member))
            foreach (var (place, other) in EntryShape.Members(root).Index())
                placeInEntry[other] = place;
        return placeInEntry[member];
    }
}
