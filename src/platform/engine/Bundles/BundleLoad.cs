/*
 * Loads an entry in two stages that share the begun list. Members makes an entry's objects,
 * records them in the bundle's Loaded slot and queues the reader, which then stands at the first
 * field. FillAll works through the queue, and each reference it reads may call Members again and
 * lengthen it, even with entries of another bundle. The AfterLoad hooks run only once every queued
 * entry is filled.
 */
namespace Krin.Engine;

/// <summary>
/// One loading of an asset with all it refers to. Objects are made empty when first mentioned and filled in turn,
/// so references may run in circles, also between bundles.
/// </summary>
internal sealed class BundleLoad
{
    private readonly List<(Bundle Bundle, int Entry, SaveReader Reader)> begun = [];
    private readonly List<IAfterLoad> hooks = [];

    public static EngineObject Run(Bundle bundle, int entry)
    {
        var load = new BundleLoad();
        try
        {
            var root = load.Members(bundle, entry)[0];
            load.FillAll();
            return root;
        }
        catch (Exception exception)
        {
            // Half-filled objects must not be handed out by a later load.
            load.begun.ForEach(part => part.Bundle.Loaded[part.Entry] = null);
            throw new BundleException(
                $"'{bundle.File.Entries[entry].Name}' cannot be loaded from the bundle '{bundle.Name}'. {exception.Message}",
                exception
            );
        }
    }

    private void FillAll()
    {
        // An index is used because reading fields can append to the list, which would break a
        // foreach.
        for (int i = 0; i < begun.Count; i++)
        {
            var (bundle, entry, reader) = begun[i];
            foreach (var member in bundle.Loaded[entry]!)
                Cloner.LayoutOf(member).Read(member, reader);
        }
        hooks.ForEach(hook => hook.AfterLoad());
    }

    private List<EngineObject> Members(Bundle bundle, int entry)
    {
        // This also ends circles: if A and B refer to each other, A's list is already in place
        // when B's fields ask for it. An entry whose first object is no longer alive is made anew.
        if (bundle.Loaded[entry] is [{ IsAlive: true }, ..] members)
            return members;
        var stored = bundle.File.Entries[entry];
        var reader = new SaveReader(stored.Unpack())
        {
            Names = bundle.File.Names,
            Hooks = hooks,
            References = reader => ReadReference(bundle, reader),
        };
        begun.Add((bundle, entry, reader));
        return bundle.Loaded[entry] = EntryShape.Members(EntryShape.Read(stored, reader));
    }

    private EngineObject? ReadReference(Bundle bundle, SaveReader reader)
    {
        switch (reader.Read<ReferenceKind>())
        {
            case ReferenceKind.Null:
                return null;
            case ReferenceKind.ThisBundle:
                var members = Members(bundle, reader.ReadIndex(bundle.Loaded.Length));
                return members[reader.ReadIndex(members.Count)];
            default:
                // All four values are read before the lookup, so a missing bundle still leaves the
                // reader at the next field.
                return FindElsewhere(
                    reader.ReadName(),
                    reader.ReadName(),
                    reader.ReadType(typeof(EngineObject)),
                    reader.ReadNumber()
                );
        }
    }

    private EngineObject? FindElsewhere(string bundleName, string asset, Type type, int place)
    {
        // A place past the end of the entry's members gives null, and unlike a missing asset it
        // logs no warning.
        if (Bundle.FindOpen(bundleName) is { } other && other.IndexOf(asset, type) is >= 0 and var entry)
            return Members(other, entry).ElementAtOrDefault(place);
        Log.Warning($"'{asset}' is missing: the bundle '{bundleName}' is not open or does not hold it.");
        return null;
    }
}
