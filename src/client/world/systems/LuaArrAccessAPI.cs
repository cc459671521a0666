/*
 * Picks the accessor class for the running interpreter and gives the scripts a global function
 * that ties an accessor to a table. Init belongs before CreateLuaShareAccess, because the flag is
 * read at each creation and accessors already made keep their class.
 */
namespace Krin.World;

/// <summary>What the scripts call once before they make accessors.</summary>
public static class LuaArrAccessAPI
{
    public const string PinFunctionName = "lua_safe_pin_bind";

    public static bool IsLuajit { get; set; } = true;

    public static void Init(bool isLuajit) => IsLuajit = isLuajit;

    public static LuaArrAccess CreateLuaShareAccess() => IsLuajit ? new LuaJitArrAccess() : new LuaArrAccess64();

    /// <summary>Makes the global pin function: <c>lua_safe_pin_bind(table, accessor)</c>.</summary>
    public static void RegisterPinFunc(ScriptEnvironment state)
    {
        try
        {
            state.Register(PinFunctionName, Pin);
        }
        catch (LuaException exception)
        {
            throw new LuaArrAccessException($"setting the global {PinFunctionName} failed: {exception.Message}");
        }
    }

    private static int Pin(LuaStack stack)
    {
        const int Table = 1,
            Accessor = 2;
        if (stack.ObjectAt(Accessor) is not LuaArrAccess accessor)
            throw new LuaArrAccessException($"{PinFunctionName} needs an accessor as its second argument");
        // Unlike a wrong accessor, a first argument that is no table is passed over quietly, and
        // the accessor keeps whatever it was pinned to before.
        if (stack.TypeAt(Table) != LuaType.Table || stack.AddressAt(Table) == 0)
            return 0;
        accessor.Pin(stack.Read<LuaTable>(Table), stack.AddressAt(Table));
        return 0;
    }
}
