/*
 * Places the level's obstacles from a single pool, so each node is shaped anew for its type when
 * it is taken. Generate passes the list entries to GenObstacle, which sets the rail, mesh, turn
 * and collider size. Passed finds a node by its index as the child name and recycles it, and
 * recycledObstacleIdList keeps that to once per index until ClearAll.
 */
using System.Collections.Immutable;

namespace ZiDerOdeDare;

/// <summary>The obstacles of the level.</summary>
public sealed class ObstacleManager : ItemManager
{
    private static readonly Vector3 ColliderTurn = new(1, 1, 1);

    // Collider sizes and meshes by kind: 0 and 1 a wall, 2 and 3 a blade, 4 and 5 a log.
    private static readonly ImmutableArray<Vector3> Sizes =
    [
        new(0.9f, 0.9f, 0.5f),
        new(0.9f, 0.1f, 0.9f),
        new(0.93f, 0.93f, 3.6f),
    ];

    public SceneObject? original;
    public List<Mesh> mdlList = [];

    [NotSaved]
    public List<int> eulerAngleYList = [];

    [NotSaved]
    public List<int> typeList = [];

    [NotSaved]
    public List<int> recycledObstacleIdList = [];

    private ObjectPool? pool;
    /// <summary>
    /// Kept between calls: a type outside 0 to 5 gets the size chosen last, or the first size at
    /// the start.
    /// </summary>
    private Vector3 colliderSize = Sizes[0];

    public List<int> generatedObstacleIdList => generated;

    protected override int Count => typeList.Count;

    protected override IEnumerable<ObjectPool> Pools => pool is null ? [] : [pool];

    protected override void OnCreate() => pool = original is null ? null : new ObjectPool(original);

    public override void ClearAll()
    {
        base.ClearAll();
        recycledObstacleIdList.Clear();
    }

    protected override void Generate(int index) => GenObstacle(typeList[index], posList[index], index, editMode: false);

    protected override void Passed(int index)
    {
        if (recycledObstacleIdList.Contains(index))
            return;
        recycledObstacleIdList.Add(index);
        if (Transform.Find($"{index}")?.Owner.GetComponentInChildren<Obstacle>(includeInactive: true) is { } obstacle)
            Recycle(obstacle);
    }

    public void GenObstacle(int type, Vector3 pos, int idx, bool editMode)
    {
        if (generated.Contains(idx) || pool is null)
            return;
        var node = Place(pool, idx, pos);
        node.GetComponentInChildren<Obstacle>(includeInactive: true)?.Init(type);
        // Set both ways, since a reused node may have served a type with a different need for the
        // rail.
        node.Transform.Find("rail")?.Owner.SetActive(Obstacle.Slides(type));
        var collider = node.Transform.Find("collider");
        collider?.LocalEulerAngles = ColliderTurn;
        if (type is >= 0 and <= 5)
        {
            // Integer division pairs the types: 4 and 5 both give 2, the third size and mesh.
            colliderSize = Sizes[type / 2];
            if (type / 2 < mdlList.Count && collider?.Owner.GetComponent<MeshRenderer>() is { } look)
                look.Mesh = mdlList[type / 2];
        }
        // The Y angle comes from the list rather than a parameter, so direct callers also need an
        // entry at idx.
        node.Transform.Rotation = Quaternion.Euler(-90, eulerAngleYList[idx], 0);
        node.GetComponentInChildren<BoxCollider>(includeInactive: true)?.Size = colliderSize;
        generated.Add(idx);
    }

    /// <summary>The pooled object is the obstacle's parent, which its own part moves within.</summary>
    public void Recycle(Obstacle obstacle)
    {
        // The pool knows the parent node it handed out, and Put ignores a node it does not count
        // as out.
        var node = obstacle.Transform.Parent?.Owner;
        if (node is not null)
            pool?.Put(node, recycledNodesRoot);
    }
}
