/*
 * Binds LookAtTargetSystem's arrays to a LookAtTargetJob and runs it through the shared job
 * manager. InitNativeData must come first; after that, CreateJob schedules a search, and the
 * manager's poll or CompleteJob raises the event.
 */
namespace xqhorde;

/// <summary>Schedules the nearest-target search over all slots and hands the two result arrays back.</summary>
/// <param name="jobs">The manager that schedules and delivers the job, looked up at each use.</param>
public sealed class LookAtTargetJobProxy(Func<JobHandleManger?> jobs) : JobHandleManger.IJobProxy
{
    private const int SlotsPerJob = 64;

    private LookAtTargetJob job;

    public event Action<int[], int[]>? OnCompleteJobAction;

    public void InitNativeData(
        Vector3[] enemyPositions,
        Vector3[] soldierPositions,
        int[] nearestEnemyIndices,
        int[] nearestSoldierIndecies,
        bool[] soldierPositionsValidFlag,
        bool[] enemyPositionValidFlag,
        float[] soldierLockDis,
        float[] enemyLockDis
    ) =>
        job = new LookAtTargetJob
        {
            EnemyPositions = enemyPositions,
            SoldierPositions = soldierPositions,
            NearestEnemyIndices = nearestEnemyIndices,
            NearestSoldierIndices = nearestSoldierIndecies,
            _soldierPositionsValidFlag = soldierPositionsValidFlag,
            _enemyPositionValidFlag = enemyPositionValidFlag,
            SoldierLockDis = soldierLockDis,
            EnemyLockDis = enemyLockDis,
        };

    /// <summary>
    /// Does nothing while this proxy's earlier job is still outstanding.
    /// </summary>
    public void CreateJob() => jobs()?.ExecuteJob(this);

    /// <summary>
    /// The soldier count sets the range for both sides, so all the arrays need that length. Before
    /// InitNativeData the array is null and the range is 0.
    /// </summary>
    public JobHandle CreateJobHandle() => Jobs.ScheduleParallel(job, job.SoldierPositions?.Length ?? 0, SlotsPerJob);

    public void OnJobCompleted() => OnCompleteJobAction?.Invoke(job.NearestEnemyIndices, job.NearestSoldierIndices);

    public void CompleteJob() => jobs()?.CompleteJob(this);

    /// <summary>
    /// Waits for the job but raises no event, unlike CompleteJob.
    /// </summary>
    public void Dispose() => jobs()?.RemoveJob(this);
}
