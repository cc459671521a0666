namespace QdCarPark;

/// <summary>The pools of the car kinds and the obstacle kinds, from the level controller's start to the close.</summary>
public static class LevelPoolHandler
{
    private static readonly Dictionary<int, KindPool> movablePools = [];
    private static readonly Dictionary<int, KindPool> obstaclePools = [];

    public static void InitPools(LevelDatabase database, CarParkModels models, Transform root)
    {
        InitMovablePools(database, models, root);
        InitObstaclePools(database, models, root);
    }

    public static void InitMovablePools(LevelDatabase database, CarParkModels models, Transform root)
    {
        DeleteMovablesPools();
        foreach (var (i, kind) in database.movableObjects.Index())
            movablePools[i] = new KindPool(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Movable_{0}x{1}",
                    kind.size.x,
                    kind.size.y
                ),
                models.MovablePrefab(kind),
                root
            );
    }

    public static void InitObstaclePools(LevelDatabase database, CarParkModels models, Transform root)
    {
        DeleteObstaclePools();
        for (int i = 0; i < database.ObstaclesCount; i++)
            obstaclePools[i] = new KindPool("Obstacle_" + i, models.ObstaclePrefab(i), root);
    }

    public static KindPool GetMovablePool(int kind) => movablePools[kind];

    public static KindPool GetObstaclePool(int kind) => obstaclePools[kind];

    public static void ReturnMovablesToPool()
    {
        foreach (var pool in movablePools.Values)
            pool.ReturnAll();
    }

    public static void ReturnObstaclesToPool()
    {
        foreach (var pool in obstaclePools.Values)
            pool.ReturnAll();
    }

    public static void ReturnEverythingToPool()
    {
        ReturnMovablesToPool();
        ReturnObstaclesToPool();
    }

    public static void DeleteMovablesPools()
    {
        foreach (var pool in movablePools.Values)
            pool.Delete();
        movablePools.Clear();
    }

    public static void DeleteObstaclePools()
    {
        foreach (var pool in obstaclePools.Values)
            pool.Delete();
        obstaclePools.Clear();
    }
}
