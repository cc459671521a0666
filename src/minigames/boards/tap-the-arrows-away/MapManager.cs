/*
 * Keeps one level's pieces in two views that must agree: a grid of cells for questions about
 * position, and a list for each kind. Init fills both from a map file, and ReleaseAll hands the
 * pieces back to the factory and drops both. The directional queries copy a row or column into one
 * shared list, and Scan picks the first live, active piece that passes a test. They return the
 * piece found, so null means that nothing is in the way.
 */
namespace VirOzurur;

/// <summary>The level's grid, its pieces by kind in the order they were made, and the queries along rows and columns.</summary>
public sealed class MapManager(MapNodeFactory nodeFactory)
{
    /// <summary>
    /// Indexed [y][x], with row 0 at the bottom. A piece larger than one cell stands in each cell
    /// it covers.
    /// </summary>
    private MapNode?[][]? grids;
    private readonly Dictionary<EProps, List<MapNode>> nodesMap = [];

    // Every row or column query fills this list and empties it again.
    private readonly List<MapNode?> cacheNodes = [];

    public MapNode?[][]? Grids => grids;
    public MapNodeFactory Factory => nodeFactory;

    /// <exception cref="InvalidDataException">The file does not hold the grid it describes.</exception>
    public void Init(TextAsset mapData) =>
        MapUtils.LoadFileToMap(mapData.Bytes, ref grids, null, nodeFactory, nodesMap);

    /// <summary>
    /// Loading makes a list for every kind, so a kind without pieces gives 0, while -1 means that
    /// no lists exist, as before Init or after ReleaseAll.
    /// </summary>
    public int GetCount(EProps type) => nodesMap.TryGetValue(type, out var list) ? list.Count : -1;

    public List<MapNode>? GetNodes(EProps type) => nodesMap.GetValueOrDefault(type);

    public MapNode? AddNodes(EProps type, Vector2Int index)
    {
        // The factory is asked last, so no node is taken from it when there is no list or grid to
        // hold it. The kind's number doubles as the template id.
        if (!nodesMap.TryGetValue(type, out var list) || grids is null || nodeFactory.Get((int)type) is not { } node)
            return null;
        MapUtils.SetNodeToMap(index, node, grids);
        list.Add(node);
        return node;
    }

    /// <summary>Takes the node out of its kind's list, and out of its anchor cell while that holds a piece of its kind.</summary>
    public bool RemoveNode(EProps type, MapNode node)
    {
        // Checked before the grid is touched, so a node that is not listed changes nothing. The
        // node is not given back to the factory here.
        if (!nodesMap.TryGetValue(type, out var list) || !list.Contains(node))
            return false;
        if (grids is not null && MapUtils.At(grids, node.mapIndex) is ElementBase held && held.GetProps() == type)
            grids[node.mapIndex.Y][node.mapIndex.X] = null;
        return list.Remove(node);
    }

    /// <summary>
    /// Appends without clearing the list; a row off the grid, or no grid, adds nothing.
    /// </summary>
    public void GetRow(int y, List<MapNode?> list)
    {
        if (grids is not null && y >= 0 && y < grids.Length)
            list.AddRange(grids[y]);
    }

    public void GetColumn(int x, List<MapNode?> list)
    {
        if (grids is null || x < 0 || x >= MapUtils.Columns(grids))
            return;
        foreach (var row in grids)
            list.Add(row[x]);
    }

    /// <summary>Whether any active piece, gears too, lies ahead of the node in that direction along its row or column.</summary>
    public MapNode? HasBlock(MapNode node, Direction dir) =>
        dir switch
        {
            Direction.Up => GetBlockNodeInColumn(node, 1),
            Direction.Down => GetBlockNodeInColumn(node, -1),
            Direction.Left => GetBlockNodeInRow(node, -1),
            _ => GetBlockNodeInRow(node, 1),
        };

    /// <summary>
    /// The column comes from the node's world position, but the order is judged by anchor cells.
    /// Cells are scanned upwards from 0, so for -1 the result is the farthest piece: from Y 4 with
    /// pieces at 1 and 3, it is the one at 1. A next of 0 matches nothing.
    /// </summary>
    public MapNode? GetBlockNodeInColumn(MapNode node, int next) =>
        Scan(
            list => GetColumn(Under(node).X, list),
            found => next >= 1 ? found.mapIndex.Y > node.mapIndex.Y : next < 0 && found.mapIndex.Y < node.mapIndex.Y
        );

    public MapNode? GetBlockNodeInRow(MapNode node, int next) =>
        Scan(
            list => GetRow(Under(node).Y, list),
            found => next >= 1 ? found.mapIndex.X > node.mapIndex.X : next < 0 && found.mapIndex.X < node.mapIndex.X
        );

    /// <summary>The piece in the neighbouring cell in that direction, passing over gears; none when it is free.</summary>
    public MapNode? GetNextNode(MapNode node, Direction dir) =>
        dir switch
        {
            Direction.Up => GetNextNodeInColumn(node, node.mapIndex.Y + 1),
            Direction.Down => GetNextNodeInColumn(node, node.mapIndex.Y - 1),
            Direction.Left => GetNextNodeInRow(node, node.mapIndex.X - 1),
            _ => GetNextNodeInRow(node, node.mapIndex.X + 1),
        };

    /// <summary>
    /// Here next is the row's own index, not a step as in GetBlockNodeInColumn; a piece matches
    /// only by its anchor's row.
    /// </summary>
    public MapNode? GetNextNodeInColumn(MapNode node, int next) =>
        Scan(list => GetColumn(Under(node).X, list), found => found.mapIndex.Y == next && !IsGear(found));

    public MapNode? GetNextNodeInRow(MapNode node, int next) =>
        Scan(list => GetRow(Under(node).Y, list), found => found.mapIndex.X == next && !IsGear(found));

    /// <summary>
    /// Despite the name, a returned piece is the obstacle, and null means the move is free.
    /// </summary>
    public MapNode? CanMove(MapNode node, Direction dir) => GetNextNode(node, dir);

    public MapNode? GetTargetNodeInColumn(MapNode node, int next) => GetNextNodeInColumn(node, next);

    public MapNode? GetTargetNodeInRow(MapNode node, int next) => GetNextNodeInRow(node, next);

    /// <summary>
    /// Works from the given cell alone, so it can ask about a place where no node stands.
    /// </summary>
    public MapNode? GetNextNodeByIndex(Vector2Int index, Direction dir) =>
        dir switch
        {
            Direction.Up => GetNextNodeInColumnByIndex(index.X, index.Y + 1),
            Direction.Down => GetNextNodeInColumnByIndex(index.X, index.Y - 1),
            Direction.Left => GetNextNodeInRowByIndex(index.Y, index.X - 1),
            _ => GetNextNodeInRowByIndex(index.Y, index.X + 1),
        };

    public MapNode? GetNextNodeInColumnByIndex(int x, int next) =>
        Scan(list => GetColumn(x, list), found => found.mapIndex.Y == next && !IsGear(found));

    public MapNode? GetNextNodeInRowByIndex(int y, int next) =>
        Scan(list => GetRow(y, list), found => found.mapIndex.X == next && !IsGear(found));

    /// <summary>
    /// Empties the cells the node covers and pools it, but leaves its kind's list alone; RemoveNode
    /// handles that.
    /// </summary>
    public void ReleaseNode(MapNode node)
    {
        if (grids is not null)
            MapUtils.ReleaseNode(node, grids, nodeFactory);
    }

    public void ReleaseAll()
    {
        if (grids is null)
            return;
        // Must come before the grid is dropped, since the pieces to give back are found through
        // its cells.
        MapUtils.ClearMap(grids, nodeFactory);
        grids = null;
        nodesMap.Clear();
    }

    /// <summary>
    /// With 5 columns, a node at world X 0 gives floor(2.5 + 0), column 2. Off the grid the index
    /// falls out of range and the query finds nothing.
    /// </summary>
    private Vector2Int Under(MapNode node) => grids is null ? default : node.GetIndex(grids, Vector2.Zero);

    /// <summary>
    /// The test must not start another query, because that would refill and empty the list being
    /// read.
    /// </summary>
    private MapNode? Scan(Action<List<MapNode?>> fill, Func<MapNode, bool> matches)
    {
        fill(cacheNodes);
        var found = cacheNodes.FirstOrDefault(cell =>
            cell is { IsAlive: true } && cell.Owner.IsActiveInTree && matches(cell)
        );
        cacheNodes.Clear();
        return found;
    }

    private static bool IsGear(MapNode node) => node is ElementBase element && element.GetProps() == EProps.Gear;
}
