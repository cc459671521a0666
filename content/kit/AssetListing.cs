namespace Krin.Content;

/// <summary>
/// A game's assets by the paths that its loader asks for, listed once: the tests make one on demand, and the package
/// gets them all. Each asset goes into the bundle named by its path, under the path's file name, or under its own
/// name where it is listed as named.
/// </summary>
public sealed class AssetListing
{
    private readonly List<Row> rows = [];

    private readonly record struct Row(string Path, Func<EngineObject> Make, bool OwnName);

    public IEnumerable<string> Paths => rows.Select(row => row.Path);

    /// <summary>An asset filed under its path's file name, such as the game's root.</summary>
    public AssetListing Add(string path, Func<EngineObject> make) => Added(new Row(path, make, OwnName: false));

    /// <summary>An asset that its bundle holds under the asset's own name.</summary>
    public AssetListing Named(string path, Func<EngineObject> make) => Added(new Row(path, make, OwnName: true));

    /// <summary>Assets by number, such as the levels, from the first number to the last, each at the path of its number.</summary>
    public AssetListing Numbered(
        int first,
        int last,
        Func<int, string> pathOf,
        Func<int, EngineObject> make,
        bool named = false
    ) => Each(Enumerable.Range(first, last - first + 1), pathOf, make, named);

    /// <summary>An asset for each of a game's plans, at the path of that plan.</summary>
    public AssetListing Each<T>(
        IEnumerable<T> plans,
        Func<T, string> pathOf,
        Func<T, EngineObject> make,
        bool named = false
    )
    {
        foreach (var plan in plans)
            Added(new Row(pathOf(plan), () => make(plan), named));
        return this;
    }

    /// <summary>What the game's loader finds at a path; nothing where the game has nothing.</summary>
    public EngineObject? At(string path) => rows.FirstOrDefault(row => row.Path == path).Make?.Invoke();

    public void WriteTo(ContentOutput output)
    {
        foreach (var row in rows)
        {
            if (row.OwnName)
                output.Bundle(row.Path).Add(row.Make());
            else
                output.Put(row.Path, row.Make());
        }
    }

    private AssetListing Added(Row row)
    {
        rows.Add(row);
        return this;
    }
}
