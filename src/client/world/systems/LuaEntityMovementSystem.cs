/*
 * Connects the script tables to LuaEntityMovementJob. PinLuaTable stores the tables and the fill
 * function; after that ScheduleUpdate has the scripts fill the parameter table, checks the values
 * and schedules two jobs. The first moves the entities and sets bits in changedWords, and the
 * second, GatherBits, turns those bits into the result queue. Both work on the same changedWords
 * buffer from frame to frame, so the previous gather has to finish before the buffer is reset.
 */
namespace Krin.World;

/// <summary>
/// Once a frame, moves the script entities along the paths in the move-node table, in a job, and reports in a
/// result queue every mover that reached or passed a point of its path.
/// </summary>
[RunAfter(typeof(LuaPointCloudProcessor))]
public sealed class LuaEntityMovementSystem : SystemBase
{
    /// <summary>
    /// Lent to the scheduled jobs through its Words, so it may be reset only after lastGather has
    /// completed.
    /// </summary>
    private readonly BitWords changedWords = new();

    private LuaArrAccess? moveNodeTable,
        validNodeIndicesTable,
        positionsTable,
        entitiesIndexerTable;
    private LuaArrAccess? stateMasksTable,
        resultQueueTable,
        entitieParamTable;
    private LuaFunction? luaFillParamFunc;
    private JobHandle lastGather;

    public LuaEntityMovementSystem() => Instance = this;

    public static LuaEntityMovementSystem? Instance { get; private set; }

    public void PinLuaTable(
        LuaArrAccess moveNodeTable,
        LuaArrAccess validNodeIndicesTable,
        LuaArrAccess positionsTable,
        LuaArrAccess stateMasksTable,
        LuaArrAccess entitiesIndexerTable,
        LuaFunction luaFillParamFunc,
        LuaArrAccess entitieParamTable,
        LuaArrAccess resultQueueTable
    )
    {
        // The script function held until now is released before its reference is overwritten; the
        // tables are just replaced.
        this.luaFillParamFunc?.Dispose();
        (this.moveNodeTable, this.validNodeIndicesTable, this.positionsTable, this.stateMasksTable) = (
            moveNodeTable,
            validNodeIndicesTable,
            positionsTable,
            stateMasksTable
        );
        (this.entitiesIndexerTable, this.luaFillParamFunc, this.entitieParamTable, this.resultQueueTable) = (
            entitiesIndexerTable,
            luaFillParamFunc,
            entitieParamTable,
            resultQueueTable
        );
    }

    /// <summary>
    /// Dropping the function and the move-node table is enough to stop the system, because
    /// ScheduleUpdate tests these two first.
    /// </summary>
    public void Clear()
    {
        luaFillParamFunc?.Dispose();
        (luaFillParamFunc, moveNodeTable) = (null, null);
    }

    public override JobHandle ScheduleUpdate(JobHandle dependOn)
    {
        if (!ScriptTables.IsPinned(moveNodeTable) || luaFillParamFunc is null)
            return dependOn;
        if (!ReadParameters(out int movers, out int viewLevel, out int lowest, out int highest))
            return dependOn;
        // Nothing to do: no movers, a view level outside the inclusive range the scripts gave, or
        // an empty index table. A negative mover count gets past this test and is stopped further
        // down.
        if (
            movers == 0
            || viewLevel < lowest
            || viewLevel > highest
            || ScriptTables.Capacity(validNodeIndicesTable) == 0
        )
            return dependOn;
        // BatchSize is used again below to work out the number of batches; both must come from the
        // same value, since Execute derives its index range from the batch number and this size.
        var move = new LuaEntityMovementJob
        {
            MoveNode = ScriptTables.Slots(moveNodeTable),
            ValidNodeIndices = ScriptTables.Slots(validNodeIndicesTable),
            ClientTime = Time.Elapsed,
            DeltaTime = Time.Delta,
            ViewLodLevel = viewLevel,
            EntitiesIndexer = ScriptTables.Slots(entitiesIndexerTable),
            PositionsArr = ScriptTables.Slots(positionsTable),
            StateMasks = ScriptTables.Slots(stateMasksTable),
            Count = movers,
            BatchSize = JobBatches.Size(movers),
        };
        // Entity slots are checked against the smaller of the two per-entity tables that the job writes.
        move.Entities = Math.Min(move.PositionsArr.Count / 3, move.StateMasks.Count);
        if (
            movers < 0
            || !ScriptTables.Holds(move.ValidNodeIndices, movers, "valid node indices", nameof(LuaEntityMovementSystem))
        )
            return dependOn;

        // The gather depends on the move job, so completing it means that both of last frame's
        // jobs have let go of the bit words.
        lastGather.Complete();
        changedWords.Reset(movers);
        move.ChangedWords = changedWords.Words;
        var moved = Jobs.ScheduleParallel(move, JobBatches.Count(movers, move.BatchSize), 1, dependOn);
        lastGather = Jobs.Schedule(
            new GatherBits(changedWords.Words, changedWords.Length, ScriptTables.Slots(resultQueueTable)),
            moved
        );
        LuaBarrierSystem.Instance?.AddJobHandle(lastGather);
        // Later systems wait only for the movement itself. The gather is left to the barrier,
        // which was given its handle above.
        return moved;
    }

    public override void OnDestroy()
    {
        lastGather.Complete();
        luaFillParamFunc?.Dispose();
        luaFillParamFunc = null;
        // A newer system may have taken over Instance in its constructor, and that one must stay
        // registered.
        if (Instance == this)
            Instance = null;
    }

    private bool ReadParameters(out int movers, out int viewLevel, out int lowest, out int highest)
    {
        (movers, viewLevel, lowest, highest) = (0, 0, 0, 0);
        if (!ScriptTables.Fill(luaFillParamFunc, nameof(LuaEntityMovementSystem)))
            return false;
        // A read that throws, a null parameter table included, is logged and reported as false,
        // which costs one frame of movement instead of stopping the update. The out values may
        // then be half filled and must not be used.
        try
        {
            (movers, viewLevel) = (entitieParamTable!.GetInt(1), entitieParamTable.GetInt(2));
            (lowest, highest) = (entitieParamTable.GetInt(3), entitieParamTable.GetInt(4));
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"{nameof(LuaEntityMovementSystem)}: the parameters cannot be read: {exception.Message}");
            return false;
        }
    }
}
