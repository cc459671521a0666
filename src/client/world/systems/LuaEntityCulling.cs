/*
 * Runs one parallel culling job a frame over the script tables, followed by three jobs that fill
 * the queues. PinLuaTable must supply the tables and the parameter function first; until then, and
 * after Clear, ScheduleUpdate hands its dependency back unchanged. Each update lets the scripts
 * refresh the entity count, view level and scale, checks the table sizes against that count and
 * schedules the work. The culling job marks entities as bits in the three word sets, the gather
 * jobs turn those bits into 1-based numbers, and LuaBarrierSystem waits for the last of them.
 */
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>
/// Once a frame, culls the script entities against the main camera and writes what to load, unload and switch to
/// inner detail into three script queues, for the scripts to act on after the next synchronisation point.
/// </summary>
[RunAfter(typeof(LuaEntityMovementSystem))]
public sealed class LuaEntityCulling : SystemBase
{
    /// <summary>
    /// The packet takes four planes, so the frustum's planes after the first four have no part in
    /// culling.
    /// </summary>
    private const int ViewPlanes = 4;

    private readonly BitWords loadWords = new(),
        unloadWords = new(),
        innerWords = new();
    private readonly Plane[] sourcePlanes = new Plane[Frustum.PlaneCount];

    private LuaArrAccess? positionsTable,
        radiusTable,
        lodRangesTable,
        stateMasksTable;
    private LuaArrAccess? parentEntitiesTable,
        entitiesIndexerTable,
        entitieParamTable;
    private LuaArrAccess? loadQueueTable,
        unLoadQueueTable,
        innerLodChangedTable;
    /// <summary>
    /// Owned here: it is disposed when new tables are pinned, on Clear and on destruction.
    /// </summary>
    private LuaFunction? luaFillEntitiesParamFunc;
    /// <summary>
    /// The first handle ends with the culling itself, the second with the last queue written.
    /// </summary>
    private JobHandle cullhandle,
        lastGather;

    public LuaEntityCulling() => Instance = this;

    public static LuaEntityCulling? Instance { get; private set; }

    public float luaViewScaleFactor { get; private set; }
    public int viewLodLevel { get; private set; }
    public int entityCount { get; private set; }

    public void PinLuaTable(
        LuaArrAccess positionsTable,
        LuaArrAccess scalesTable,
        LuaArrAccess radiusTable,
        LuaArrAccess lodRangesTable,
        LuaArrAccess stateMasks,
        LuaArrAccess parentEntitiesTable,
        LuaArrAccess entitiesIndexerTable,
        LuaFunction fillEntitiesParamFunc,
        LuaArrAccess loadQueueTable,
        LuaArrAccess unLoadQueueTable,
        LuaArrAccess innerLodChangedTable,
        LuaArrAccess entitieParamTable
    )
    {
        luaFillEntitiesParamFunc?.Dispose();
        // The scales are the scripts' to keep; culling reads the radii.
        (this.positionsTable, this.radiusTable, this.lodRangesTable) = (positionsTable, radiusTable, lodRangesTable);
        (stateMasksTable, this.parentEntitiesTable, this.entitiesIndexerTable) = (
            stateMasks,
            parentEntitiesTable,
            entitiesIndexerTable
        );
        (luaFillEntitiesParamFunc, this.loadQueueTable, this.unLoadQueueTable) = (
            fillEntitiesParamFunc,
            loadQueueTable,
            unLoadQueueTable
        );
        (this.innerLodChangedTable, this.entitieParamTable) = (innerLodChangedTable, entitieParamTable);
    }

    /// <summary>
    /// Without the positions table and the function ScheduleUpdate returns early, so the other
    /// tables may stay referenced.
    /// </summary>
    public void Clear()
    {
        luaFillEntitiesParamFunc?.Dispose();
        (luaFillEntitiesParamFunc, positionsTable, entityCount) = (null, null, 0);
    }

    /// <summary>
    /// Covers the masks and positions but not the queues. A frame that schedules nothing leaves the
    /// earlier handle in place.
    /// </summary>
    public JobHandle GetLodJobHandle() => cullhandle;

    public override JobHandle ScheduleUpdate(JobHandle dependOn)
    {
        if (!ScriptTables.IsPinned(positionsTable) || luaFillEntitiesParamFunc is null)
            return dependOn;
        if (ScriptTables.Capacity(positionsTable) <= 0 || ScriptTables.Capacity(radiusTable) <= 0)
            return dependOn;
        // Must come before CullJob, which sizes its checks and batches by the count read here.
        if (!ReadParameters() || entityCount <= 0)
            return dependOn;
        var job = CullJob();
        if (job is null)
            return dependOn;

        // The words of the last frame are reused, so its jobs must be over (the barrier has normally seen to it).
        lastGather.Complete();
        var cull = job.Value;
        // Reset may replace the array with a larger one, so the job is given the words only after
        // all three resets.
        loadWords.Reset(entityCount);
        unloadWords.Reset(entityCount);
        innerWords.Reset(entityCount);
        (cull.RequestLoadWords, cull.RequestUnLoadWords, cull.innerLodChangedWords) = (
            loadWords.Words,
            unloadWords.Words,
            innerWords.Words
        );
        // The job's index is a batch, not an entity. With 1000 entities and 8 workers there are 16
        // words, so a batch takes 128 entities and 8 batches are scheduled, the last covering 896
        // to 999.
        cullhandle = Jobs.ScheduleParallel(cull, JobBatches.Count(entityCount, cull.BatchSize), 1, dependOn);
        // The gathers form a chain behind the culling, because they need finished words; waiting
        // for the last one therefore waits for all four jobs.
        var gather = Jobs.Schedule(Gather(loadWords, loadQueueTable), cullhandle);
        gather = Jobs.Schedule(Gather(unloadWords, unLoadQueueTable), gather);
        lastGather = Jobs.Schedule(Gather(innerWords, innerLodChangedTable), gather);
        LuaBarrierSystem.Instance?.AddJobHandle(lastGather);
        // Systems that run later depend on the culling alone and need not wait for the queues,
        // which the barrier completes.
        return cullhandle;
    }

    /// <summary>
    /// Completes the jobs handed to the barrier, and also runs any feedback calls still pending
    /// there.
    /// </summary>
    public override void OnDisable() => LuaBarrierSystem.Instance?.SyncPointCall();

    public override void OnDestroy()
    {
        lastGather.Complete();
        luaFillEntitiesParamFunc?.Dispose();
        luaFillEntitiesParamFunc = null;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Takes the count from element 1, the view level from 3 and the scale from 4. An accessor that
    /// throws, for instance on an index beyond its array, costs a logged error and this frame's
    /// culling, not the whole update.
    /// </summary>
    private bool ReadParameters()
    {
        if (!ScriptTables.Fill(luaFillEntitiesParamFunc, nameof(LuaEntityCulling)))
            return false;
        try
        {
            entityCount = entitieParamTable!.GetInt(1);
            viewLodLevel = entitieParamTable.GetInt(3);
            luaViewScaleFactor = (float)entitieParamTable.GetDouble(4);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"{nameof(LuaEntityCulling)}: the parameters cannot be read: {exception.Message}");
            return false;
        }
    }

    /// <summary>The job over this frame's tables, or null when a table is too small for the count the scripts gave.</summary>
    private LuaEntityFrustumCullAndSelectLod? CullJob()
    {
        // The array addresses are taken anew each frame, and after the scripts' fill call, because
        // a table that grows can move its array.
        var job = new LuaEntityFrustumCullAndSelectLod
        {
            PositionsArr = ScriptTables.Slots(positionsTable),
            RadiusArr = ScriptTables.Slots(radiusTable),
            LodRangesArr = ScriptTables.Slots(lodRangesTable),
            StateMasks = ScriptTables.Slots(stateMasksTable),
            ParentEntitiesArr = ScriptTables.Slots(parentEntitiesTable),
            EntitiesIndexerArr = ScriptTables.Slots(entitiesIndexerTable),
            viewLodLevel = viewLodLevel,
            luaViewScaleFactor = luaViewScaleFactor,
            Count = entityCount,
            BatchSize = JobBatches.Size(entityCount),
        };
        const string System = nameof(LuaEntityCulling);
        // The single & runs all five checks even when an early one fails. Positions take three
        // numbers an entity, and 3L keeps that product from overflowing an int.
        bool fits =
            ScriptTables.Holds(job.PositionsArr, 3L * entityCount, "positions", System)
            & ScriptTables.Holds(job.RadiusArr, entityCount, "radius", System)
            & ScriptTables.Holds(job.LodRangesArr, entityCount, "lod ranges", System)
            & ScriptTables.Holds(job.StateMasks, entityCount, "state masks", System)
            & ScriptTables.Holds(job.ParentEntitiesArr, entityCount, "parent entities", System);
        // A missing main camera also gives null, so nothing is culled or requested that frame.
        if (!fits || Camera.Main is not { } camera)
            return null;
        var frustum = camera.Frustum;
        for (int i = 0; i < Frustum.PlaneCount; i++)
            sourcePlanes[i] = frustum[i];
        job.PlanePacket4 = new PlanePacket4(sourcePlanes.AsSpan(0, ViewPlanes));
        return job;
    }

    /// <summary>
    /// Passes the word count in use, not the array's size: after a frame with more entities the
    /// array is longer, and Reset clears only the part in use.
    /// </summary>
    private static GatherBits Gather(BitWords words, LuaArrAccess? queue) =>
        new(words.Words, words.Length, ScriptTables.Slots(queue));
}
