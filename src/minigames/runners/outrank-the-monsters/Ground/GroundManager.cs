/*
 * Builds the playable track: for each entry of lenList it makes a segment object, fills it with
 * pooled tiles and adds its floor to app.polygons, where LevelRecord.OverLand looks for ground
 * under a point. The lists lenList, trackTypeList and posList need an entry per segment before
 * Init runs, while scaleList may be shorter. Init hands old tiles back, lays the segments in order
 * and closes with a fixed end area. The tiles enter platformList in that same order, which lets
 * the lookup methods treat the next index as the next tile.
 */
namespace ZiDerOdeDare;

/// <summary>Lays the track of the level from tiles, and gives each segment its floor.</summary>
public sealed class GroundManager : Component, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    private const float TileReach = 2.5f;
    private const float OffsetTurn = 1.2f;
    private static readonly Vector3 TileTurn = new(-90, 0, 0);

    public Transform? recycledNodesRoot;
    public SceneObject? originalA;
    public SceneObject? originalB;
    public SceneObject? originalC;
    public SceneObject? originalD;
    public List<Material> platformMaterial = [];
    public SceneObject? end;

    [NotSaved]
    public List<int> lenList = [];

    [NotSaved]
    public List<int> trackTypeList = [];

    [NotSaved]
    public List<Vector3> posList = [];

    [NotSaved]
    public List<Vector3> scaleList = [];

    [NotSaved]
    public List<SceneObject> platformList = [];

    /// <summary>
    /// Indexed by TrackType.Tiles, so the order A to D in OnCreate has to match tile numbers 0 to
    /// 3. An entry is null where its prefab is unset, and LaySegment throws on reaching it.
    /// </summary>
    private ObjectPool?[] pools = [];

    protected override void OnCreate() => pools = [Pool(originalA), Pool(originalB), Pool(originalC), Pool(originalD)];

    protected override void OnFirstFrame() => app.startProgress += 1;

    public void Init()
    {
        // The tiles are children of the old segments, so they go back to their pools before those
        // segments are destroyed.
        ClearAll();
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).Owner.DestroyNow();
        float start = 0;
        int previousTiles = 0;
        for (int j = 0; j < lenList.Count; j++)
        {
            // A Z of exactly 0 means that the segment follows on from the one before. With lengths
            // 3, 4 and 2 and no Z given, the segments start at 0, 15 and 35.
            start = posList[j].Z != 0 ? posList[j].Z : start + TrackType.TileLength * previousTiles;
            LaySegment(j, start);
            previousTiles = lenList[j];
        }
        AddEndPolygon();
    }

    public void ClearAll()
    {
        foreach (var pool in pools)
            pool?.PutAll(recycledNodesRoot);
        platformList.Clear();
    }

    public void ChangeScene(int idx)
    {
        if (idx >= platformMaterial.Count)
            return;
        foreach (var renderer in Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.SharedMaterial = platformMaterial[idx];
        foreach (var renderer in end?.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? [])
            renderer.SharedMaterial = platformMaterial[idx];
    }

    /// <summary>
    /// The reach is half a tile, ends included, and the first match wins. With centres at 2.5 and
    /// 7.5, a posz of 7.4 gives 1, while 5 touches both and gives 0; off the tiles the answer is
    /// -1.
    /// </summary>
    public int GetPlatFormIndex(float posz) =>
        platformList.FindIndex(tile => MathF.Abs(posz - tile.Transform.Position.Z) <= TileReach);

    public void SetNextPlatformOffset(int idx)
    {
        if (idx < 0 || idx + 1 >= platformList.Count || platformList[idx + 1].Transform.Parent is not { } segment)
            return;
        // DeltaAngle makes the turn signed: a Y read as 330 becomes -30 and gives an offset of
        // -1.2.
        float turn = Maths.DeltaAngle(0, segment.LocalEulerAngles.Y);
        app.mainCameraScript?.SetOffset(
            turn > 0 ? OffsetTurn
            : turn < 0 ? -OffsetTurn
            : 0
        );
    }

    private ObjectPool? Pool(SceneObject? original) => original is null ? null : new ObjectPool(original);

    private void LaySegment(int j, float start)
    {
        int type = trackTypeList[j];
        int tiles = lenList[j];
        var track = TrackType.Of(type);
        var segment = new SceneObject($"{j}", Transform);
        var block = segment.AddComponent<Block>();
        float x = posList[j].X != 0 ? posList[j].X : track.DefaultX;
        var scale = scaleList.Count > j && track.Scales ? scaleList[j] : Vector3.Zero;
        // Block.Polygon converts its corners through this transform, so place, turn and scale have
        // to be set before it is called below. A scale of 0, or a type that does not scale, counts
        // as 1.
        segment.Transform.Position = new(x, 0, start);
        segment.Transform.Rotation = Quaternion.Euler(0, track.Turn, 0);
        segment.Transform.LocalScale = new(scale.X == 0 ? 1 : scale.X, 1, scale.Z == 0 ? 1 : scale.Z);
        var pool = pools[track.Tiles] ?? throw new InvalidOperationException($"There are no tiles for track {type}.");
        for (int i = 0; i < tiles; i++)
        {
            var tile = pool.Get();
            tile.Name = $"{i}";
            tile.Transform.SetParent(segment.Transform, keepWorldPose: false);
            tile.Transform.LocalPosition = new(0, 0, TrackType.TileLength * i + track.FirstTileZ);
            tile.Transform.LocalEulerAngles = TileTurn;
            tile.Transform.LocalScale = Vector3.One;
            tile.SetActive(true);
            platformList.Add(tile);
        }
        app.polygons.Add(block.Polygon(tiles, type, scale));
    }

    private void AddEndPolygon()
    {
        Vector3[] corners = [new(-2.5f, 0, 135), new(2.5f, 0, 135), new(2.5f, 0, 145), new(-2.5f, 0, 145)];
        var world = corners.Select(Transform.TransformPoint).ToArray();
        app.polygons.Add(new Polygon(world.SelectMany(point => new[] { point.X, point.Z }), 0, -2.45f, 2.45f));
    }
}

/// <summary>One segment of the track.</summary>
public sealed class Block : Component
{
    private const float NoBorder = 10;

    /// <summary>The walkable area of the segment. The scale is the segment's own, which its transform already carries.</summary>
    public Polygon Polygon(int len, int type, Vector3 scale)
    {
        var track = TrackType.Of(type);
        float near = track.Near;
        float far = track.Far(len);
        Vector3[] corners =
        [
            new(track.Left, 0, near),
            new(track.Right, 0, near),
            new(track.Right, 0, far),
            new(track.Left, 0, far),
        ];
        var world = corners.Select(Transform.TransformPoint).ToArray();
        (float left, float right) = track.BorderInset is { } inset
            ? (world[0].X + inset, world[1].X - inset)
            : (-NoBorder, NoBorder);
        return new Polygon(world.SelectMany(point => new[] { point.X, point.Z }), type, left, right);
    }
}
