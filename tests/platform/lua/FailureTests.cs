/*
 * Checks that errors and misuse end as ordinary exceptions or Lua errors and leave the environment
 * usable. Most cases are rows of one theory; the single tests cover a failing finalizer, a missing
 * library and handles used after their end or in the wrong environment.
 */
namespace Krin.Lua.Tests;

public class FailureTests : ScriptTest
{
    /// <summary>
    /// 2^31 is one more than Int32 can hold. The error object whose __tostring is error fails again
    /// while it is turned into text, so the message names its type instead. The endless recursions,
    /// one of them through native calls, must end as a Lua error and not bring down the process.
    /// </summary>
    [Theory]
    [InlineData("Gadget.Sum('many')", "Int32 expected, got string")]
    [InlineData("Gadget.Sum(2^31)", "Int32 expected, got number")]
    [InlineData("Gadget.Next(io.stdout)", "Int64 expected, got userdata")]
    [InlineData("Gadget.Next(require('ffi').new('char'))", "Int64 expected, got cdata")]
    [InlineData("Gadget.Pick(1, 2)", "no overload of Gadget.Pick takes (number, number)")]
    [InlineData("Gadget().Ring('x')", "instance methods take ':'")]
    [InlineData("local _ = Gadget().Nothing", "Gadget has no member 'Nothing'")]
    [InlineData("Gadget().Name = 'x'", "Gadget has no writable member 'Name'")]
    [InlineData("Gadget.Nothing()", "no static member 'Nothing'")]
    [InlineData("Native.Krin.Nothing()", "no type or namespace 'Native.Krin.Nothing'")]
    [InlineData("local _ = Gadget() + 1", "no op_Addition")]
    [InlineData("local _ = Gadget().Words[2]", "IndexOutOfRange")]
    [InlineData("Gadget.Fail()", "broken gadget")]
    [InlineData("Gadget.Run(function() Gadget.Run(function() error('deep') end) end)", "deep")]
    [InlineData("Gadget.Run(function() error(setmetatable({}, { __tostring = error })) end)", "of type table")]
    [InlineData("Gadget.Read(setmetatable({}, { __index = function() error('trap') end }))", "trap")]
    [InlineData("local function again() Gadget.Run(again) end again()", "stack overflow")]
    [InlineData("local function again() return Gadget.Sum(1) + again() end again()", "stack overflow")]
    [InlineData("require 'absent'", "no module 'absent'")]
    public void BadInputIsAnOrdinaryErrorOnBothSides(string chunk, string expected)
    {
        // Each chunk fails twice, once caught by pcall inside Lua and once as an exception in C#,
        // and both must carry the same text. The sum at the end shows that the failures left the
        // environment working.
        Assert.Contains(expected, Show($"return pcall(function() {chunk} end)"));

        var failure = Assert.Throws<LuaException>(() => Lua.Run(chunk, "faulty"));
        Assert.Contains(expected, failure.Message);
        Assert.Contains("stack traceback:", failure.Message);
        Assert.Contains("faulty:1:", failure.Message);
        Assert.Equal("3", Show("return Gadget.Sum(1, 2)"));
    }

    [Fact]
    public void AFailingFinalizerDoesNotUnwindThroughNativeCode()
    {
        // Nothing holds the proxy, so it is garbage at once, and its finalizer runs whenever the
        // collector gets to it.
        Lua.Run("getmetatable(newproxy(true)).__gc = function() error('late') end");
        var table = Lua.NewTable();

        // Each round makes a new string to drive the collector on, until the failure is logged.
        // The bound ends the loop if it never is.
        for (var i = 0; i < 100_000 && Logged.Count == 0; i++)
            table["text"] = $"garbage {i}";

        Assert.Contains("late", Assert.Single(TakeExceptions()).Message);
    }

    [Fact]
    public void AMissingLibraryIsOnePlainLine()
    {
        // The plain call must pass first, so that the failure below comes from the library's name
        // alone.
        LuaLibrary.EnsureInstalled();
        var missing = Assert.Throws<Krin.Engine.StartUpException>(() => LuaLibrary.EnsureInstalled("libnoluajit.so.9"));
        Assert.Equal("LuaJIT (libnoluajit.so.9) is not installed; ./run.sh installs it.", missing.Message);
    }

    [Fact]
    public void HandlesRefuseMisuse()
    {
        using var other = new ScriptEnvironment();
        // A table belongs to the environment that made it, and NaN cannot be a key in Lua.
        // Disposing twice is allowed, but use after that throws, also for a delegate whose
        // environment is gone.
        var table = other.NewTable();
        Assert.Throws<LuaException>(() => Lua.Globals["foreign"] = table);
        Assert.Throws<LuaException>(() => table[double.NaN] = 1);

        table.Dispose();
        table.Dispose();
        Assert.Throws<ObjectDisposedException>(() => table.Length);

        var print = other.Globals.Get<Action>("print")!;
        other.Dispose();
        Assert.Throws<ObjectDisposedException>(print);
        AssertStackIsEmpty();
    }
}
