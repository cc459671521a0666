namespace Krin.World;

public static class LuaArrAccessUtil
{
    /// <summary>The pointer a job receives: the array memory from script index 1 on, or nothing when not pinned.</summary>
    public static LuaSlots GetCArray(LuaArrAccess? accessor) => ScriptTables.Slots(accessor);
}
