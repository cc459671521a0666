/*
 * Tests the script environment from the host's side: module loaders, typed reads of tables,
 * functions that work on the raw stack, and memory over a long run. Tests that read through
 * handles end by checking that the Lua stack is empty, since a value left behind would pile up
 * with each call.
 */
namespace Krin.Lua.Tests;

public class EnvironmentTests : ScriptTest
{
    [Fact]
    public void LoadersAreAskedInOrderAndNameTheChunk()
    {
        // Null passes the request on to the next loader, which alone answers for b. It changes the
        // name by reference, and the chunk then reports the changed name as its source.
        Lua.AddLoader((ref name) => name == "a" ? "return 'first'"u8.ToArray() : null);
        Lua.AddLoader(
            (ref name) =>
            {
                name += ".lua";
                return "return debug.getinfo(1).short_src"u8.ToArray();
            }
        );
        Assert.Equal("first b.lua", Show("return require 'a', require 'b'"));
    }

    [Fact]
    public void TablesAndFunctionsAreReadByKeyAndPath()
    {
        Lua.Run("ui = { report = { Ask = function(n) return n + 1, 'more' end }, 10, 20, [2.5] = 'odd' }");
        var ui = Lua.Globals.Get<LuaTable>("ui")!;

        Assert.Equal([2.0, "more"], Lua.Globals.GetPath<LuaFunction>("ui.report.Ask")!.Call(1));
        Assert.Null(Lua.Globals.GetPath<LuaFunction>("ui.missing.Ask"));
        Assert.Null(ui.Get<LuaFunction>("report"));
        // The pairs whose key or value is no int are left out: report and 2.5 do not appear.
        Assert.Equal([new(1, 10), new(2, 20)], ui.Pairs<int, int>());
        AssertStackIsEmpty();
    }

    [Fact]
    public void ARawFunctionWorksOnTheStack()
    {
        // For fill(7, t) the name and the value land at 3 and 4, so -3 means index 2, the table.
        // SetField pops both, and Top is 2 again. With 8 in place of the table it fails, and pcall
        // must catch that.
        Lua.Register(
            "fill",
            stack =>
            {
                stack.Push("count");
                stack.Push(stack.Read<int>(1));
                stack.SetField(-3);
                stack.Push(stack.Top);
                return 1;
            }
        );
        Assert.Equal("2 7 false", Show("local t = {} return fill(7, t), t.count, (pcall(fill, 7, 8))"));
    }

    [Fact]
    public void AMillionObjectsAndCallbacksLeaveBothHeapsAtTheirLevel()
    {
        const int Batches = 100;
        Lua.Run(
            """
            kept = Gadget("kept")
            function churn()
              for i = 1, 10000 do
                local g = Gadget()
                g.Changed = function() return i end
                kept.Anything = kept
                assert(rawequal(kept.Anything, kept))
              end
            end
            """
        );
        // Three batches warm everything up before the level is taken. The hundred that follow make
        // a million gadgets, so a margin of 8,000,000 bytes allows 8 bytes for each, too little
        // for a leaked object.
        var (luaKilobytes, managedBytes, objects) = LevelAfter(batches: 3);

        var after = LevelAfter(Batches);

        Assert.Equal(objects, after.Objects);
        Assert.InRange(after.LuaKilobytes, 0, luaKilobytes + 2_000);
        Assert.InRange(after.ManagedBytes, 0, managedBytes + 8_000_000);
        Assert.Equal("kept", Show("return kept.Name"));
    }

    private (int LuaKilobytes, long ManagedBytes, int Objects) LevelAfter(int batches)
    {
        for (var batch = 0; batch < batches; batch++)
        {
            Lua.Run("churn()");
            Collect();
        }
        Collect();
        return (Lua.KilobytesInUse, GC.GetTotalMemory(forceFullCollection: true), Lua.Objects.Count);
    }

    /// <summary>
    /// Lua is collected first because its garbage can hold managed objects, and those hold Lua
    /// functions in turn. What the finalizers let go is left for the next round, which is why
    /// LevelAfter collects once more.
    /// </summary>
    private void Collect()
    {
        Lua.CollectGarbage();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Lua.Tick();
    }
}
