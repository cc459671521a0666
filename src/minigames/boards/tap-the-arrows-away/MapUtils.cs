namespace VirOzurur;

/// <summary>The grid's helpers: making, placing, clearing and reading a map file into it.</summary>
public static class MapUtils
{
    /// <summary>The map file version whose node records begin with a guide index.</summary>
    public const int Version = 2;

    private const int BytesPerValue = 4;

    private static readonly OpeningValue<string> fileName = new("Title");

    /// <summary>The editor's title, which each opening keeps for itself.</summary>
    public static string FileName
    {
        get => fileName.Value;
        set => fileName.Value = value;
    }

    public static MapNode?[][] CreateEmptyMap(int width, int height, SceneObject? background)
    {
        background?.Transform.LocalScale = new Vector3(width, height, 1);
        return [.. Enumerable.Range(0, height).Select(_ => new MapNode?[width])];
    }

    public static int Columns(MapNode?[][] grids) => grids.Length > 0 ? grids[0].Length : 0;

    /// <summary>The world position of a cell's centre, the grid centred on the origin.</summary>
    public static Vector3 CellCentre(Vector2Int index, MapNode?[][] grids) =>
        new(index.X - Columns(grids) * 0.5f + 0.5f, index.Y - grids.Length * 0.5f + 0.5f, 0);

    public static bool Contains(MapNode?[][] grids, Vector2Int index) =>
        index.Y >= 0 && index.Y < grids.Length && index.X >= 0 && index.X < Columns(grids);

    public static MapNode? At(MapNode?[][] grids, Vector2Int index) =>
        Contains(grids, index) ? grids[index.Y][index.X] : null;

    /// <summary>Gives every distinct active node of the grid back to the factory; the cells keep them.</summary>
    public static void ClearMap(MapNode?[][]? grids, MapNodeFactory factory)
    {
        foreach (var node in Distinct(grids).Where(node => node.Owner.IsActive).ToList())
            factory.Release(node.id, node);
    }

    public static IEnumerable<MapNode> Distinct(MapNode?[][]? grids) =>
        grids is null ? [] : grids.SelectMany(row => row).OfType<MapNode>().Where(node => node.IsAlive).Distinct();

    /// <summary>Places a node with its anchor at the cell, or empties the cell; false when the node does not fit.</summary>
    public static bool SetNodeToMap(Vector2Int index, MapNode? node, MapNode?[][] grids)
    {
        var (width, height) = node is null ? (1, 1) : (node.width, node.height);
        node?.Transform.Position = CellCentre(index, grids);
        if (index.X < 0 || index.Y < 0 || index.Y + height > grids.Length || index.X + width > Columns(grids))
            return false;
        node?.OnSetMap(index);
        for (int y = index.Y; y < index.Y + height; y++)
        for (int x = index.X; x < index.X + width; x++)
            grids[y][x] = node;
        return true;
    }

    /// <summary>Adds every other active node inside the rectangle that the node would cover at the cell.</summary>
    public static void NodeCast(Vector2Int index, MapNode? node, MapNode?[][] grids, HashSet<MapNode> hits)
    {
        foreach (var cell in Rectangle(index, node, grids))
            if (grids[cell.Y][cell.X] is { IsAlive: true } hit && hit != node && hit.Owner.IsActive)
                hits.Add(hit);
    }

    public static void ReleaseNode(MapNode? node, MapNode?[][] grids, MapNodeFactory factory)
    {
        if (node is null)
            return;
        foreach (var cell in Rectangle(node.mapIndex, node, grids))
            grids[cell.Y][cell.X] = null;
        factory.Release(node.id, node);
    }

    /// <summary>
    /// Reads a map file into a new grid. A file whose size cannot hold its cells is refused before anything changes;
    /// one that ends inside a piece's record gives back the pieces read so far and leaves an empty grid.
    /// </summary>
    /// <returns>False when the version is below 1: the grid is left as it was.</returns>
    /// <exception cref="InvalidDataException">The sizes are not positive, or the file is shorter than they say.</exception>
    public static bool LoadFileToMap(
        byte[] bytes,
        ref MapNode?[][]? grids,
        SceneObject? background,
        MapNodeFactory factory,
        Dictionary<EProps, List<MapNode>>? nodesMap
    )
    {
        using var binary = new BinaryReader(new MemoryStream(bytes));
        var reader = new PersistentDataReader(binary);
        nodesMap?.Clear();
        foreach (var kind in Enum.GetValues<EProps>())
            nodesMap?.Add(kind, []);
        if (reader.Remaining < BytesPerValue || reader.ReadInt() is var version && version < 1)
            return false;
        var (width, height) = ReadSize(reader);
        ClearMap(grids, factory);
        grids = CreateEmptyMap(width, height, background);
        try
        {
            ReadCells(reader, version, grids, factory, nodesMap);
        }
        catch (EndOfStreamException ended)
        {
            ClearMap(grids, factory);
            grids = CreateEmptyMap(width, height, background);
            foreach (var list in nodesMap?.Values ?? Enumerable.Empty<List<MapNode>>())
                list.Clear();
            throw new InvalidDataException("The map file ends inside its cells.", ended);
        }
        return true;
    }

    /// <summary>What the editor's save would write; this program has no file to write to.</summary>
    public static void SaveMapToFile(MapNode?[][]? grids) { }

    /// <summary>What the editor's open would read; this program has no file to open.</summary>
    public static void OpenLoadFileToMap(MapNode?[][]? grids, SceneObject? background, MapNodeFactory factory) { }

    /// <summary>Writes a whole map in the form that carries guide indexes: each anchor's record, the other cells empty.</summary>
    public static byte[] WriteMap(MapNode?[][] grids)
    {
        using var stream = new MemoryStream();
        using (var binary = new BinaryWriter(stream))
        {
            var writer = new PersistentDataWriter(binary);
            writer.Write(Version);
            writer.Write(Columns(grids));
            writer.Write(grids.Length);
            for (int y = 0; y < grids.Length; y++)
            for (int x = 0; x < Columns(grids); x++)
                WriteCell(writer, grids[y][x], new Vector2Int(x, y));
        }
        return stream.ToArray();
    }

    private static void WriteCell(PersistentDataWriter writer, MapNode? node, Vector2Int cell)
    {
        if (node is null || node.mapIndex != cell)
        {
            writer.Write(-1);
            return;
        }
        writer.Write(node.id);
        node.Save(writer);
    }

    private static (int Width, int Height) ReadSize(PersistentDataReader reader)
    {
        if (reader.Remaining < 2 * BytesPerValue)
            throw new InvalidDataException("The map file ends before its size.");
        int width = reader.ReadInt();
        int height = reader.ReadInt();
        // Every cell takes at least its id, so the rest of the file bounds the grid before any of it is made.
        if (width < 1 || height < 1 || (long)width * height * BytesPerValue > reader.Remaining)
            throw new InvalidDataException($"A map of {width} x {height} cells does not fit its file.");
        return (width, height);
    }

    private static void ReadCells(
        PersistentDataReader reader,
        int version,
        MapNode?[][] grids,
        MapNodeFactory factory,
        Dictionary<EProps, List<MapNode>>? nodesMap
    )
    {
        for (int y = 0; y < grids.Length; y++)
        for (int x = 0; x < Columns(grids); x++)
        {
            if (factory.Get(reader.ReadInt()) is not { } node)
                continue;
            SetNodeToMap(new Vector2Int(x, y), node, grids);
            node.Load(reader, version);
            node.Owner.Name = string.Format("{0}-{1}", x, y);
            if (nodesMap?.GetValueOrDefault((EProps)node.id) is { } list)
                list.Add(node);
        }
    }

    private static IEnumerable<Vector2Int> Rectangle(Vector2Int index, MapNode? node, MapNode?[][] grids)
    {
        var (width, height) = node is null ? (1, 1) : (node.width, node.height);
        for (int y = Math.Max(0, index.Y); y < Math.Min(grids.Length, index.Y + height); y++)
        for (int x = Math.Max(0, index.X); x < Math.Min(Columns(grids), index.X + width); x++)
            yield return new Vector2Int(x, y);
    }
}
