namespace DorArIra;

/// <summary>
/// The road round the car park: stretches its pieces to the level's car park and lays the one-way road path that
/// every leaving car follows, along the top, down the right, along the bottom and up the left to the exit.
/// </summary>
public sealed class ParkingLotMgr : SoleComponent<ParkingLotMgr>
{
    public const int RoadPointCount = 8;
    private const int CheckPointIndex = 2;
    private const float ExitLocalZ = 60;

    public float _fRoadWidth = 3;
    public Transform? _tfStreetBottom;
    public Transform? _tfStreetRight;
    public Vector3 _vtBottomOffest;
    public Vector3 _vtRightOffest;

    [NotSaved]
    public Transform? _tfPaths;

    [NotSaved]
    public Transform? _tfBottom;

    [NotSaved]
    public Transform? _tfRight;

    [NotSaved]
    public Transform? _tfRoadTop;

    [NotSaved]
    public Transform? _tfRoadBottom;

    [NotSaved]
    public Transform? _tfRoadLeft;

    [NotSaved]
    public Transform? _tfRoadRight;

    [NotSaved]
    public Transform? _tfBottomRight;

    [NotSaved]
    public List<Vector3> _vtPaths = [];

    [NotSaved]
    public ParkItem? _parkItem;

    /// <summary>Stretches the road to the level's car park and lays the road path.</summary>
    public void InitParkItem(ParkItem parkItem)
    {
        _parkItem = parkItem;
        var ground = parkItem._tfParkGround;
        if (ground is null)
            return;
        var (sx, sz) = (ground.LocalScale.X, ground.LocalScale.Z);
        var (px, pz) = (ground.Position.X, ground.Position.Z);
        parkItem.InitRuning();
        float w = _fRoadWidth;
        SetLength(_tfRoadLeft, sz);
        SetLength(_tfRoadRight, sz);
        SetLength(_tfRoadTop, sx);
        SetLength(_tfRoadBottom, sx);
        if (_tfBottomRight is { } corner)
            corner.LocalPosition = new Vector3(sx + px + w / 2, corner.LocalPosition.Y, pz - sz - w / 2);
        if (_tfBottom is { } bottom)
        {
            bottom.LocalPosition = new Vector3(0, 0, pz - sz);
            _tfStreetBottom?.LocalPosition = bottom.LocalPosition + _vtBottomOffest;
        }
        if (_tfRight is { } right)
        {
            right.LocalPosition = new Vector3(sx + px, 0, 0);
            _tfStreetRight?.LocalPosition = right.LocalPosition + _vtRightOffest;
        }
        LayPath(sx, sz, px, pz);
    }

    /// <summary>The road points from a start index to the exit.</summary>
    public List<Vector3> GetPaths(int start) => [.. _vtPaths.Skip(Math.Max(0, start))];

    /// <summary>The right road just after the top-right corner: the camera keeps it in view.</summary>
    public Vector3 GetCheckPoint() => _vtPaths.Count > CheckPointIndex ? _vtPaths[CheckPointIndex] : Transform.Position;

    public void ResetLevel() => _parkItem?.ResetLevel();

    protected override void OnCreate()
    {
        base.OnCreate();
        _tfPaths = Transform.Find("paths");
        _tfBottom = Transform.Find("bottom");
        _tfRight = Transform.Find("right");
        _tfRoadTop = Transform.Find("top/road2");
        _tfRoadBottom = Transform.Find("bottom/road2");
        _tfRoadLeft = Transform.Find("left/road1");
        _tfRoadRight = Transform.Find("right/road2");
        _tfBottomRight = Transform.Find("bottomright");
    }

    private static void SetLength(Transform? road, float length)
    {
        if (road is not null)
            road.LocalScale = road.LocalScale with { Z = length };
    }

    private void LayPath(float sx, float sz, float px, float pz)
    {
        _vtPaths.Clear();
        if (_tfPaths is not { } paths || paths.ChildCount < RoadPointCount)
        {
            Log.Error(" !!!!!!!!路径点缺失!!!!!!!!! ");
            return;
        }
        paths.Position = new Vector3(px, paths.Position.Y, pz);
        float h = _fRoadWidth / 2;
        float q = h / 2;
        Vector2[] points =
        [
            new(sx + q, h),
            new(sx + h, q),
            new(sx + h, -sz - q),
            new(sx + q, -sz - h),
            new(-q, -sz - h),
            new(-h, -sz - q),
            new(-h, ExitLocalZ),
        ];
        foreach (var (index, point) in points.Index())
            paths.GetChild(index + 1).LocalPosition = new Vector3(point.X, 0, point.Y);
        for (int i = 0; i < paths.ChildCount; i++)
            _vtPaths.Add(paths.GetChild(i).Position);
    }
}
