/*
 * Schedules the work on the point cloud and answers collision queries against it. ScheduleUpdate
 * has the scripts fill the parameter table, lets VisibilityJob build and check the job, and runs
 * it in parallel batches that write load and unload candidates into arrays owned by this class.
 * Two gather jobs then move the candidates into the script queues, and the barrier gets their
 * handles along with the callback to the scripts. The arrays are reused from frame to frame, so
 * both gathers must be complete before PrepareCandidates touches them.
 */
namespace Krin.World;

/// <summary>
/// Once a frame, decides which layers of the map's point cloud to load and which points drop theirs, by distance
/// from the view centre and the view level, and calls the scripts' sync-point function when the queues are ready.
/// </summary>
public sealed class LuaPointCloudProcessor : SystemBase
{
    private const int Levels = ProcessPointCloudVisibilityJob.Levels;
    private const int SmallestBatch = 128;
    /// <summary>
    /// The size table holds two boxes per level: first the unload boxes of all levels, then the
    /// load boxes.
    /// </summary>
    private const int BoxElements = 2 * Levels;

    private readonly Action syncPoint;
    /// <summary>
    /// Split into stretches of NearestCandidates.PerBatch entries, one stretch per batch; the count
    /// arrays below have one entry per batch.
    /// </summary>
    private FilterWord[] loadCandidates = [],
        unloadCandidates = [];
    private int[] loadCounts = [],
        unloadCounts = [];

    private LuaArrAccess? positionsTable,
        radiusTable,
        resViewIdxTable,
        lodLoadWords;
    private LuaArrAccess? resViewInLevelRangeWords,
        resViewInLowLevelWords,
        sandLevelSize;
    private LuaArrAccess? loadQueueTable,
        unLoadQueueTable,
        processParamTable;
    private LuaFunction? luaFillParamFunc,
        luaSyncPointFunc;
    private JobHandle loadGather,
        unloadGather;

    public LuaPointCloudProcessor()
    {
        Instance = this;
        // One delegate is made here and handed to the barrier in each scheduled frame, instead of
        // a new one being allocated every time.
        syncPoint = SyncPoint;
    }

    public static LuaPointCloudProcessor? Instance { get; private set; }

    public void PinLuaTable(
        LuaArrAccess positionsTable,
        LuaArrAccess radiusTable,
        LuaArrAccess resViewIdxTable,
        LuaArrAccess lodLoadWords,
        LuaArrAccess resViewInLevelRangeWords,
        LuaArrAccess resViewInLowLevelWords,
        LuaArrAccess sandLevelSize,
        LuaArrAccess processParam,
        LuaArrAccess loadQueueTable,
        LuaArrAccess unLoadQueueTable,
        LuaFunction luaFillParamFunc,
        LuaFunction luaSyncPointFunc
    )
    {
        // Releases the previous script functions before the new ones replace them.
        Clear();
        (this.positionsTable, this.radiusTable, this.resViewIdxTable, this.lodLoadWords) = (
            positionsTable,
            radiusTable,
            resViewIdxTable,
            lodLoadWords
        );
        (this.resViewInLevelRangeWords, this.resViewInLowLevelWords, this.sandLevelSize) = (
            resViewInLevelRangeWords,
            resViewInLowLevelWords,
            sandLevelSize
        );
        (processParamTable, this.loadQueueTable, this.unLoadQueueTable) = (
            processParam,
            loadQueueTable,
            unLoadQueueTable
        );
        (this.luaFillParamFunc, this.luaSyncPointFunc) = (luaFillParamFunc, luaSyncPointFunc);
    }

    /// <summary>
    /// The tables stay referenced, but without the fill function ScheduleUpdate does nothing and
    /// CheckPointCollision answers true.
    /// </summary>
    public void Clear()
    {
        luaFillParamFunc?.Dispose();
        luaSyncPointFunc?.Dispose();
        (luaFillParamFunc, luaSyncPointFunc) = (null, null);
    }

    /// <summary>On the main thread: whether the position lies on any point of the cloud. True before the cloud is pinned.</summary>
    public bool CheckPointCollision(int testPosX, int testPosY, float testRadius)
    {
        if (luaFillParamFunc is null)
            return true;
        // Asks the scripts for the current point count on each call. A failed read or an empty
        // cloud counts as no collision, unlike a cloud that is not pinned yet.
        if (!ReadParameters(out int count, out _, out _) || count < 1)
            return false;
        var points = ScriptTables.Slots(positionsTable);
        var radii = ScriptTables.Slots(radiusTable);
        // Here the count is cut to what both tables hold, whereas VisibilityJob gives up the frame
        // when a table is too short.
        count = Math.Min(count, Math.Min(points.Count, radii.Count));
        var job = new ProcessPointCollision(points, radii, count, (testPosX, testPosY), testRadius);
        // Execute is called directly and not scheduled, so the result is there on the next line.
        job.Execute();
        return job.result;
    }

    public override JobHandle ScheduleUpdate(JobHandle dependOn)
    {
        bool pinned =
            ScriptTables.IsPinned(positionsTable)
            && ScriptTables.IsPinned(resViewIdxTable)
            && ScriptTables.IsPinned(resViewInLevelRangeWords)
            && ScriptTables.IsPinned(processParamTable);
        if (!pinned || luaFillParamFunc is null)
            return dependOn;
        if (!ReadParameters(out int count, out int level, out var center) || count == 0)
            return dependOn;
        // Null means that the level, the count or a table size did not pass. This is settled
        // before the previous jobs are waited for, so a rejected frame leaves their buffers alone.
        if (VisibilityJob(count, level, center) is not { } job)
            return dependOn;

        // Both gathers depend on the visibility job, so once they are complete nothing scheduled
        // earlier still uses the candidate and count arrays, which PrepareCandidates may replace
        // or clear.
        loadGather.Complete();
        unloadGather.Complete();
        int batches = JobBatches.Count(count, job.batchCountPerThread);
        PrepareCandidates(batches);
        (job.requestLoadWords, job.requestUnLoadWords, job.loadCount, job.unloadCount) = (
            loadCandidates,
            unloadCandidates,
            loadCounts,
            unloadCounts
        );
        // Scheduled without dependOn, so this job does not wait for the systems that ran before
        // it.
        var visible = Jobs.ScheduleParallel(job, batches, 1);
        var loadQueue = ScriptTables.Slots(loadQueueTable);
        var unloadQueue = ScriptTables.Slots(unLoadQueueTable);
        // The two gathers read different arrays and write to different queues, so they need only
        // wait for the visibility job and may run side by side.
        loadGather = Jobs.Schedule(
            new ProcessPointCloudGatherLoadResult(loadCandidates, loadCounts, batches, loadQueue),
            visible
        );
        unloadGather = Jobs.Schedule(
            new ProcessPointCloudGatherUnloadResult(unloadCandidates, unloadCounts, batches, unloadQueue),
            visible
        );
        if (LuaBarrierSystem.Instance is { } barrier)
        {
            barrier.AddJobHandle(loadGather);
            barrier.AddJobHandle(unloadGather);
            barrier.AddFeedback(syncPoint);
        }
        // The incoming handle goes back unchanged: systems that run later are not made to wait for
        // the point cloud, whose completion is left to the barrier and to the next call here.
        return dependOn;
    }

    public override void OnDisable() => LuaBarrierSystem.Instance?.SyncPointCall();

    public override void OnDestroy()
    {
        // The jobs use this object's arrays and the script tables, so they have to end before the
        // system goes away.
        loadGather.Complete();
        unloadGather.Complete();
        Clear();
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Looks the function up when called, so a callback that arrives after Clear does nothing.
    /// </summary>
    private void SyncPoint() => luaSyncPointFunc?.Invoke();

    private bool ReadParameters(out int count, out int level, out (int X, int Y) center)
    {
        (count, level, center) = (0, 0, (0, 0));
        if (!ScriptTables.Fill(luaFillParamFunc, nameof(LuaPointCloudProcessor)))
            return false;
        // Elements 1 to 4 are the count, the view level and the centre's X and Y. An exception,
        // also one from a missing table, is logged and becomes false, and the caller skips its
        // work.
        try
        {
            (count, level) = (processParamTable!.GetInt(1), processParamTable.GetInt(2));
            center = (processParamTable.GetInt(3), processParamTable.GetInt(4));
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"{nameof(LuaPointCloudProcessor)}: the parameters cannot be read: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Fills in everything except the candidate arrays, which ScheduleUpdate adds once the number
    /// of batches is known.
    /// </summary>
    private ProcessPointCloudVisibilityJob? VisibilityJob(int count, int level, (int X, int Y) center)
    {
        const string System = nameof(LuaPointCloudProcessor);
        var job = new ProcessPointCloudVisibilityJob
        {
            points = ScriptTables.Slots(positionsTable),
            radii = ScriptTables.Slots(radiusTable),
            resViewIndices = ScriptTables.Slots(resViewIdxTable),
            lodLoadWords = ScriptTables.Slots(lodLoadWords),
            resViewInLevelRangeWords = ScriptTables.Slots(resViewInLevelRangeWords),
            resViewInLowLevelWords = ScriptTables.Slots(resViewInLowLevelWords),
            viewLodLevel = level,
            viewCenter = center,
            Count = count,
            batchCountPerThread = Math.Max(SmallestBatch, JobBatches.Size(count)),
        };
        var boxes = ScriptTables.Slots(sandLevelSize);
        // The single & runs all the checks even after one has failed. The box table needs 2 ×
        // Levels elements whatever the point count, because the loop below reads all of them.
        bool fits =
            ScriptTables.Holds(job.points, count, "positions", System)
            & ScriptTables.Holds(job.radii, count, "radius", System)
            & ScriptTables.Holds(job.resViewIndices, count, "layer groups", System)
            & ScriptTables.Holds(job.lodLoadWords, count, "loaded layers", System)
            & ScriptTables.Holds(boxes, BoxElements, "level sizes", System);
        // A layer group takes Levels consecutive elements in both tables, so the shorter table
        // decides and an incomplete group at the end is not counted.
        job.Groups = Math.Min(job.resViewInLevelRangeWords.Count, job.resViewInLowLevelWords.Count) / Levels;
        if (level < 1 || level > Levels)
        {
            Log.Error($"{System}: the view level {level} is not one of 1 to {Levels}; frame skipped");
            return null;
        }
        if (count < 0 || !fits)
            return null;
        for (int i = 0; i < Levels; i++)
        {
            // Boxes are packed as y × 10000 + x: 400600 decodes to 600 by 40. Only the load box is
            // halved, here to 300 by 20, so with equal entries a point must come nearer to be
            // inside the load box than to stay inside the unload box.
            job.UnloadViewDist[i] = MapBox.Decode(boxes.Long(i));
            job.LoadViewDist[i] = MapBox.Decode(boxes.Long(Levels + i)).Halved();
        }
        return job;
    }

    private void PrepareCandidates(int batches)
    {
        // The four arrays grow together, so one length stands for all of them, and they do not
        // shrink. With 16 entries per batch, 5 batches need 80 candidates.
        if (loadCounts.Length < batches)
        {
            loadCandidates = new FilterWord[batches * NearestCandidates.PerBatch];
            unloadCandidates = new FilterWord[batches * NearestCandidates.PerBatch];
            (loadCounts, unloadCounts) = (new int[batches], new int[batches]);
        }
        // Clearing the counts is enough to empty the batches; candidates left from an earlier
        // frame stay in the arrays but lie beyond the new counts.
        Array.Clear(loadCounts, 0, batches);
        Array.Clear(unloadCounts, 0, batches);
    }
}
