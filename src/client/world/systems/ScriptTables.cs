namespace Krin.World;

/// <summary>What the systems share in reading pinned tables while they schedule.</summary>
internal static class ScriptTables
{
    /// <summary>The memory a job may use, or nothing when the accessor is missing, unpinned or of another layout.</summary>
    public static LuaSlots Slots(LuaArrAccess? accessor) =>
        accessor is LuaJitArrAccess { } jit && jit.IsValid() ? jit.Slots() : default;

    public static bool IsPinned(LuaArrAccess? accessor) => accessor?.IsValid() == true;

    public static int Capacity(LuaArrAccess? accessor) => accessor?.GetArrayCapacity() ?? 0;

    /// <summary>
    /// Whether the table has room for <paramref name="needed"/> elements; if not, says so, since the jobs would
    /// otherwise run past the table's memory.
    /// </summary>
    public static bool Holds(in LuaSlots slots, long needed, string table, string system)
    {
        if (slots.Count >= needed)
            return true;
        Log.Error(
            $"{system}: the table {table} holds {slots.Count} elements, but the counts need {needed}; frame skipped"
        );
        return false;
    }

    /// <summary>Calls a script fill function; a failure is logged and skips the frame.</summary>
    public static bool Fill(LuaFunction? fill, string system)
    {
        if (fill is null)
            return false;
        try
        {
            fill.Invoke();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"{system}: the fill function failed: {exception.Message}");
            return false;
        }
    }
}
