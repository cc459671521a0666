using Krin.Lua;

namespace Krin.Benchmarking.Lua;

/// <summary>A plain Lua loop as the scripts run it, compiled, against the same loop in the interpreter.</summary>
public static class LuaLoopBenchmark
{
    private const int Rounds = 2_000_000;

    [Benchmark("lua-loop")]
    public static Comparison Run()
    {
        using var lua = new ScriptEnvironment();
        var compiled = Loop(lua, "jit.on");
        var interpreted = Loop(lua, "jit.off");

        var total = Measure.Compare(compiled.Invoke, interpreted.Invoke);
        Console.WriteLine($"compiled: {lua.IsCompiled}");
        return new Comparison(total.Ours / Rounds, total.Reference / Rounds);
    }

    /// <summary>The loop, with the compiler switched on or off for it alone.</summary>
    private static LuaFunction Loop(ScriptEnvironment lua, string mode) =>
        lua.Compile(
            $"""
            local function loop()
              local sum = 0
              for i = 1, {Rounds} do sum = sum + i end
              return sum
            end
            {mode}(loop, true)
            assert(loop() > 0)
            """
        );
}
