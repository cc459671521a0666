namespace VoVudeRozire;

// Moving a free joint after a long press: it jumps from grid position to grid position within the reach of its
// supports, and the supports follow it.
public sealed partial class BarCreatorUIMgr
{
    private const int ReachColumns = 5;
    private const int ReachRowsBelow = 5;
    private const int ReachRowsAbove = 4;

    [NotSaved]
    public Vector2 startMoveGridPos;

    /// <summary>Markers fade out from the held joint: fully clear this many squared grid steps away.</summary>
    private const float MarkerFade = 26;

    /// <summary>Markers stand a little in front of the bridge, with the handles.</summary>
    private const float MarkerZ = -0.6f;

    public Template? canMovePreviewTemplate;

    /// <summary>The markers handed out this frame.</summary>
    [NotSaved]
    public List<CanMovePreviewView> canMovePreviewViews = [];

    [NotSaved]
    private ViewPool<CanMovePreviewView>? markers;

    [NotSaved]
    private readonly HashSet<Vector2> reachable = [];

    public void StartMove(GridPointView? view, PointerEvent? eventData, float extra)
    {
        UpdatePv(3, Vector2.Zero);
        if (pv != null)
            pv.Destroy();
        pv = null;
        evtdt = eventData;
        lastPointer = PointerNow(eventData);
        cursorPos = lastPointer + new Vector2(0, Screen.Height * extra);
        if (Game?.Mgr<GridMgr>() is not { } grid || view?.gridPoint == null)
            return;
        if (curEndPoint != null && !grid.allPoints.ContainsValue(curEndPoint))
            grid.DeletePoint(curEndPoint, isEnd: true, isRuntime: false);
        var key = view.gridPoint.posInGrid;
        if (grid.allPoints.TryGetValue(key, out var point))
            curEndPoint = point;
        else
            Log.Warning($"no point at {key}");
        isMoving = true;
        if (Kind is { } kind)
            (maxLength, canConnectNearBy) = (kind.maxLength, kind.canConnectNearby);
        startPosition = GridSnap.Snap(view.gridPoint.Transform.Position.XY, GridMgr.WidthFor(this));
        ClampOff();
        startMoveGridPos = curEndPoint?.posInGrid ?? startPosition;
    }

    /// <summary>Whether the moved joint may go to the snapped place within reach of a target.</summary>
    public bool CheckCanMove(Vector2 target, bool checkReconnection, out Vector2 clamped)
    {
        clamped = ClampReach(target);
        if (GridSnap.Same(clamped, startPosition) || curEndPoint is not { notStatic: true } moved)
            return false;
        if (Game?.Mgr<SupportsMgr>() is { } supports)
            foreach (var (connection, support) in supports.connections)
            {
                if (!connection.Has(moved) || support == null)
                    continue;
                var other = connection.a == moved ? connection.b : connection.a;
                if (Vector2.Distance(clamped, other.Transform.Position.XY) > support.maxLength)
                    return false;
            }
        return CheckRaycastEnviroment(clamped);
    }

    public void EndMove(GridPointView? view, PointerEvent? eventData, bool forceEnd)
    {
        evtdt = eventData;
        isMoving = false;
        ReturnMarkers();
        if (forceEnd || Game?.Mgr<SupportsMgr>() is not { } supports)
            return;
        foreach (var (connection, support) in supports.connections.ToList())
            if (!CheckRaycastTwoPoint(connection.a.posInGrid, connection.b.posInGrid))
            {
                supports.RemoveConnection(connection.a, connection.b, out _, isRuntime: false, deletePoint: true);
                supports.DeleteSupport(support);
            }
        bool reconnected = Reconnect(supports, splitAt: null);
        bool moved = curEndPoint != null && !GridSnap.Same(curEndPoint.posInGrid, startMoveGridPos);
        if (reconnected || moved)
        {
            Game?.Mgr<SnapshotMgr>()?.Snapshot();
            SyncStep();
        }
    }

    private void PreviewMove()
    {
        if (curEndPoint == null || Game?.Mgr<GridMgr>() is not { } grid)
            return;
        MarkReachable(grid.gridWidth);
        ShowMarkers(grid.gridWidth);
        CheckCanMove(GetPosByCursorPos(cursorPos), false, out var target);
        if (reachable.Contains(target) && grid.TryChangePointPosition(curEndPoint, target))
        {
            Relay(curEndPoint);
            startPosition = target;
        }
        if (Game?.Mgr<SupportsMgr>() is not { } supports)
            return;
        foreach (var connection in supports.connections.Keys)
            if (!CheckRaycastTwoPoint(connection.a.posInGrid, connection.b.posInGrid))
                TakePreview().Bind(connection.a, connection.b, false, false, Color.White);
    }

    private void MarkReachable(float width)
    {
        reachable.Clear();
        var centre = curEndPoint!.posInGrid;
        for (int i = -ReachColumns; i <= ReachColumns; i++)
        for (int j = -ReachRowsBelow; j <= ReachRowsAbove; j++)
        {
            var q = centre + new Vector2(i, j) * width;
            if (CheckCanMove(q, false, out var clamped) && GridSnap.Same(clamped, q))
                reachable.Add(q);
        }
    }

    /// <summary>A marker on each place the joint may go, fainter the farther it is.</summary>
    private void ShowMarkers(float width)
    {
        if (canMovePreviewTemplate == null)
            return;
        var centre = curEndPoint!.posInGrid;
        foreach (var q in reachable)
        {
            var steps = (q - centre) / width;
            var marker = TakeMarker();
            marker.Transform.Position = new Vector3(q, MarkerZ);
            marker.SetColor(Color.White.WithAlpha(Math.Clamp(1 - steps.LengthSquared() / MarkerFade, 0, 1)));
        }
    }

    private CanMovePreviewView TakeMarker() =>
        (markers ??= new(canMovePreviewViews)).Take(canMovePreviewTemplate!, Transform);

    private void ReturnMarkers() => (markers ??= new(canMovePreviewViews)).ReturnAll();

    /// <summary>
    /// Lays every support of a moved joint out again and joins it anew, so that a bar that turned over gets its ends'
    /// anchors back in order and a rope whose links changed is pinned by its new end links.
    /// </summary>
    public void Relay(GridPoint moved)
    {
        if (this.Mgr<SupportsMgr>() is not { } supports)
            return;
        foreach (var (connection, support) in supports.connections)
        {
            if (!connection.Has(moved) || support == null || support.startPoint == null || support.endPoint == null)
                continue;
            var (a, b) = (support.startPoint, support.endPoint);
            support.UpdateCreatedBar(a.Transform.Position.XY, b.Transform.Position.XY);
            support.SetPoint(a, b);
        }
    }
}
