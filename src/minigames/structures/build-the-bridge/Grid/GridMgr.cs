namespace VoVudeRozire;

/// <summary>The registry of live grid points, keyed by their grid position.</summary>
public sealed class GridMgr : RuvMonoSingleton<GridMgr>
{
    public float gridWidth = 1;

    /// <summary>The template of a point: a 2D body, a renderer and a <see cref="GridPoint"/>.</summary>
    public Template? pointTemplate;

    [NotSaved]
    public Dictionary<Vector2, GridPoint> allPoints = [];

    /// <summary>The spacing of the live game's grid; 1 outside play. Kept for scripts; a part asks <see cref="WidthFor"/>.</summary>
    public static float GridWdth => RuvGame.GetMgr<GridMgr>() is { } grid ? grid.gridWidth : 1;

    /// <summary>The spacing of the grid of the part's own game; 1 outside play.</summary>
    public static float WidthFor(Component part) => part.Mgr<GridMgr>() is { } grid ? grid.gridWidth : 1;

    /// <summary>The grid holds the level's anchors and nothing else.</summary>
    public bool isDefault
    {
        get
        {
            var anchors = AnchorPositions();
            if (allPoints.Values.Count(point => !point.notStatic) != anchors.Count)
                return false;
            return allPoints.Values.All(point =>
                !point.notStatic && anchors.Any(a => GridSnap.Same(a, point.posInGrid))
            );
        }
    }

    /// <summary>The registered point at a position (false), or a new player point registered there (true).</summary>
    public bool GetOrCreatePoint(Vector2 worldPos, out GridPoint point)
    {
        var key = new Vector2(worldPos.X, worldPos.Y);
        if (allPoints.TryGetValue(key, out var found) && found != null)
        {
            point = found;
            point.Init2();
            return false;
        }
        point = NewPoint(key);
        allPoints[key] = point;
        point.Owner.Name = $"p:{point.posInGrid}";
        point.Init2();
        return true;
    }

    /// <summary>An unregistered player point, the free end of a support being drawn.</summary>
    public void CreateEndPoint(Vector2 worldPos, out GridPoint endPoint) => endPoint = NewPoint(worldPos);

    public bool AddGridPoint(Vector2 key, GridPoint point)
    {
        if (allPoints.ContainsKey(key))
            return false;
        point.Owner.Name = $"p:{point.posInGrid}";
        allPoints[key] = point;
        return true;
    }

    public bool TryChangePointPosition(GridPoint point, Vector2 to)
    {
        if (!allPoints.ContainsKey(point.posInGrid) || allPoints.ContainsKey(to) || !allPoints.Remove(point.posInGrid))
            return false;
        point.Transform.Position = to.WithZ(0);
        allPoints[to] = point;
        point.Owner.Name = $"p:{point.posInGrid}";
        return true;
    }

    /// <summary>Removes a lone point from the grid; during a run it is only hidden.</summary>
    public void DeletePoint(GridPoint point, bool isEnd, bool isRuntime)
    {
        if (isRuntime)
        {
            point.meshRenderer?.Enabled = false;
            return;
        }
        if (!isEnd)
        {
            if (!point.isOnly)
            {
                Log.Error($"point is only: {point.isOnly}");
                return;
            }
            if (!allPoints.Remove(point.posInGrid))
                return;
        }
        else if (allPoints.TryGetValue(point.posInGrid, out var registered) && registered == point)
            allPoints.Remove(point.posInGrid);
        Release(point);
    }

    /// <summary>Only the level's anchors.</summary>
    public void SetAsDefault()
    {
        ReleaseAll();
        foreach (var position in AnchorPositions())
        {
            CreateEndPoint(position, out var anchor);
            anchor.notStatic = false;
            AddGridPoint(position, anchor);
        }
        foreach (var point in allPoints.Values.ToList())
            point.Init();
    }

    public void SyncGridPointSnapShot(IEnumerable<SnapshotPoint> points)
    {
        ReleaseAll();
        foreach (var saved in points)
            if (GetOrCreatePoint(saved.pos, out var point))
            {
                point.notStatic = saved.notStatic;
                point.Init();
            }
    }

    /// <summary>Whether the registered anchors are exactly the level's own (player points are not counted).</summary>
    public bool JudgePointNotSame()
    {
        var anchors = AnchorPositions();
        var registered = allPoints.Values.Where(point => !point.notStatic).ToList();
        if (registered.Count != anchors.Count)
        {
            Log.Info("point count not same");
            return false;
        }
        if (registered.Any(point => !anchors.Any(a => GridSnap.Same(a, point.posInGrid))))
        {
            Log.Info("not contains");
            return false;
        }
        return true;
    }

    public bool CheckAll() => allPoints.Values.All(point => point != null);

    protected override void OnDestroy()
    {
        ReleaseAll();
        base.OnDestroy();
    }

    private List<Vector2> AnchorPositions() => this.Mgr<ZuriLevelMgr>()?.curLevelPrefabGridPointPos ?? [];

    private GridPoint NewPoint(Vector2 at)
    {
        var made = pointTemplate!.Instantiate(at.WithZ(0), Quaternion.Identity, Transform);
        made.SetActive(true);
        var point = made.GetComponent<GridPoint>()!;
        point.notStatic = true;
        point.Enabled = true;
        point.meshRenderer?.Enabled = true;
        return point;
    }

    private void ReleaseAll()
    {
        foreach (var point in allPoints.Values)
            if (point != null)
                Release(point);
        allPoints.Clear();
    }

    private static void Release(GridPoint point) => point.Owner.DestroyNow();
}
