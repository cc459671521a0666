using System.Collections.Frozen;
using VirOzurur;

namespace TransRun;

/// <summary>
/// Lays a level's track: the start, the coded segments end to end with their height steps and obstacles, and the end.
/// Each run of flat normal segments stands on one stretched floor. It also tells which segment a racer is on, and
/// how far along the track a point is.
/// </summary>
public sealed class RoadManager : Component, IShapeRacePart
{
    public const string StartKey = "dezeverera/transrun/art/prefab/road/road_start.prefab";
    public const string EndKey = "dezeverera/transrun/art/prefab/road/road_end.prefab";
    private const int CacheSize = 10;

    public static readonly FrozenDictionary<int, string> ROAD_DICT = new Dictionary<int, string>
    {
        [0] = "dezeverera/transrun/art/prefab/road/road_normal0.prefab",
        [1] = "dezeverera/transrun/art/prefab/road/road_normal1.prefab",
        [2] = "dezeverera/transrun/art/prefab/road/road_normal2.prefab",
        [3] = "dezeverera/transrun/art/prefab/road/road_normal3.prefab",
        [4] = "dezeverera/transrun/art/prefab/road/road_pool.prefab",
        [5] = "dezeverera/transrun/art/prefab/road/road_cliif.prefab",
        [6] = "dezeverera/transrun/art/prefab/road/road_container.prefab",
        [7] = "dezeverera/transrun/art/prefab/road/road_rockclimb.prefab",
        [8] = "dezeverera/transrun/art/prefab/road/road_singleplank.prefab",
        [9] = "dezeverera/transrun/art/prefab/road/road_elevator.prefab",
        [10] = "dezeverera/transrun/art/prefab/road/road_slope.prefab",
    }.ToFrozenDictionary();

    public static readonly FrozenDictionary<int, string> BLOCK_DICT = new Dictionary<int, string>
    {
        [0] = "dezeverera/transrun/art/prefab/road/block_rocks.prefab",
        [1] = "dezeverera/transrun/art/prefab/road/block_woodboxes.prefab",
    }.ToFrozenDictionary();

    /// <summary>The start point of each racer, by <see cref="EControlType"/>.</summary>
    public Transform[] mStartPointArr = [];

    [NotSaved]
    public List<RoadItem> mRoadList = [];

    [NotSaved]
    public List<SceneObject> mBlockList = [];

    [NotSaved]
    public List<RoadItem> mTmpList = [];

    [NotSaved]
    public Collider[] mColliderCacheArr = new Collider[CacheSize];

    public float mTotalLength;

    [NotSaved]
    private ShapeRace? race;

    public void Join(ShapeRace race) => this.race = race;

    /// <summary>The laid segment whose length holds a point along the track, or none past either end.</summary>
    public RoadItem? RoadAt(float z) =>
        mRoadList.FirstOrDefault(road => road != null && road.Transform.Position.Z <= z && road.NextPoint.Z >= z);

    /// <summary>
    /// The first segment between two points along the track that begins ground of another kind than the segment
    /// before it: one flat segment after another is still the same road.
    /// </summary>
    public RoadItem? NewGroundBetween(float from, float to)
    {
        for (int index = 1; index < mRoadList.Count; index++)
        {
            var road = mRoadList[index];
            if (road == null || road.Transform.Position.Z <= from)
                continue;
            if (road.Transform.Position.Z > to)
                return null;
            if (mRoadList[index - 1] is not { } before || before.mRoadType != road.mRoadType)
                return road;
        }
        return null;
    }

    /// <summary>
    /// Where the flat road under a point began: the start of the run of normal segments that holds it, or the last
    /// obstacle piece on that run before the point.
    /// </summary>
    public float FlatSince(float z)
    {
        int index = mRoadList.FindIndex(road =>
            road != null && road.Transform.Position.Z <= z && road.NextPoint.Z >= z
        );
        if (index < 0)
            return z;
        while (index > 0 && mRoadList[index - 1] is { mRoadType: ERoadType.Normal })
            index--;
        float start = mRoadList[index].Transform.Position.Z;
        foreach (var block in mBlockList)
        foreach (var piece in block.GetComponentsInChildren<BlockItem>())
            if (piece.Transform.Position.Z > start && piece.Transform.Position.Z < z)
                start = piece.Transform.Position.Z;
        return start;
    }

    /// <summary>The first standing obstacle piece between two points along the track, if any.</summary>
    public BlockItem? FirstBlockBetween(float from, float to)
    {
        foreach (var block in mBlockList)
        foreach (var piece in block.GetComponentsInChildren<BlockItem>())
            if (piece.Transform.Position.Z > from && piece.Transform.Position.Z < to)
                return piece;
        return null;
    }

    private static bool IsNormalRoad(string key) =>
        key == ROAD_DICT[0] || key == ROAD_DICT[1] || key == ROAD_DICT[2] || key == ROAD_DICT[3];

    public Vector3 GetPlayerPos(EControlType type) =>
        (int)type < mStartPointArr.Length && mStartPointArr[(int)type] != null
            ? mStartPointArr[(int)type].Position
            : Vector3.Zero;

    public void CreateRoadByLevelData(LevelStaticItem row)
    {
        if (race?.Pool is not { } pool || pool.Get(StartKey) is not { } start)
            return;
        var startItem = Lay(start, Transform.Position);
        var cursor = startItem.NextPoint;
        var floor = new Floor(FloorOf(start), start.Transform.Position);
        foreach (string text in row.m_roadInfo.Split(','))
        {
            var code = SegmentCode.ParseRoadInfo(text);
            if (!ROAD_DICT.TryGetValue(code.RoadId, out var key) || pool.Get(key) is not { } segment)
                continue;
            var item = Lay(segment, cursor);
            item.NextOffsetHeight = code.Height;
            cursor = item.NextPoint + new Vector3(0, code.Height, 0);
            floor = IsNormalRoad(key)
                ? floor.Across(segment, cursor, code.Height)
                : floor.EndAt(segment.Transform.Position);
            if (code.HasBlock && item.IsEnableBlock && BLOCK_DICT.TryGetValue(code.RoadId, out var blockKey))
                PlaceBlock(blockKey, item.mBlockTrans!.Position);
        }
        floor.EndAt(cursor);
        if (pool.Get(EndKey) is { } end)
            Lay(end, cursor);
        mTotalLength = mRoadList[^1].Transform.Position.Z - mRoadList[0].Transform.Position.Z;
    }

    public void ClearAllRoads()
    {
        var pool = race?.Pool;
        foreach (var block in mBlockList)
            Recycle(pool, block);
        foreach (var road in mRoadList)
            Recycle(pool, road.Owner);
        mBlockList.Clear();
        mRoadList.Clear();
        mTmpList.Clear();
    }

    /// <summary>The segment a racer's body is in: the trigger volume it overlaps, else the one whose span holds its middle.</summary>
    public RoadItem? GetRoadItemByCollider(Collider body)
    {
        var bounds = body.Bounds;
        int count = World3D.OverlapBox(
            bounds.Center,
            bounds.Extents,
            body.Transform.Rotation,
            mColliderCacheArr,
            1 << GameDefine.LAYER_ROAD_TRIGGER,
            triggers: true
        );
        RoadItem? found = null;
        for (int i = 0; i < count && found is null; i++)
            if (mColliderCacheArr[i].IsTrigger)
                found = mColliderCacheArr[i].Owner.GetComponent<RoadItem>();
        Array.Clear(mColliderCacheArr, 0, count);
        return found ?? SpanHolding(bounds.Center.Z);
    }

    public float ConvertRoadProgress(float z) =>
        mRoadList.Count == 0 || mTotalLength <= 0
            ? 0
            : Math.Clamp((z - mRoadList[0].Transform.Position.Z) / mTotalLength, 0, 1);

    private RoadItem? SpanHolding(float z)
    {
        foreach (var road in mRoadList)
        {
            mTmpList.Clear();
            road.Owner.GetComponentsInChildren(mTmpList);
            mTmpList.Remove(road);
            mTmpList.Add(road);
            foreach (var part in mTmpList)
                if (part.mRoadType != ERoadType.RockClimb && part.Transform.Position.Z <= z && part.NextPoint.Z >= z)
                {
                    mTmpList.Clear();
                    return part;
                }
        }
        mTmpList.Clear();
        return null;
    }

    private RoadItem Lay(SceneObject segment, Vector3 at)
    {
        segment.Transform.SetParent(Transform);
        segment.Transform.SetPositionAndRotation(at, Quaternion.Identity);
        var item = segment.AddCompIfNull<RoadItem>();
        mRoadList.Add(item);
        return item;
    }

    private void PlaceBlock(string key, Vector3 at)
    {
        if (race?.Make(key) is not { } block)
            return;
        block.Transform.SetParent(Transform);
        block.Transform.SetPositionAndRotation(at, Quaternion.Identity);
        mBlockList.Add(block);
        // Pieces broken in an earlier race were hidden.
        foreach (var piece in block.Transform.Children)
            piece.Owner.SetActive(true);
    }

    private static void Recycle(PrefabPoolManager? pool, SceneObject item)
    {
        if (pool is null)
            item.DestroyNow();
        else
            pool.Recycle(item);
    }

    /// <summary>Stretches a box along z from one point to another; the box's object stands at the start, unscaled and unturned.</summary>
    private static void UpdateCollider(BoxCollider box, Vector3 start, Vector3 end)
    {
        float length = end.Z - start.Z;
        box.Size = box.Size with { Z = length };
        box.Center = box.Center with { Z = length * 0.5f };
    }

    /// <summary>A segment's solid floor box, which a run of normal segments shares.</summary>
    private static BoxCollider? FloorOf(SceneObject segment)
    {
        foreach (var box in segment.GetComponentsInChildren<BoxCollider>())
            if (!box.IsTrigger)
                return box;
        return null;
    }

    /// <summary>The floor being stretched over a run of normal segments, if any.</summary>
    private readonly record struct Floor(BoxCollider? Box, Vector3 Start)
    {
        /// <summary>A normal segment joins the run, or begins one; a step in height ends the run at its end.</summary>
        public Floor Across(SceneObject segment, Vector3 cursor, int height)
        {
            var floor = this;
            var own = FloorOf(segment);
            if (Box is null)
            {
                if (own is not null)
                    own.Enabled = true;
                floor = new Floor(own, segment.Transform.Position);
            }
            else if (own is not null)
                own.Enabled = false;
            return height != 0 ? floor.EndAt(cursor) : floor;
        }

        /// <summary>Stretches the floor to that point, and ends the run.</summary>
        public Floor EndAt(Vector3 end)
        {
            if (Box is { } box)
                UpdateCollider(box, Start, end);
            return default;
        }
    }
}
