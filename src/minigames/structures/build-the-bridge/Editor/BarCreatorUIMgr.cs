using xq.MiniGameBase;

namespace VoVudeRozire;

/// <summary>
/// The editor of the drawing phase. A drag from a joint draws a support of the current kind: its free end follows
/// the finger, limited to the kind's length and snapped to the grid, and a preview shows what the release would
/// build and cost. A double tap deletes a support; a long press on a free joint moves it; drags on the empty grid pan.
/// </summary>
public sealed partial class BarCreatorUIMgr : RuvMonoSingleton<BarCreatorUIMgr>
{
    /// <summary>Nothing is built into or across banks and the places kept free.</summary>
    public const int BuildMask = (1 << ZuriLayers.Banks) | (1 << ZuriLayers.NoBuild);

    /// <summary>What stops an auto-link: banks, beams, ropes and the places kept free.</summary>
    public const int AutoLinkMask = BuildMask | (1 << ZuriLayers.Beams) | (1 << ZuriLayers.RopeLinks);

    /// <summary>The virtual cursor moves at this share of the finger's speed.</summary>
    private const float CursorShare = 0.85f;

    private const float JointMargin = 0.1f;

    private const string ClampToggle = "_ClampToggle";
    public const string RingColor = "_RingColor";

    /// <summary>A finger this far past the reach, in grid widths, pulls on a piece that can grow no longer.</summary>
    private const float PastReachShare = 0.5f;

    /// <summary>A tiny step, which moves nothing but brings new colliders up to date for the queries.</summary>
    private const float SyncStepShare = 1e-17f;

    public Template? viewTemplate;
    public Template? previewTemplate;
    public Template? progressTemplate;
    public SpriteRenderer? gridImage;

    /// <summary>The grid's material, which rings the reach of the support being drawn.</summary>
    public Material? gridMat;

    /// <summary>The reach ring's colour, and its colour while the finger pulls past it and the piece stops at the ring.</summary>
    public Color reachColor = new(1, 0.82f, 0.25f, 0.9f),
        pastReachColor = new(0.94f, 0.32f, 0.31f, 1);

    public Component? bgImg;
    public Component? bgImg2;

    [NotSaved]
    public RuvReferObject? curPrefab;

    [NotSaved]
    public bool isAutoConnect = true;

    [NotSaved]
    public bool isCreating,
        isMoving;

    [NotSaved]
    public GridPoint? curEndPoint;

    [NotSaved]
    public Vector2 startPosition,
        cursorPos;

    [NotSaved]
    public float maxLength;

    [NotSaved]
    public bool canConnectNearBy;

    [NotSaved]
    public Transform? barParent;

    [NotSaved]
    public List<GridPointView> gridPointViews = [];

    [NotSaved]
    public PointerEvent? evtdt;

    [NotSaved]
    private readonly List<SupportPreviewView> supportPreviewViews = [];

    [NotSaved]
    private ViewPool<SupportPreviewView>? previews;

    [NotSaved]
    private Vector2 lastPointer;

    public Camera? mainCam => field ??= Game?.Mgr<CameraMgr>()?.camMain;

    private Supports? Kind => SupportsMgr.TemplateSupport(curPrefab);

    protected override void OnFirstFrame() =>
        this.WhenGameStarted(() => barParent = Scenes.Find("SceneRoot/Scene")?.Transform ?? Transform);

    /// <summary>The grid position under a screen point, on the building plane; (0, 0) when the ray misses it.</summary>
    public Vector2 GetPosByCursorPos(Vector2 screen)
    {
        if (mainCam == null)
            return Vector2.Zero;
        var ray = mainCam.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
            return Vector2.Zero;
        float along = -ray.Origin.Z / ray.Direction.Z;
        if (along < 0)
            return Vector2.Zero;
        var hit = ray.Origin + ray.Direction * along;
        return GridSnap.Snap(hit.XY, GridMgr.WidthFor(this));
    }

    /// <summary>The handle of a new grid point.</summary>
    public GridPointView? MakeView(GridPoint point)
    {
        if (viewTemplate == null)
            return null;
        var parent = Game?.Mgr<ZuriUIMgr>()?.worldCanvasOverlay ?? Transform;
        var view = viewTemplate
            .Instantiate(point.Transform.Position, Quaternion.Identity, parent)
            .GetComponent<GridPointView>()!;
        view.Owner.SetActive(point.Owner.IsActiveInTree);
        gridPointViews.Add(view);
        return view;
    }

    public GridPointView? GetView(GridPoint? point) =>
        point == null ? null : gridPointViews.FirstOrDefault(view => view != null && view.gridPoint == point);

    public void OpenViews()
    {
        foreach (var view in gridPointViews)
            if (view != null)
                view.Owner.SetActive(view.gridPoint != null && view.gridPoint.Owner.IsActiveInTree);
    }

    public void CloseViews()
    {
        foreach (var view in gridPointViews)
            if (view != null)
                view.Owner.SetActive(false);
    }

    public void SetGridOnOff(bool on)
    {
        if (gridImage != null)
            gridImage.Color = gridImage.Color.WithAlpha(on ? 1 : 0);
    }

    public void StartCreate(GridPointView? view, PointerEvent? eventData, float extra)
    {
        if (view?.gridPoint == null || Kind is not { } kind || Game?.Mgr<GridMgr>() is not { } grid)
            return;
        (evtdt, isCreating) = (eventData, true);
        lastPointer = PointerNow(eventData);
        cursorPos = lastPointer + new Vector2(0, Screen.Height * extra);
        (maxLength, canConnectNearBy) = (kind.maxLength, kind.canConnectNearby);
        startPosition = GridSnap.Snap(view.gridPoint.Transform.Position.XY, GridMgr.WidthFor(this));
        grid.CreateEndPoint(startPosition, out var end);
        curEndPoint = end;
        gridMat
            ?.Properties.SetFloat(ClampToggle, 1)
            .SetVector("_PointWorldPos", new Vector4(startPosition.X, startPosition.Y, 0, 0))
            .SetFloat("_ClampDistance", maxLength);
        CreatingClamp(false, out _, out _, changePos: true);
    }

    /// <summary>Hides the grid's reach ring.</summary>
    private void ClampOff()
    {
        gridMat?.Properties.SetFloat(ClampToggle, 0);
        ShowReach(pastReach: false);
    }

    /// <summary>Whether the finger pulls the free end farther than the kind reaches, so that it stays on the ring.</summary>
    public bool IsPastReach() =>
        Vector2.Distance(GetPosByCursorPos(cursorPos), startPosition)
        > maxLength + GridMgr.WidthFor(this) * PastReachShare;

    private void ShowReach(bool pastReach) =>
        gridMat?.Properties.SetColor(RingColor, pastReach ? pastReachColor : reachColor);

    /// <summary>Places the free end within reach of the start, and lists the points a release would join to it.</summary>
    public Vector2 CreatingClamp(bool endCreate, out Vector2 clamped, out List<GridPoint> candidates, bool changePos)
    {
        clamped = ClampReach(GetPosByCursorPos(cursorPos));
        if (changePos && curEndPoint != null)
            curEndPoint.Transform.Position = clamped.WithZ(0);
        curEndPoint?.Owner.Name = $"p:{curEndPoint.posInGrid}";
        candidates = [];
        var grid = Game?.Mgr<GridMgr>();
        if (grid is null || curEndPoint == null)
            return clamped - startPosition;
        if (grid.allPoints.TryGetValue(startPosition, out var start))
            candidates.Add(start);
        if (canConnectNearBy && (!endCreate || isAutoConnect))
            candidates.AddRange(grid.allPoints.Values.Where(point => point != start && CanAutoLink(point)));
        return clamped - startPosition;
    }

    /// <summary>A cursor point pulled within the kind's length of the start, on the grid.</summary>
    public Vector2 ClampReach(Vector2 target)
    {
        var width = GridMgr.WidthFor(this);
        var clamped = GridSnap.Snap(startPosition + (target - startPosition).ClampLength(maxLength), width);
        if (Vector2.Distance(clamped, startPosition) > maxLength)
            clamped = GridSnap.Snap(startPosition + (target - startPosition).ClampLength(maxLength - 0.5f), width);
        return clamped;
    }

    public bool CheckRaycastEnviroment(Vector2 at) =>
        (isCreating || isMoving) && World2D.OverlapPoint(at, BuildMask).Length == 0;

    /// <summary>
    /// Whether the line between two joints is clear. Its ends are left out by a hair, so that a joint on the edge of a
    /// bank does not count as crossing it.
    /// </summary>
    public static bool CheckRaycastTwoPoint(Vector2 a, Vector2 b)
    {
        var length = Vector2.Distance(a, b);
        if (length <= 2 * JointMargin)
            return true;
        var d = (b - a) / length;
        return !World2D.Linecast(a + d * JointMargin, b - d * JointMargin, out _, BuildMask);
    }

    /// <summary>False when the new segment would lie on a support that leaves one of its ends the same way.</summary>
    public bool CheckSameDirection(Vector2 from, Vector2 end)
    {
        if (Game?.Mgr<SupportsMgr>() is not { } supports)
            return true;
        var wanted = end - from;
        foreach (var connection in supports.connections.Keys)
        {
            var (a, b) = (connection.a.posInGrid, connection.b.posInGrid);
            Vector2 direction;
            if (GridSnap.Same(a, end) || GridSnap.Same(b, end))
                direction = end - (GridSnap.Same(a, end) ? b : a);
            else if (GridSnap.Same(a, from) || GridSnap.Same(b, from))
                direction = (GridSnap.Same(a, from) ? b : a) - from;
            else
                continue;
            if (GridSnap.SameDirection(direction, wanted))
                return false;
        }
        return true;
    }

    public void EndCreate(GridPointView? view, PointerEvent? eventData, bool forceEnd, bool changePos)
    {
        if (view == null || Game?.Mgr<GridMgr>() is not { } grid || Game?.Mgr<SupportsMgr>() is not { } supports)
            return;
        evtdt = eventData;
        ReturnPreviews();
        if (forceEnd && curEndPoint != null)
        {
            grid.DeletePoint(curEndPoint, isEnd: true, isRuntime: false);
            curEndPoint = null;
        }
        if (
            curEndPoint != null
            && grid.allPoints.TryGetValue(curEndPoint.posInGrid, out var existing)
            && existing != curEndPoint
        )
        {
            grid.DeletePoint(curEndPoint, isEnd: true, isRuntime: false);
            curEndPoint = existing;
        }
        if (isCreating && curEndPoint != null)
            Release(grid, supports, changePos);
        if (curEndPoint != null && !grid.allPoints.ContainsKey(curEndPoint.posInGrid))
            grid.DeletePoint(curEndPoint, isEnd: true, isRuntime: false);
        curEndPoint = null;
        isCreating = false;
        UpdatePv(3, Vector2.Zero);
        ClampOff();
    }

    /// <summary>One support of a kind between two points, laid out, jointed and static.</summary>
    public Supports? CreateBar(RuvReferObject template, GridPoint a, GridPoint b)
    {
        if (template.Refer is not SceneObject source || Game?.Mgr<SupportsMgr>() is not { } supports)
            return null;
        var made = source.Instantiate(a.Transform.Position, Quaternion.Identity, barParent ?? Transform);
        made.SetActive(true);
        var support = made.GetComponent<Supports>()!;
        support.selfPrefabRefer = template;
        support.ConfigSet();
        supports.TryAddConnection(a, b, support, out _);
        (support.startPosition, support.endPosition) = (a.Transform.Position.XY, b.Transform.Position.XY);
        support.UpdateCreatedBar(a.Transform.Position.XY, b.Transform.Position.XY);
        support.SetPoint(a, b);
        support.SetRigidbodyDynamic(false);
        MiniVibration.PlayPreset(MiniVibration.PresetType.SoftImpact);
        SyncStep();
        return support;
    }

    /// <summary>Brings the colliders up to date without moving anything, while the world is stepped by hand.</summary>
    public static void SyncStep()
    {
        if (!World2D.Settings.StepsAutomatically)
            World2D.Step(Time.FixedStep * SyncStepShare);
    }

    protected override void OnFrame()
    {
        UpdateInputModule();
        ReturnPreviews();
        ReturnMarkers();
        if ((isCreating || isMoving) && evtdt != null)
            FollowPointer();
        if (curEndPoint != null)
            curEndPoint.gridPointView?.Bind(curEndPoint);
        if (isCreating)
            PreviewCreate();
        if (isMoving)
            PreviewMove();
    }

    private void FollowPointer()
    {
        var now = PointerNow(evtdt);
        cursorPos += (now - lastPointer) * CursorShare;
        lastPointer = now;
    }

    private static Vector2 PointerNow(PointerEvent? pointer) =>
        Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;

    private bool CanAutoLink(GridPoint point)
    {
        var supports = Game?.Mgr<SupportsMgr>();
        var (end, p) = (curEndPoint!.Transform.Position.XY, point.posInGrid);
        if (
            Vector2.Distance(p, end) >= maxLength
            || supports is null
            || supports.ContainsConnection(point, curEndPoint)
        )
            return false;
        if (GridSnap.Same(p, end))
            return false;
        var d = Vector2.Normalize(p - end);
        return !World2D.Linecast(end + d * 0.75f, p - d * 0.75f, out _, AutoLinkMask);
    }

    private void PreviewCreate()
    {
        CreatingClamp(false, out var clamped, out var candidates, changePos: true);
        ShowReach(IsPastReach());
        bool free = CheckRaycastEnviroment(clamped);
        float extra = 0;
        var kind = Kind;
        var supports = Game?.Mgr<SupportsMgr>();
        for (int i = 0; i < candidates.Count; i++)
        {
            var point = candidates[i];
            if (supports != null && supports.TryGetConnection(point, curEndPoint, out _))
                continue;
            var (p, end) = (point.posInGrid, curEndPoint!.posInGrid);
            bool clear = free && !GridSnap.Same(p, end) && CheckRaycastTwoPoint(p, end) && CheckSameDirection(p, end);
            bool linked = i == 0 || canConnectNearBy && isAutoConnect;
            if (clear && linked)
                extra += (kind?.moneyCostPerMeter ?? 0) * Vector2.Distance(p, end);
            TakePreview().Bind(curEndPoint, point, clear, linked, kind?.previewColor ?? Color.White);
        }
        supports?.RecacMoney(extra);
    }

    private void Release(GridMgr grid, SupportsMgr supports, bool changePos)
    {
        CreatingClamp(true, out var clamped, out var candidates, changePos);
        var end = curEndPoint!;
        var pairs = new List<GridPoint>();
        if (CheckRaycastEnviroment(clamped))
            foreach (var point in candidates)
            {
                var (p, e) = (point.posInGrid, end.posInGrid);
                if (CheckRaycastTwoPoint(p, e) && CheckSameDirection(p, e) && supports.CanAddConnection(point, end))
                    pairs.Add(point);
            }
        bool built = pairs.Count > 0;
        bool reconnected = false;
        if (built)
        {
            foreach (var point in pairs)
                CreateBar(curPrefab!, point, end);
            ZuriSfxMgr.Play(this, Kind?.config?.placeSfx, 1);
            reconnected = Reconnect(supports, splitAt: end);
        }
        if (end != null && built)
        {
            var s = GridSnap.Snap(end.Transform.Position.XY, GridMgr.WidthFor(this));
            if (!grid.allPoints.ContainsKey(s))
                grid.AddGridPoint(s, end);
        }
        if (built || reconnected)
            Game?.Mgr<SnapshotMgr>()?.Snapshot();
    }

    /// <summary>Splits collinear overlapping supports at their shared points; true when any was split.</summary>
    private static bool Reconnect(SupportsMgr supports, GridPoint? splitAt)
    {
        bool any = false;
        var seen = new HashSet<ReconnectionPair>();
        var list = supports.connections.Keys.ToList();
        foreach (var ci in list)
        foreach (var cj in list)
        {
            if (ci == cj || !supports.connections.ContainsKey(ci) || !supports.connections.ContainsKey(cj))
                continue;
            if (supports.TryReConnectionCheck(ci, cj, out var triple) && seen.Add(triple!))
                any |= supports.TryReConnection(ci, cj);
        }
        if (splitAt != null)
            foreach (var connection in supports.connections.Keys.ToList())
                any |= supports.TryReConnectPointInConnection(connection, splitAt);
        return any;
    }

    private SupportPreviewView TakePreview() =>
        (previews ??= new(supportPreviewViews)).Take(previewTemplate!, Transform);

    private void ReturnPreviews() => (previews ??= new(supportPreviewViews)).ReturnAll();
}
