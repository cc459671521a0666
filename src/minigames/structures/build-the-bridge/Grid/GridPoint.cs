namespace VoVudeRozire;

/// <summary>
/// A joint of the bridge: a small 2D body that supports are hinged to. The level's anchors are static and carry the
/// bridge; the points the player makes are dynamic during a run.
/// </summary>
public sealed class GridPoint : RuvMono, IComparable<GridPoint>
{
    public const string PoolName = "GridPoint";

    /// <summary>False for a level anchor, true for a point the player made.</summary>
    public bool notStatic;
    public Body2D? rb;
    public MeshRenderer? meshRenderer;

    [NotSaved]
    public GridPointView? gridPointView;

    public Material? copyMat;

    [NotSaved]
    public Copy2D? copy;

    [NotSaved]
    private readonly List<Supports> supports = [];

    [NotSaved]
    private Vector3 lastPosition = new(float.NaN);

    public Vector2 posInGrid => GridSnap.Snap(Transform.Position.XY, GridMgr.WidthFor(this));

    /// <summary>Every support whose connection has this point at either end (the list is reused).</summary>
    public List<Supports> connectedSupports
    {
        get
        {
            supports.Clear();
            Game?.Mgr<SupportsMgr>()?.TryGetSupports(this, supports);
            return supports;
        }
    }

    /// <summary>A point the player made that no live support holds any more.</summary>
    public bool isOnly => notStatic && !connectedSupports.Any(support => support != null);

    /// <summary>Full set-up: body type, the registration of an anchor, and the marker.</summary>
    public void Init()
    {
        SetBodyKind();
        if (!notStatic && Game?.Mgr<GridMgr>() is { } grid && !grid.allPoints.ContainsKey(posInGrid))
            grid.allPoints[posInGrid] = this;
        if (meshRenderer != null)
            Game?.Mgr<CopyMgr>()?.CreateCopy2("GridPoint-Copy", meshRenderer, copyMat, ref copy);
        if (gridPointView == null && Game?.Mgr<BarCreatorUIMgr>() is { } creator)
            gridPointView = creator.MakeView(this);
        gridPointView?.Bind(this);
    }

    /// <summary>Light refresh: body type and marker.</summary>
    public void Init2()
    {
        SetBodyKind();
        gridPointView?.Bind(this);
    }

    public int CompareTo(GridPoint? other) => Compare(this, other);

    /// <summary>By world x, then world y; two points at one place are ordered by their ids, so a sort sees a total order.</summary>
    public static int Compare(GridPoint? a, GridPoint? b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        if (a is null || b is null)
            return a is null ? -1 : 1;
        var (pa, pb) = (a.Transform.Position, b.Transform.Position);
        int byPlace = pa.X != pb.X ? pa.X.CompareTo(pb.X) : pa.Y.CompareTo(pb.Y);
        return byPlace != 0 ? byPlace : a.Id.CompareTo(b.Id);
    }

    [NotSaved]
    private bool initAsked;

    protected override void OnEnable()
    {
        gridPointView?.Owner.SetActive(true);
        if (initAsked)
            return;
        initAsked = true;
        this.WhenGameStarted(() =>
        {
            if (this != null)
                Init();
        });
    }

    protected override void OnDisable() => gridPointView?.Owner.SetActive(false);

    protected override void OnFrame()
    {
        if (notStatic || Transform.Position == lastPosition)
            return;
        var width = GridMgr.WidthFor(this);
        var p = Transform.Position;
        Transform.Position = new Vector3(
            GridSnap.Snap(p.X, width),
            GridSnap.Snap(p.Y, width),
            GridSnap.Snap(p.Z, width)
        );
        lastPosition = Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (gridPointView != null)
        {
            Game?.Mgr<BarCreatorUIMgr>()?.gridPointViews.Remove(gridPointView);
            gridPointView.Owner.Destroy();
            gridPointView = null;
        }
        base.OnDestroy();
    }

    private void SetBodyKind() => rb?.Kind = notStatic ? BodyKind.Dynamic : BodyKind.Static;
}
