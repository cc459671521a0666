namespace xqarrowfly;

/// <summary>
/// The centre of the arrow game's native half: the pools of arrow objects, the arrows in flight, which it moves
/// once a frame, camera shakes and the tweens that the scripts stop together.
/// </summary>
public sealed partial class ArrowMgr : Component
{
    private const int PlayerArrowRoom = 300;
    private const int EnemyArrowRoom = 200;
    private const int ArrowsPerFrame = 10;
    private const int RocketsPerFrame = 1;
    private const int PlayerDespawnLimit = 128;
    private const int RocketDespawnLimit = 5;
    private const int EnemyDespawnLimit = 64;
    private const int DefaultPlayerPreloadStep = 10;
    private const int DefaultEnemyPreloadStep = 100;

    public SceneObject? arrow1;
    public SceneObject? arrow2;
    public SceneObject? arrow3;
    public SceneObject? rpgTfm;
    public SceneObject? arrowEnemy;

    public ObjectPool poolArrow = null!;
    public ObjectPool poolArrow2 = null!;
    public ObjectPool poolArrow3 = null!;
    public ObjectPool poolBoom = null!;
    public ObjectPool poolEnemyArrow = null!;
    public List<ArrowBase> arrowList = null!;
    public List<EnemyArrow> enemyArrowList = null!;
    public List<Tween> tweens = [];

    /// <summary>The latest manager, for the scripts; the arrows and the bridge ask their own tree for theirs.</summary>
    public static ArrowMgr? Inst => SoleInstance<ArrowMgr>.Current;

    /// <summary>The numbers of this manager's arrow objects.</summary>
    public ArrowIds Ids { get; } = new();

    /// <summary>The sound player of the tree that the manager stands in, while it lives.</summary>
    public SoundMgr? Sounds => this.InScope<SoundMgr>() is { IsAlive: true } sounds ? sounds : null;

    public Camera? MainCamera { get; set; }

    private ObjectPool[] pools = [];
    private ObjectPool[] playerPools = [];

    public void SetCamera(Camera camera) => MainCamera = camera;

    public void PreLoadArrow(int count, int level, Action? callback, int step = DefaultPlayerPreloadStep)
    {
        var pool = PlayerPool(level);
        pool.Preload(PreloadCount(count, pool.despwnLimitCount), callback, step);
    }

    public void PreLoadEnemyArrow(int count, Action? callback, int step = DefaultEnemyPreloadStep) =>
        poolEnemyArrow.Preload(PreloadCount(count, poolEnemyArrow.despwnLimitCount), callback, step);

    public int GetPlayerArrowFreeCount() => poolArrow.GetFreeCount();

    public int GetEnemyArrowFreeCount() => poolEnemyArrow.GetFreeCount();

    public void TryAutoDespawn(bool isEnmemy = false, int level = 1)
    {
        if (isEnmemy)
        {
            poolEnemyArrow.TryToOpenAutoDespawn();
            return;
        }
        poolArrow.TryToOpenAutoDespawn();
        poolArrow2.TryToOpenAutoDespawn();
        poolArrow3.TryToOpenAutoDespawn();
        poolBoom.TryToOpenAutoDespawn();
    }

    /// <summary>Gives a player arrow or rocket back to the pool that made it; one still in flight stops.</summary>
    public void DespwanPlayArrow(SceneObject arrow)
    {
        if (arrow.GetComponent<ArrowBase>() is { } missile)
        {
            missile.Enabled = false;
            arrowList.Remove(missile);
        }
        foreach (var pool in playerPools)
        {
            if (pool.Owns(arrow.Transform))
            {
                pool.Despawn(arrow.Transform);
                return;
            }
        }
        Log.Warning($"{arrow.Name} comes from no player pool");
    }

    public void DespwanEnemyArrow(SceneObject arrow)
    {
        if (arrow.GetComponent<EnemyArrow>() is { } missile)
        {
            missile.Enabled = false;
            enemyArrowList.Remove(missile);
        }
        poolEnemyArrow.Despawn(arrow.Transform);
    }

    /// <summary>An arrow launched again while still in flight stays listed once, so that it moves once a frame.</summary>
    public void AddTask(ArrowBase arrow)
    {
        if (!arrowList.Contains(arrow))
            arrowList.Add(arrow);
    }

    public void AddTask(EnemyArrow arrow)
    {
        if (!enemyArrowList.Contains(arrow))
            enemyArrowList.Add(arrow);
    }

    public void AddWhite(ArrowBase arrow) => poolArrow.AddWhite(arrow.Transform);

    public void AddWhite(EnemyArrow arrow) => poolEnemyArrow.AddWhite(arrow.Transform);

    public void RemoveTask(int id)
    {
        int at = arrowList.FindIndex(arrow => arrow.InstanceID == id);
        if (at >= 0)
            arrowList.RemoveAt(at);
    }

    public void RemoveEnemyTask(int id)
    {
        int at = enemyArrowList.FindIndex(arrow => arrow.InstanceID == id);
        if (at >= 0)
            enemyArrowList.RemoveAt(at);
    }

    public void Reset()
    {
        arrowList.ForEach(arrow => arrow.Reset());
        enemyArrowList.ForEach(arrow => arrow.Reset());
        arrowList.Clear();
        enemyArrowList.Clear();
        foreach (var pool in pools)
            pool.Reset();
    }

    public void Dispose()
    {
        foreach (var pool in pools)
            pool.Dispose(true);
        arrowList.Clear();
        enemyArrowList.Clear();
    }

    public void AddTween(Tween tween) => tweens.Add(tween);

    public void AddTweenArray(Tween[] handles) => tweens.AddRange(handles);

    public void KillAllTween()
    {
        tweens.ForEach(tween => tween.Kill(complete: false));
        tweens.Clear();
    }

    protected override void OnCreate()
    {
        ReleaseMemory();
        SoleInstance<ArrowMgr>.Claim(this, SingletonOptions.Latest);
        Transform.Root.Owner.ScopeOf().Hold(this);
        Ids.Reset();
        poolArrow = PoolOf(arrow1, ArrowsPerFrame, PlayerDespawnLimit);
        poolArrow2 = PoolOf(arrow2, ArrowsPerFrame, PlayerDespawnLimit);
        poolArrow3 = PoolOf(arrow3, ArrowsPerFrame, PlayerDespawnLimit);
        poolBoom = PoolOf(rpgTfm, RocketsPerFrame, RocketDespawnLimit);
        poolEnemyArrow = PoolOf(arrowEnemy, ArrowsPerFrame, EnemyDespawnLimit);
        playerPools = [poolArrow, poolArrow2, poolArrow3, poolBoom];
        pools = [.. playerPools, poolEnemyArrow];
        arrowList = new(PlayerArrowRoom);
        enemyArrowList = new(EnemyArrowRoom);
    }

    protected override void OnFrame()
    {
        poolArrow.Update();
        poolArrow2.Update();
        poolArrow3.Update();
        poolBoom.Update();
        poolEnemyArrow.Update();
        // The count is read again at each step: a rocket leaves the list from inside its own step.
        for (int i = 0; i < arrowList.Count; i++)
            arrowList[i].FakeUpdate();
        for (int i = 0; i < enemyArrowList.Count; i++)
            enemyArrowList[i].FakeUpdate();
    }

    protected override void OnDestroy()
    {
        Dispose();
        SoleInstance<ArrowMgr>.Release(this, SingletonOptions.Latest);
        ReleaseMemory();
    }

    /// <summary>
    /// The manager of the tree that the part stands in, or of the pool that made it, while that manager lives. An
    /// arrow keeps its manager in a scope of its own, since the scripts may hang it anywhere while it flies.
    /// </summary>
    public static ArrowMgr? Of(Component part) =>
        part.InScope<ArrowMgr>() is { IsAlive: true } manager ? manager : null;

    private static int PreloadCount(int count, int despawnLimit) =>
        2 * count > despawnLimit ? count + despawnLimit : 2 * count;

    private static void ReleaseMemory() => GC.Collect();

    private ObjectPool PlayerPool(int level) =>
        level switch
        {
            2 => poolArrow2,
            3 => poolArrow3,
            _ => poolArrow,
        };

    private ObjectPool PoolOf(SceneObject? template, int perStep, int despawnLimit) =>
        new(
            template ?? throw new InvalidOperationException($"{Owner.Name} has an arrow template missing"),
            Transform,
            perStep,
            despawnLimit
        )
        {
            Prepare = made => made.ScopeOf().Hold(this),
        };
}
