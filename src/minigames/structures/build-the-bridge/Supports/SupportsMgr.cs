/*
 * Keeps the built layout as a dictionary from pairs of grid points to the supports spanning them,
 * and answers what may be built, what stands and what it costs. Adding or removing an entry binds
 * both ends' views again and sums the cost anew. Removing an entry does not destroy its support,
 * which the caller must do. Loading a layout and splitting overlapping pieces both remove entries
 * first, then have BarCreatorUIMgr lay new bars from a template.
 */
namespace VoVudeRozire;

/// <summary>The supports built between grid points, what they cost, and the splitting of overlapping ones.</summary>
public sealed class SupportsMgr : RuvMonoSingleton<SupportsMgr>
{
    /// <summary>Where nothing may be built across.</summary>
    private const int BuildBlockMask = 1 << ZuriLayers.NoBuild;

    public RuvReferObject roadPrefab = new();
    public RuvReferObject woodPrefab = new();
    public RuvReferObject steelPrefab = new();
    public RuvReferObject ropePrefab = new();

    /// <summary>The templates of a rope's parts and of a bar's stress line, each warmed as a pool of its name.</summary>
    public RuvReferObject ropePartPrefabRefer = new();
    public RuvReferObject pressureBarPrefabRefer = new();

    private const int RopePartsWarmed = 20;
    private const int PressureBarsWarmed = 2;

    [NotSaved]
    public float curMoney;

    /// <summary>
    /// Keys match by reference, since SupportsConnection defines no equality; a lookup has to use
    /// the listed instance or go by the points.
    /// </summary>
    [NotSaved]
    public Dictionary<SupportsConnection, Supports> connections = [];

    [NotSaved]
    public List<SceneObject> toDelete = [];

    /// <summary>The support that gave way first in this run, which a lost run names; none while every one holds.</summary>
    [NotSaved]
    public Supports? firstBroken;

    [NotSaved]
    public Action<float>? onRecacMoney;

    public bool isDefault => connections.Count == 0;

    public IEnumerable<RuvReferObject> Templates => [woodPrefab, roadPrefab, ropePrefab, steelPrefab];

    public RopePart? ropePartPrefab => (ropePartPrefabRefer.Refer as SceneObject)?.GetComponent<RopePart>();

    public PressureBarView? pressureBarViewPrefab =>
        (pressureBarPrefabRefer.Refer as SceneObject)?.GetComponent<PressureBarView>();

    protected override void OnFirstFrame() =>
        this.WhenGameStarted(() =>
        {
            WarmPools();
            // ConfigSet fills fields that are not saved, such as maxLength and moneyCostPerMeter,
            // from each template's config.
            foreach (var refer in Templates)
                TemplateSupport(refer)?.ConfigSet();
            // A rope part holds no config of its own, so it takes its break forces from the rope
            // template's.
            if (TemplateSupport(ropePrefab)?.config is { } ropeConfig)
                ropePartPrefab?.ConfigSet(ropeConfig);
            if (Game?.Mgr<BarCreatorUIMgr>() is { } creator)
                creator.curPrefab = roadPrefab;
        });

    private void WarmPools()
    {
        if (ropePartPrefab is { } part)
            Game?.Warm(ropePartPrefabRefer.name, part.Owner, RopePartsWarmed);
        if (pressureBarViewPrefab is { } view)
            Game?.Warm(pressureBarPrefabRefer.name, view.Owner, PressureBarsWarmed);
    }

    public static Supports? TemplateSupport(RuvReferObject? refer) =>
        (refer?.Refer as SceneObject)?.GetComponent<Supports>();

    /// <summary>A support has given way under its load; only the first of a run is kept.</summary>
    public void NoteBreak(Supports support) => firstBroken ??= support;

    /// <summary>
    /// Queues the object for DeleteToDelete and leaves its entry in connections untouched.
    /// </summary>
    public void ToDeleteSupport(Supports? s)
    {
        if (s != null)
            toDelete.Add(s.Owner);
    }

    public void DeleteToDelete()
    {
        foreach (var item in toDelete)
            if (item != null)
                item.DestroyNow();
        toDelete.Clear();
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, so the result compares counts: a list that
    /// came with two entries and still has two gives false.
    /// </summary>
    public bool TryGetSupports(GridPoint point, List<Supports> list)
    {
        int before = list.Count;
        foreach (var (connection, support) in connections)
            if (connection.Has(point))
                list.Add(support);
        return list.Count > before;
    }

    /// <summary>
    /// Refuses a piece without length, a pair already joined, and a line that meets a no-build
    /// collider.
    /// </summary>
    public bool CanAddConnection(GridPoint a, GridPoint b)
    {
        if (a == b || GridSnap.Same(a.posInGrid, b.posInGrid) || ContainsConnection(a, b))
            return false;
        return !World2D.Linecast(a.posInGrid, b.posInGrid, out _, BuildBlockMask);
    }

    /// <summary>
    /// Compares grid positions, whereas TryGetConnection and RemoveConnection look for the very
    /// same point objects.
    /// </summary>
    public bool ContainsConnection(GridPoint a, GridPoint b) =>
        a != b && connections.Keys.Any(connection => connection.Joins(a.posInGrid, b.posInGrid));

    public void DeleteSupport(Supports? support)
    {
        if (support != null)
            support.Owner.DestroyNow();
    }

    /// <summary>
    /// The extra goes to the listeners only and is not kept: supports worth 200 with an extra of 50
    /// leave curMoney at 200 and report 250.
    /// </summary>
    public void RecacMoney(float extra)
    {
        curMoney = connections.Values.Where(support => support != null).Sum(support => support.moneyCost);
        onRecacMoney?.Invoke(curMoney + extra);
    }

    public bool TryAddConnection(GridPoint a, GridPoint b, Supports support, out SupportsConnection? connection)
    {
        // CreateNew returns the listed instance when these positions are already joined, in either
        // order, which is what lets ContainsKey find a duplicate by reference. The out value is
        // set even when the method returns false.
        connection = SupportsConnection.CreateNew(a, b, connections.Keys);
        if (a == b || connections.ContainsKey(connection))
            return false;
        connections[connection] = support;
        a.gridPointView?.Bind(a);
        b.gridPointView?.Bind(b);
        RecacMoney(0);
        return true;
    }

    public bool TryGetConnection(GridPoint? a, GridPoint? b, out Supports? support)
    {
        support = null;
        if (a == null || b == null)
            return false;
        // Without the a != b test, one point given twice would match the first connection that
        // touches it.
        foreach (var (connection, built) in connections)
            if (connection.Has(a) && connection.Has(b) && a != b)
            {
                support = built;
                return true;
            }
        return false;
    }

    public bool TryGetSupportConnections(Supports support, out SupportsConnection? connection)
    {
        // With no match, FirstOrDefault gives a default pair whose Key is null, and the method
        // returns false.
        connection = connections.FirstOrDefault(pair => pair.Value == support).Key;
        return connection != null;
    }

    /// <summary>
    /// Hands the support out undestroyed; it is null when nothing was removed. With deletePoint, an
    /// end whose isOnly holds is deleted too.
    /// </summary>
    public bool RemoveConnection(GridPoint? a, GridPoint? b, out Supports? support, bool isRuntime, bool deletePoint)
    {
        support = null;
        var connection = a == null || b == null ? null : connections.Keys.FirstOrDefault(c => c.Has(a) && c.Has(b));
        if (connection == null)
            return false;
        support = connections[connection];
        connections.Remove(connection);
        connection.a.gridPointView?.Bind(connection.a);
        connection.b.gridPointView?.Bind(connection.b);
        if (deletePoint && Game?.Mgr<GridMgr>() is { } grid)
            foreach (var end in new[] { connection.a, connection.b })
                if (end != null && end.isOnly)
                    grid.DeletePoint(end, false, isRuntime);
        RecacMoney(0);
        return true;
    }

    public void SetAsDefault() => SyncConnectionSnapShot([]);

    public void SyncConnectionSnapShot(IEnumerable<SnapshotConnections> records)
    {
        // Walks a copy, because RemoveConnection changes the dictionary during the loop.
        foreach (var (connection, support) in connections.ToList())
        {
            RemoveConnection(connection.a, connection.b, out _, false, true);
            DeleteSupport(support);
        }
        connections.Clear();
        var grid = Game?.Mgr<GridMgr>();
        var creator = Game?.Mgr<BarCreatorUIMgr>();
        foreach (var record in records)
        {
            if (grid is null || creator is null)
                break;
            // The template is looked up before the points are made, so a record with an unknown
            // name adds no points to the grid.
            var template = Templates.FirstOrDefault(refer => refer.name == record.referName);
            if (template is null)
            {
                Log.Error($"no support template named '{record.referName}'");
                continue;
            }
            grid.GetOrCreatePoint(record.fromPos, out var from);
            grid.GetOrCreatePoint(record.toPos, out var to);
            creator.CreateBar(template, from, to);
        }
        RecacMoney(0);
    }

    /// <summary>Splits a connection at a point that lies on it, strictly between its ends.</summary>
    public bool TryReConnectPointInConnection(SupportsConnection connection, GridPoint point)
    {
        if (connection.Has(point) || !connections.ContainsKey(connection))
            return false;
        var (pa, pb, p) = (connection.a.posInGrid, connection.b.posInGrid, point.posInGrid);
        // The dot product is negative only between the ends: on a piece from x = 0 to 4, a point
        // at 1 gives 1 * -3 = -3 and passes, one at 5 gives 5 * 1 = 5 and fails, and an end itself
        // gives 0.
        if (!GridSnap.Collinear(pb - pa, p - pa) || Vector2.Dot(p - pa, p - pb) >= 0)
            return false;
        var triple = Sorted(connection.a, point, connection.b);
        Rebuild(triple);
        return true;
    }

    public bool TryReConnection(SupportsConnection c1, SupportsConnection c2)
    {
        if (!TryReConnectionCheck(c1, c2, out var triple))
            return false;
        Rebuild(triple!);
        return true;
    }

    /// <summary>Two collinear connections of different lengths sharing an end, the shorter inside the longer.</summary>
    public bool TryReConnectionCheck(SupportsConnection c1, SupportsConnection c2, out ReconnectionPair? triple)
    {
        triple = null;
        if (c1 == c2 || !GridSnap.Collinear(c1.Direction, c2.Direction))
            return false;
        // Collinear pieces of equal length that share an end either coincide or lie end to end, so
        // neither holds the other.
        if (MathF.Abs(c1.Direction.Length() - c2.Direction.Length()) < 1e-5f)
            return false;
        var points = new[] { c1.a, c1.b, c2.a, c2.b }.Distinct().ToList();
        // Four distinct points mean no shared end, and two mean the same pair.
        if (points.Count != 3)
            return false;
        var shared = new[] { c1.a, c1.b }.First(c2.Has);
        var sorted = Sorted(points[0], points[1], points[2]);
        // A shared point in the middle means the pieces only meet: 0 to 2 and 2 to 5 share 2 and
        // are left alone, while 0 to 4 and 0 to 2 share 0 and give the triple 0, 2, 4.
        if (sorted.p1 == shared)
            return false;
        triple = sorted;
        return true;
    }

    /// <summary>
    /// On a line, ordering by x, then y, puts the point between the other two in the middle, which
    /// Rebuild relies on.
    /// </summary>
    private static ReconnectionPair Sorted(GridPoint a, GridPoint b, GridPoint c)
    {
        var list = new List<GridPoint> { a, b, c };
        list.Sort(GridPoint.Compare);
        return new(list[0], list[1], list[2]);
    }

    private void Rebuild(ReconnectionPair triple)
    {
        var (p0, p1, p2) = (triple.p0, triple.p1, triple.p2);
        var removed = new List<Supports?>();
        // The long span comes first, so its template is preferred below: a steel piece over a
        // shorter wooden one becomes two steel pieces.
        foreach (var (x, y) in new[] { (p0, p2), (p0, p1), (p1, p2) })
        {
            // The points are kept, as the new pieces need them; a pair that was not joined adds a
            // null to the list.
            RemoveConnection(x, y, out var support, false, false);
            removed.Add(support);
        }
        var template = removed.FirstOrDefault(s => s != null)?.selfPrefabRefer;
        var creator = Game?.Mgr<BarCreatorUIMgr>();
        // The old entries must be gone by now, or CanAddConnection would refuse a half that was
        // already joined. A half crossing a no-build area is left out.
        if (template != null && creator != null)
            foreach (var (x, y) in new[] { (p0, p1), (p1, p2) })
                if (CanAddConnection(x, y))
                    creator.CreateBar(template, x, y);
        foreach (var support in removed)
            DeleteSupport(support);
        // Each new piece was counted as it was registered, before it was given its length.
        RecacMoney(0);
        Log.Info($"reconnect:{p0.Owner.Name}:{p1.Owner.Name}:{p2.Owner.Name}");
    }
}
