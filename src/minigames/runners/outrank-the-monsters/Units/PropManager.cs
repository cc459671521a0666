/*
 * Places the level's boards and power-ups, drawing each from one of five pools chosen by type.
 * Generate reads the parallel lists at one index and calls GenProp, which takes a node,
 * initialises its Prop, lets Dress set the looks for the type and records the index in generated.
 * Recycle finds the pool again from the type that Init stored on the prop.
 */
namespace ZiDerOdeDare;

/// <summary>The boards and power-ups of the level.</summary>
public sealed class PropManager : ItemManager
{
    private static readonly Vector3 LeftArrow = new(-45, 90, -90);
    private static readonly Vector3 RightArrow = new(-45, -90, 90);

    /// <summary>The side board's walls, one on each side; the one on the board's side shows, as long as the run on it.</summary>
    public const string LeftWall = "LeftWall";
    public const string RightWall = "RightWall";

    public SceneObject? originalBoardA;
    public SceneObject? originalBoardB;
    public SceneObject? originalProp;
    public SceneObject? originLightSaber;
    public SceneObject? originLightning;
    public List<Mesh> mdlList = [];

    [NotSaved]
    public List<Vector3> eulerAngleList = [];

    [NotSaved]
    public List<float> duringList = [];

    [NotSaved]
    public List<int> typeList = [];

    private ObjectPool? poolBoardA;
    private ObjectPool? poolBoardB;
    private ObjectPool? poolProp;
    private ObjectPool? poolLightSaber;
    private ObjectPool? poolLightning;

    public List<int> generatedPropIdList => generated;

    /// <summary>
    /// typeList sets the count, so posList, duringList and eulerAngleList need an entry for each of
    /// its indexes.
    /// </summary>
    protected override int Count => typeList.Count;

    /// <summary>
    /// A template left unset makes no pool, and OfType drops that null.
    /// </summary>
    protected override IEnumerable<ObjectPool> Pools =>
        new[] { poolBoardA, poolBoardB, poolProp, poolLightSaber, poolLightning }.OfType<ObjectPool>();

    protected override void OnCreate()
    {
        poolBoardA = Pool(originalBoardA);
        poolBoardB = Pool(originalBoardB);
        poolProp = Pool(originalProp);
        poolLightSaber = Pool(originLightSaber);
        poolLightning = Pool(originLightning);
    }

    protected override void Generate(int index) =>
        GenProp(typeList[index], posList[index], duringList[index], eulerAngleList[index], index, editMode: false);

    public void GenProp(int type, Vector3 pos, float during, Vector3 eulerAngles, int idx, bool editMode)
    {
        if (generated.Contains(idx))
            return;
        // PoolOf gives null both for an unknown type and for one whose template is unset, so
        // either throws here before a node is placed.
        var pool = PoolOf(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "No such prop.");
        var node = Place(pool, idx, pos);
        var prop = node.RequireComponent<Prop>();
        prop.Init(type, during);
        Dress(prop, type, during);
        node.Transform.Rotation = Quaternion.Euler(eulerAngles);
        generated.Add(idx);
    }

    /// <summary>
    /// Here a type without a pool is passed over quietly, unlike in GenProp.
    /// </summary>
    public void Recycle(Prop prop) => PoolOf(prop.mType)?.Put(prop.Owner, recycledNodesRoot);

    private void Dress(Prop prop, int type, float during)
    {
        switch (type)
        {
            case Prop.BounceBoard:
                // Returns a reused board to its default state, as an earlier use may have left it
                // in another.
                prop.PlayState("BounceBDefault");
                break;
            case Prop.LeftWallBoard or Prop.RightWallBoard:
                prop.PlayState("BounceADefault");
                prop.Transform.Find("direction")?.LocalEulerAngles =
                    type == Prop.LeftWallBoard ? LeftArrow : RightArrow;
                RaiseWall(prop, left: type == Prop.LeftWallBoard, during);
                break;
            case Prop.Charge or Prop.Shield:
                // The mesh index counts from Charge: Charge (3) takes entry 0 and Shield (4) entry
                // 1. With too short a list the node keeps the mesh it has.
                if (type - Prop.Charge < mdlList.Count && prop.Owner.GetComponentInChildren<MeshRenderer>() is { } look)
                    look.Mesh = mdlList[type - Prop.Charge];
                break;
            case Prop.LightSaber:
                Log.Info("获得光剑");
                break;
            case Prop.Lightning:
                Log.Info("获得闪电");
                break;
        }
    }

    // A pooled board may have served the other side before.
    private static void RaiseWall(Prop prop, bool left, float during)
    {
        // The opposite wall is hidden before the early return below, so it goes even when the
        // board lacks a wall on its own side.
        if (prop.Transform.Find(left ? RightWall : LeftWall) is { } other)
            other.Owner.SetActive(false);
        if (prop.Transform.Find(left ? LeftWall : RightWall) is not { } wall)
            return;
        // Length follows during but never drops below 1: 0.4 gives a Z scale of 1, and 2.5 gives
        // 2.5.
        wall.LocalScale = new Vector3(1, 1, MathF.Max(during, 1));
        wall.Owner.SetActive(true);
    }

    /// <summary>
    /// Left and right boards share one pool, as do Charge and Shield, which is why Dress must set
    /// side and mesh on each use.
    /// </summary>
    private ObjectPool? PoolOf(int type) =>
        type switch
        {
            Prop.BounceBoard => poolBoardA,
            Prop.LeftWallBoard or Prop.RightWallBoard => poolBoardB,
            Prop.Charge or Prop.Shield => poolProp,
            Prop.LightSaber => poolLightSaber,
            Prop.Lightning => poolLightning,
            _ => null,
        };

    private static ObjectPool? Pool(SceneObject? original) => original is null ? null : new ObjectPool(original);
}
