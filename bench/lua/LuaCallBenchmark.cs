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

    /// <summary>
    /// Far above a bare call from compiled code, even on a busy machine, and far below one in a process whose compiler
    /// cannot place its code and keeps retrying: there both sides slow down alike, and their ratio alone looks sound.
    /// </summary>
    private const double MostSecondsPerBareCall = 250e-9;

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
        var perCall = new Comparison(total.Ours / Calls, total.Reference / Calls);
        if (perCall.Reference > MostSecondsPerBareCall)
            throw new InvalidOperationException(
                $"A bare call took {perCall.Reference * 1e9:0} ns, past {MostSecondsPerBareCall * 1e9:0} ns: the calls did not run compiled."
            );
        return perCall;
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
