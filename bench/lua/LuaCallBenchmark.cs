using System.Runtime.InteropServices;
using Krin.Lua;

namespace Krin.Benchmarking.Lua;

/// <summary>The object whose method the script calls.</summary>
public sealed class Adder
{
    public double Add(double a, double b) => a + b;
}

/// <summary>An instance method called from Lua, against a bare unmanaged callback that does the same on the same state.</summary>
public static unsafe partial class LuaCallBenchmark
{
    private const int Calls = 200_000;
    private const string Library = "libluajit-5.1.so.2";

    [Benchmark("lua-call")]
    public static Comparison Run()
    {
        using var lua = new ScriptEnvironment();
        lua.Globals["adder"] = new Adder();
        using (var scope = lua.Enter())
        {
            lua_pushcclosure(scope.Stack.State, &BareAdd, 0);
            lua.Globals["bare"] = scope.Stack.Read<LuaFunction>(-1);
        }
        var ours = Loop(lua, "adder", "target:Add(sum, 1)");
        var reference = Loop(lua, "bare", "target(sum, 1)");

        var total = Measure.Compare(ours.Invoke, reference.Invoke);
        Console.WriteLine($"allocated in {Calls} calls: {Measure.AllocatedBytes(ours.Invoke)} managed bytes");
        return new Comparison(total.Ours / Calls, total.Reference / Calls);
    }

    private static LuaFunction Loop(ScriptEnvironment lua, string target, string call) =>
        lua.Compile($"local target, sum = {target}, 0 for _ = 1, {Calls} do sum = {call} end assert(sum == {Calls})");

    [UnmanagedCallersOnly]
    private static int BareAdd(nint state)
    {
        lua_pushnumber(state, lua_tonumber(state, 1) + lua_tonumber(state, 2));
        return 1;
    }

    [LibraryImport(Library)]
    private static partial void lua_pushcclosure(nint state, delegate* unmanaged<nint, int> function, int upvalues);

    [LibraryImport(Library), SuppressGCTransition]
    private static partial double lua_tonumber(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    private static partial void lua_pushnumber(nint state, double value);
}
