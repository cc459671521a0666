/*
 * Culls one batch of entities per Execute call. Cull first takes over a parent's position where
 * needed, then tests the view level and the planes; entities that pass both go to SelectLoad, and
 * the others can only be marked for unloading. State masks change in place, while requests are
 * single bits in words that belong to one batch alone.
 */
namespace Krin.World;

/// <summary>Tests each entity against the view, keeps its range bits and marks what to load, unload or switch.</summary>
internal struct LuaEntityFrustumCullAndSelectLod : IParallelJob
{
    private const float LoadMargin = 3;
    private const float UnloadGrowth = 0.3f;
    private const float UnloadMargin = 6;
    private const int ScaledViewLevels = 2;

    public PlanePacket4 PlanePacket4;
    public LuaSlots PositionsArr,
        RadiusArr,
        LodRangesArr,
        ParentEntitiesArr,
        EntitiesIndexerArr,
        StateMasks;
    public int viewLodLevel;
    public float luaViewScaleFactor;
    public ulong[] RequestLoadWords,
        RequestUnLoadWords,
        innerLodChangedWords;
    public int Count,
        BatchSize;

    public void Execute(int batch)
    {
        int end = Math.Min(Count, (batch + 1) * BatchSize);
        for (int i = batch * BatchSize; i < end; i++)
            Cull(i);
    }

    private readonly void Cull(int i)
    {
        long mask = StateMasks.Long(i);
        if ((mask & EntityMask.Excluded) != 0)
            return;
        float radius = RadiusArr.Float(i);
        if ((mask & EntityMask.FollowsParent) != 0)
            mask = FollowParent(i, mask);

        var position = LuaEntityUtil.PositionOf(PositionsArr, i);
        var levels = DetailLevels.Decode(LodRangesArr.Int(i));
        bool inRange = levels.Shows(viewLodLevel);
        // Up to level 2, an entity that shows is tested with a scaled radius: 10 at factor 2
        // becomes 5.
        float r = viewLodLevel <= ScaledViewLevels && inRange ? radius / luaViewScaleFactor : radius;
        if (inRange)
        {
            bool inside = PlanePacket4.Contains(position, r + LoadMargin);
            // InRange is known to be clear here, so the XOR sets it; the opposite branch clears it
            // the same way. Both raise Dirty.
            if ((mask & EntityMask.InRange) == 0)
                StateMasks.Set(i, mask = (mask | EntityMask.Dirty) ^ EntityMask.InRange);
            if (inside)
            {
                SelectLoad(i, mask, levels);
                return;
            }
        }
        else if ((mask & EntityMask.InRange) != 0)
            StateMasks.Set(i, mask = (mask | EntityMask.Dirty) ^ EntityMask.InRange);

        // The unload radius is wider than the load radius, so an entity at the edge does not flip
        // every frame: with r 10, loading tests 13 and unloading 19.
        if ((mask & EntityMask.Loaded) != 0 && !PlanePacket4.Contains(position, r + (r * UnloadGrowth + UnloadMargin)))
            BitWords.Set(RequestUnLoadWords, i);
    }

    private readonly void SelectLoad(int i, long mask, DetailLevels levels)
    {
        if ((mask & EntityMask.LoadState) == EntityMask.WaitingToLoad)
            BitWords.Set(RequestLoadWords, i);
        // An inner range that starts below the outer one counts as none: code 42 gives Min 2 and
        // InnerMin 0.
        if (levels.InnerMin < levels.Min || (mask & EntityMask.Loaded) == 0)
            return;
        if (levels.ShowsInner(viewLodLevel) != ((mask & EntityMask.InnerShown) != 0))
            BitWords.Set(innerLodChangedWords, i);
    }

    /// <summary>Takes the parent's place when either of them must be placed again.</summary>
    private readonly long FollowParent(int i, long mask)
    {
        int parent = LuaEntityUtil.GetHubParentLuaIndex(i, ParentEntitiesArr, PositionsArr, EntitiesIndexerArr);
        // The parent index counts from 1; with 0 or one above Count the entity keeps its own
        // position.
        if (parent == 0 || parent > Count)
            return mask;
        if (((mask | StateMasks.Long(parent - 1)) & EntityMask.Dirty) == 0)
            return mask;
        StateMasks.Set(i, mask |= EntityMask.Dirty);
        LuaEntityUtil.WritePosition(PositionsArr, i, LuaEntityUtil.PositionOf(PositionsArr, parent - 1));
        return mask;
    }
}
