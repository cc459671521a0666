/*
 * Keeps one pool per kind in two dictionaries keyed by the kind's index in the level database, the
 * same number a level's entries use to ask for a copy. InitPools has to run before any lookup, as
 * a missing key throws. Returning calls ReturnAll on the pools and keeps them for the next level,
 * whereas deleting also empties the dictionary, so lookups fail until the pools are built again.
 */
namespace QdCarPark;

/// <summary>
/// The pools of the car kinds and the obstacle kinds of one park, from the level controller's start to the close.
/// Every copy a pool makes is handed to the park's parts through <paramref name="made"/>.
/// </summary>
public sealed class LevelPoolHandler(Action<SceneObject> made)
{
    private readonly Dictionary<int, KindPool> movablePools = [];
    private readonly Dictionary<int, KindPool> obstaclePools = [];

    public void InitPools(LevelDatabase database, CarParkModels models, Transform root)
    {
        InitMovablePools(database, models, root);
        InitObstaclePools(database, models, root);
    }

    public void InitMovablePools(LevelDatabase database, CarParkModels models, Transform root)
    {
        // Old pools go first; otherwise the assignments below would overwrite their entries and
        // leave them undeleted.
        DeleteMovablesPools();
        // The key is the index, not the name, so two kinds of the same size share a name such as
        // Movable_2x3 yet keep separate pools.
        foreach (var (i, kind) in database.movableObjects.Index())
            movablePools[i] = new KindPool(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Movable_{0}x{1}",
                    kind.size.x,
                    kind.size.y
                ),
                models.MovablePrefab(kind),
                root,
                made
            );
    }

    public void InitObstaclePools(LevelDatabase database, CarParkModels models, Transform root)
    {
        DeleteObstaclePools();
        for (int i = 0; i < database.ObstaclesCount; i++)
            obstaclePools[i] = new KindPool("Obstacle_" + i, models.ObstaclePrefab(i), root, made);
    }

    public KindPool GetMovablePool(int kind) => movablePools[kind];

    public KindPool GetObstaclePool(int kind) => obstaclePools[kind];

    public void ReturnMovablesToPool()
    {
        foreach (var pool in movablePools.Values)
            pool.ReturnAll();
    }

    public void ReturnObstaclesToPool()
    {
        foreach (var pool in obstaclePools.Values)
            pool.ReturnAll();
    }

    public void ReturnEverythingToPool()
    {
        ReturnMovablesToPool();
        ReturnObstaclesToPool();
    }

    public void DeleteMovablesPools()
    {
        foreach (var pool in movablePools.Values)
            pool.Delete();
        // Cleared after the loop, since entries must not be left pointing at deleted pools.
        movablePools.Clear();
    }

    public void DeleteObstaclePools()
    {
        foreach (var pool in obstaclePools.Values)
            pool.Delete();
        obstaclePools.Clear();
    }
}
