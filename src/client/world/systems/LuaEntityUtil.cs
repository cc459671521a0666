namespace Krin.World;

/// <summary>Script entity handles: generation × 100000 + index, resolved through the indexer table to a slot.</summary>
public static class LuaEntityUtil
{
    public const int HandleBase = 100000;

    /// <summary>
    /// The 1-based slot of a live entity, or 0. A handle whose index lies beyond the indexer, or whose slot lies
    /// beyond <paramref name="slots"/>, resolves to nothing rather than to memory outside the tables.
    /// </summary>
    public static int Resolve(long handle, in LuaSlots indexer, int slots)
    {
        long index = handle % HandleBase;
        if (index < 1 || index > indexer.Count)
            return 0;
        long entry = indexer.Long((int)index - 1);
        int slot = (int)(entry % HandleBase);
        return entry / HandleBase == handle / HandleBase && slot > 0 && slot <= slots ? slot : 0;
    }

    /// <summary>The slot of entity <paramref name="i"/>'s parent (0-based position), or 0.</summary>
    public static int GetHubParentLuaIndex(
        int i,
        LuaSlots parentEntitiesArr,
        LuaSlots positionsArr,
        LuaSlots entitiesIndexerArr
    ) => Resolve(parentEntitiesArr.Long(i), entitiesIndexerArr, positionsArr.Count / 3);

    /// <summary>The parent's position when the parent resolves, else the entity's own.</summary>
    public static Vector3 GetHubPosition(
        int i,
        LuaSlots parentEntitiesArr,
        LuaSlots positionsArr,
        LuaSlots entitiesIndexerArr,
        out int pLuaArrayIndex
    )
    {
        pLuaArrayIndex = GetHubParentLuaIndex(i, parentEntitiesArr, positionsArr, entitiesIndexerArr);
        return PositionOf(positionsArr, pLuaArrayIndex > 0 ? pLuaArrayIndex - 1 : i);
    }

    public static Vector3 PositionOf(in LuaSlots positions, int i) =>
        new(positions.Float(3 * i), positions.Float(3 * i + 1), positions.Float(3 * i + 2));

    public static void WritePosition(in LuaSlots positions, int i, Vector3 position)
    {
        positions.Set(3 * i, position.X);
        positions.Set(3 * i + 1, position.Y);
        positions.Set(3 * i + 2, position.Z);
    }
}
