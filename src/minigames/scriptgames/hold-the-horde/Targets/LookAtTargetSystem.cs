/*
 * Runs a repeating cycle: OnFrame copies both sides' positions in and schedules a search,
 * OnLateFrame polls the manager, and Deliver turns the resulting slot numbers into the two target
 * dictionaries. No new search starts until the last one is delivered or dropped, so a slow search
 * leaves the getters on older targets for several frames.
 */
namespace xqhorde;

/// <summary>
/// Every soldier's nearest enemy and every enemy's nearest soldier, each within its own lock distance, searched
/// on the worker threads once a frame. The scripts read the targets of the last delivered search.
/// </summary>
public sealed class LookAtTargetSystem : Component
{
    /// <summary>
    /// Both sides share this size because the job uses one index range for soldiers and enemies
    /// alike.
    /// </summary>
    public static readonly int maxSize = 256;

    private readonly UnitSlots soldiers = new(maxSize);
    private readonly UnitSlots enemies = new(maxSize);
    private readonly Dictionary<Transform, Transform?> _soldierTargetDict = [];
    private readonly Dictionary<Transform, Transform?> _enemyTargetDict = [];
    private readonly LookAtTargetJobProxy _lookAtTargetJobProxy;
    /// <summary>
    /// True from the scheduling of a search until Deliver or OnDisable resets it.
    /// </summary>
    private bool _updateJobCommit;

    /// <summary>
    /// Passes the lookup and not a manager, because BulletSystem can replace the tree's manager
    /// through InstallJobs.
    /// </summary>
    public LookAtTargetSystem() => _lookAtTargetJobProxy = new(this.JobsInScope);

    public static LookAtTargetSystem? Instance => SoleInstance<LookAtTargetSystem>.Current;

    public bool IsSearching => _updateJobCommit;

    public void RegisterSoldier(Transform unit, float lockTargetDis) => soldiers.Register(unit, lockTargetDis);

    public void UnregisterSoldier(Transform unit) => soldiers.Unregister(unit);

    public void RegisterEnemy(Transform unit, float lockTargetDis) => enemies.Register(unit, lockTargetDis);

    public void UnregisterEnemey(Transform unit) => enemies.Unregister(unit);

    /// <summary>
    /// Null when the soldier has no entry as well as when its entry holds no target.
    /// </summary>
    public Transform? GetSoldierTarget(Transform soldier) => _soldierTargetDict.GetValueOrDefault(soldier);

    public Transform? GetEnemyTarget(Transform enemy) => _enemyTargetDict.GetValueOrDefault(enemy);

    public int SoldierSlot(Transform soldier) => soldiers.SlotOf(soldier);

    public int EnemySlot(Transform enemy) => enemies.SlotOf(enemy);

    public void UpdateSoldierPosition() => soldiers.CopyIn();

    public void UpdateEnemyPosition() => enemies.CopyIn();

    public void ClearAllEntity()
    {
        // Comes first because it delivers an outstanding search, which would otherwise refill the
        // dictionaries after they were cleared.
        _lookAtTargetJobProxy.CompleteJob();
        _soldierTargetDict.Clear();
        _enemyTargetDict.Clear();
        soldiers.Clear();
        enemies.Clear();
    }

    protected override void OnCreate()
    {
        SoleInstance<LookAtTargetSystem>.Claim(this, SingletonOptions.Latest);
        this.JoinJobs();
        // The job keeps these array references and they are handed over only here, so the slots
        // must go on using the same arrays. Each Nearest array holds slot numbers of the opposite
        // side.
        _lookAtTargetJobProxy.InitNativeData(
            enemies.Positions,
            soldiers.Positions,
            soldiers.Nearest,
            enemies.Nearest,
            soldiers.Valid,
            enemies.Valid,
            soldiers.LockDistances,
            enemies.LockDistances
        );
    }

    protected override void OnEnable()
    {
        // Removing before adding keeps a single subscription, so a search is not published twice.
        _lookAtTargetJobProxy.OnCompleteJobAction -= Deliver;
        _lookAtTargetJobProxy.OnCompleteJobAction += Deliver;
    }

    /// <summary>An outstanding search is dropped, so that the next enabling starts a fresh one.</summary>
    protected override void OnDisable()
    {
        _lookAtTargetJobProxy.OnCompleteJobAction -= Deliver;
        _lookAtTargetJobProxy.Dispose();
        // Deliver is unsubscribed by now and cannot reset the flag; left set, it would make
        // OnFrame return early after re-enabling.
        _updateJobCommit = false;
    }

    protected override void OnFrame()
    {
        if (_updateJobCommit)
            return;
        _updateJobCommit = true;
        UpdateEnemyPosition();
        UpdateSoldierPosition();
        _lookAtTargetJobProxy.CreateJob();
    }

    // The search is delivered even in a scene without another of the manager's pollers.
    protected override void OnLateFrame() => this.JobsInScope()?.OnLateUpdate();

    protected override void OnDestroy()
    {
        _soldierTargetDict.Clear();
        _enemyTargetDict.Clear();
        _lookAtTargetJobProxy.Dispose();
        SoleInstance<LookAtTargetSystem>.Release(this, SingletonOptions.Latest);
    }

    private void Deliver(int[] nearestEnemies, int[] nearestSoldiers)
    {
        _updateJobCommit = false;
        // Each side needs the other to resolve its results: a 7 in soldiers.Nearest[3] means that
        // soldier slot 3 is nearest to enemy slot 7, and -1 means nobody was within the lock
        // distance.
        soldiers.Publish(enemies, _soldierTargetDict);
        enemies.Publish(soldiers, _enemyTargetDict);
    }
}
