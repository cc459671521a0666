/*
 * Checks the accessors through which C# reads and writes the array part of a script table in
 * place, and the handle lookup that works on the same slots. The first class pins live tables of
 * the interpreter; the second builds a table header by hand in mapped memory and gives it to the
 * 32-bit accessor. Tables passed to AutoDetectArch hold 32167, 9527.5 and -2000000 at indexes 1 to
 * 3.
 */
using System.Runtime.InteropServices;
using Krin.World;

namespace Krin.Client.Tests.World;

public sealed class ScriptArrayTests : WorldTest
{
    /// <summary>
    /// The argument is Lua source pasted into the call, so it may be any expression that yields a
    /// table.
    /// </summary>
    private static LuaJitArrAccess Pinned(string table) => (LuaJitArrAccess)Lua.Run($"return pinned({table})")[0]!;

    [Fact]
    public void ReadsTheInterpretersOwnLayout()
    {
        var probe = Pinned("{ 32167, 9527.5, -2000000 }");
        probe.AutoDetectArch();
        Assert.Contains(Logged, entry => entry.Message == "luajit with default arch");

        // The function stores the table in the global n so that the write can be read back from
        // script. GetInt truncates towards zero (-7.9 gives -7) and counts from 1, while Slots()
        // counts from 0, so Long(3) is the fourth value, too large for an int.
        var numbers = Pinned("(function() n = { 7, 7.9, -7.9, 2^52 + 3 } return n end)()");
        Assert.Equal([7, 7, -7], new[] { numbers.GetInt(1), numbers.GetInt(2), numbers.GetInt(3) });
        Assert.Equal(7.9, numbers.GetDouble(2));
        Assert.Equal((1L << 52) + 3, numbers.Slots().Long(3));
        numbers.SetInt(1, 12);
        Assert.Equal(12.0, (double)Lua.Run("return n[1]")[0]!);
    }

    [Fact]
    public void GuardsIndexesAndAnswersNothingUnpinned()
    {
        var accessor = (LuaJitArrAccess)Lua.Run("t = filled(100) return pinned(t)")[0]!;
        int capacity = accessor.GetArrayCapacity();
        // The capacity itself is the last valid index, as the write below shows; one more must
        // throw.
        var error = Assert.Throws<LuaArrAccessException>(() => accessor.GetInt(capacity + 1));
        Assert.Equal($"index error {capacity + 1} {capacity}", error.Message);
        accessor.SetDouble(capacity, 5);
        Assert.Equal(5.0, (double)Lua.Run($"return t[{capacity}]")[0]!);

        // Once released, the accessor answers zero even for index 500 and drops writes, so t[1]
        // keeps its 0.
        accessor.OnGC();
        Assert.Equal((0, 0, 0.0), (accessor.GetArrayCapacity(), accessor.GetInt(1), accessor.GetDouble(500)));
        accessor.SetDouble(1, 3);
        Assert.Equal(0.0, (double)Lua.Run("return t[1]")[0]!);
    }

    [Fact]
    public void APinnedTableOutlivesTheScriptsReferences()
    {
        // No script variable holds this table, so only the pin can keep it from being collected.
        var accessor = (LuaJitArrAccess)Lua.Run("return pinned({ 32167, 9527.5, -2000000 })")[0]!;
        // Collect, then churn the heap so that freed memory would be overwritten.
        Lua.Run("collectgarbage() collectgarbage() for i = 1, 2000 do local x = { i, i, i, i } end collectgarbage()");
        accessor.AutoDetectArch();
        Assert.Equal(-2000000, accessor.GetInt(3));
    }

    [Fact]
    public void ThePinFunctionIgnoresWhatIsNoTableAndRefusesWhatIsNoAccessor()
    {
        Assert.False(((LuaJitArrAccess)Lua.Run("return pinned(42)")[0]!).IsValid());
        Assert.Throws<Krin.Lua.LuaException>(() => Lua.Run("lua_safe_pin_bind({}, 42)"));
    }

    /// <summary>
    /// A handle is an upper part times 100000 plus an index, so 300042 looks at t[42]. Entry 300017
    /// shares the upper part 3 and gives slot 17; 200017 has 2 there and gives 0; 300000 names slot
    /// 0, which stands for nothing.
    /// </summary>
    [Theory]
    [InlineData(3 * 100000 + 17, 17)]
    [InlineData(2 * 100000 + 17, 0)]
    [InlineData(3 * 100000, 0)]
    public void AHandleResolvesThroughTheIndexer(int entry, int slot)
    {
        var indexer = Pinned($"(function() local t = filled(50) t[42] = {entry} return t end)()");
        Assert.Equal(slot, LuaEntityUtil.Resolve(3 * 100000 + 42, indexer.Slots(), slots: 20));
    }

    [Theory]
    [InlineData(3 * 100000 + 60)] // index beyond the indexer
    [InlineData(-(3 * 100000 + 42))]
    public void AHandleOutsideTheTablesResolvesToNothing(long handle)
    {
        var indexer = Pinned("(function() local t = filled(50) t[42] = 300017 return t end)()");
        Assert.Equal(0, LuaEntityUtil.Resolve(handle, indexer.Slots(), slots: 20));
        // The entry matches the handle here, but its slot 17 lies beyond the 10 slots allowed.
        Assert.Equal(0, LuaEntityUtil.Resolve(3 * 100000 + 42, indexer.Slots(), slots: 10));
    }
}

/// <summary>A table as a 32-bit build lays it out, in memory below 4 GiB so that its 4-byte references can reach it.</summary>
public sealed class ThirtyTwoBitTableTests
{
    /// <summary>
    /// These are Linux values; 0x40 is MAP_32BIT, which on x86-64 asks for an address low enough
    /// for a 4-byte reference.
    /// </summary>
    private const int ReadWrite = 3,
        PrivateAnonymousLow = 0x02 | 0x20 | 0x40;
    /// <summary>
    /// The slots start 64 bytes in, clear of the header fields at offsets 8 and 24. The four
    /// include slot 0, so the usable capacity is 3.
    /// </summary>
    private const int ArrayAt = 64,
        Slots = 4;
    /// <summary>
    /// This upper word marks a slot whose lower word is a plain integer; a slot without it is read
    /// as a double.
    /// </summary>
    private const uint IntegerTag = 0xFFFFFFF2;

    [DllImport("libc", SetLastError = true)]
    private static extern nint mmap(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc")]
    private static extern int munmap(nint address, nuint length);

    [Fact]
    public void ReadsAndWritesThroughTheNarrowHeader()
    {
        const nuint Size = 4096;
        nint header = mmap(0, Size, ReadWrite, PrivateAnonymousLow, -1, 0);
        // A failed mmap returns -1, which the first half catches; the second half ensures the
        // address survives the narrowing below.
        Assert.True(header > 0 && header < uint.MaxValue);
        try
        {
            // Offset 8 holds the 4-byte reference to the slots and offset 24 their number.
            Marshal.WriteInt32(header, 8, (int)(header + ArrayAt));
            Marshal.WriteInt32(header, 24, Slots);
            WriteInteger(header, 1, 32167);
            Marshal.WriteInt64(header + ArrayAt, 2 * 8, BitConverter.DoubleToInt64Bits(9527.5));
            WriteInteger(header, 3, -2000000);

            var table = new LuaArrAccess32();
            table.OnPin(header);
            table.AutoDetectArch();
            Assert.Equal(Slots - 1, table.GetArrayCapacity());
            Assert.Equal((32167, 9527, -2000000), (table.GetInt(1), table.GetInt(2), table.GetInt(3)));
            Assert.Equal(9527.5, table.GetDouble(2));
            table.SetInt(3, 12);
            // Slot 3 held a tagged integer; SetInt must replace all eight bytes with a double, or
            // the old tag would remain.
            Assert.Equal(12.0, BitConverter.Int64BitsToDouble(Marshal.ReadInt64(header + ArrayAt, 3 * 8)));
            Assert.Throws<LuaArrAccessException>(() => table.GetInt(Slots));
        }
        finally
        {
            munmap(header, Size);
        }
    }

    /// <summary>
    /// The cast to uint stops a negative value from extending its sign into the tag half.
    /// </summary>
    private static void WriteInteger(nint header, int index, int value) =>
        Marshal.WriteInt64(header + ArrayAt, index * 8, (long)((ulong)IntegerTag << 32 | (uint)value));
}
