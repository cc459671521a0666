namespace Krin.Engine.Navigation;

/// <summary>Walks over a grid, keeping its height: to a destination that it searches for again and again, or along a given path.</summary>
public sealed class GridFollower : Walker
{
    private Operation<GridPaths>? search;
    private float nextSearch;
    private (Vector3 Destination, int GridVersion)? searchedFor;

    public GridFollower() => AvoidsOthers = false;

    public event Action? BeforeSearch;

    /// <summary>None takes the oldest enabled grid.</summary>
    public NavGrid? Grid { get; set; }

    [NotSaved]
    public Vector3? Destination { get; set; }

    /// <summary>Seconds between two searches for the destination.</summary>
    public float SearchInterval { get; set; } = 0.5f;

    /// <summary>Whether a search for the destination is due or running, so that the path in hand may yet change.</summary>
    public bool PathPending =>
        search is not null
        || (Destination is { } destination && Board is { } grid && searchedFor != (destination, grid.Version));

    internal override Vector3 Up => Board?.Up ?? Vector3.Up;

    private NavGrid? Board => Grid ?? NavGrid.All.FirstOrDefault();

    /// <summary>Gives up the destination and walks a path instead.</summary>
    public void Follow(NavPath path)
    {
        (Destination, search, searchedFor) = (null, null, null);
        Take(path);
    }

    internal override bool Prepare()
    {
        if (search is { IsDone: true })
        {
            Take(search.Result?.Paths[0] ?? NavPath.Invalid);
            search = null;
        }
        if (Destination is not null && search is null && Time.Elapsed >= nextSearch && Board is { } grid)
            Search(grid);
        return true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (search, searchedFor, nextSearch) = (null, null, 0);
    }

    /// <summary>A move into a blocked cell keeps whichever of its two components is free.</summary>
    private protected override void Shift(Vector3 move)
    {
        var start = Transform.Position;
        foreach (var part in (ReadOnlySpan<Vector3>)[move, new(move.X, 0, 0), move.WithX(0)])
        {
            if (IsFree(start + part) || !IsFree(start))
            {
                Transform.Position = start + part;
                return;
            }
        }
    }

    private protected override void OnShoved() => searchedFor = null;

    private bool IsFree(Vector3 position) => Board?.CellAt(position) is not { } cell || Board.IsWalkable(cell);

    private void Search(NavGrid grid)
    {
        nextSearch = Time.Elapsed + SearchInterval;
        Log.Guard(() => BeforeSearch?.Invoke());
        if (Destination is not { } destination)
            return;

        // The path in hand is as good as a new one while nothing has changed and it still leads there.
        var isCurrent = searchedFor == (destination, grid.Version) && (HasPath || IsAtEndOfPath(grid));
        if (!isCurrent)
            (search, searchedFor) = (grid.Search(Transform.Position, destination), (destination, grid.Version));
    }

    private bool IsAtEndOfPath(NavGrid grid) =>
        Path.Corners is [.., var end] && grid.CellAt(end) == grid.CellAt(Transform.Position);
}
