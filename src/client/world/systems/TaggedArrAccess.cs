using System.Runtime.InteropServices;

namespace Krin.World;

/// <summary>
/// Reads and writes a table's array part in the interpreter's own memory, 8 bytes an element, each a double or a
/// tagged integer. The builds differ only in where the table's header keeps the array and its size.
/// </summary>
public abstract class TaggedArrAccess : LuaArrAccess
{
    private const int ElementSize = 8;
    private const double NumberTolerance = 0.00001;
    private const int ProbeInteger = 32167;
    private const double ProbeNumber = 9527.5;
    private const int ProbeNegative = -2000000;

    private nint header;

    private protected TaggedArrAccess() { }

    /// <summary>Where the header keeps the number of array slots.</summary>
    private protected abstract int ArraySizeOffset { get; }

    /// <summary>Whether integer tags sit in the top 17 bits, as with 64-bit object references, or in the upper half.</summary>
    private protected abstract bool WideReferences { get; }

    private protected abstract nint ReadArrayPointer(nint header);

    public override void OnPin(nint address) => header = address;

    public override void OnGC()
    {
        header = 0;
        base.OnGC();
    }

    public override bool IsValid() => header != 0;

    public override int GetArrayCapacity()
    {
        if (header == 0)
            return 0;
        uint size = (uint)Marshal.ReadInt32(header, ArraySizeOffset);
        return size == 0 ? 0 : (int)Math.Min(size - 1, int.MaxValue);
    }

    public override int GetStrideSize() => ElementSize;

    public override nint GetArrayPtr() => header == 0 ? 0 : ReadArrayPointer(header);

    /// <summary>What a job receives: the memory from script index 1 on.</summary>
    public LuaSlots Slots() =>
        new(IsValid() ? GetArrayPtr() + ElementSize : 0, GetArrayCapacity(), WideReferences && LuaJitType.GC64);

    public override int GetInt(int index) => IsValid() ? Slots().Int(Checked(index) - 1) : 0;

    public override void SetInt(int index, int value) => SetDouble(index, value);

    public override double GetDouble(int index) => IsValid() ? Slots().Double(Checked(index) - 1) : 0;

    public override void SetDouble(int index, double value)
    {
        if (IsValid())
            Slots().Set(Checked(index) - 1, value);
    }

    public double GetDoubleFast(int index) =>
        BitConverter.Int64BitsToDouble(Marshal.ReadInt64(GetArrayPtr(), index * ElementSize));

    public int GetIntFast(int index) => Marshal.ReadInt32(GetArrayPtr(), index * ElementSize);

    public override void AutoDetectArch()
    {
        string[] attempts =
        [
            "luajit with default arch",
            .. LuaJitType.GC64 ? Array.Empty<string>() : ["luajit with LJ64 + !GC64"],
            "luajit with LJ64 + GC64",
            "luajit with LJ32 + !GC64",
            "luajit with DUALNUM == false",
        ];
        // The settings stay as they are between attempts, so the first passes or none do.
        foreach (var attempt in attempts)
        {
            if (!ReadsProbe())
                continue;
            Log.Info(attempt);
            return;
        }
        throw new LuaArrAccessException("unknown arch for lua jit, try to modify this function to support it");
    }

    public override string ToString() => $"LuaJitTablePin {header}";

    private bool ReadsProbe() =>
        GetInt(1) == ProbeInteger
        && !double.IsNaN(GetDouble(2))
        && GetInt(2) == (int)ProbeNumber
        && Math.Abs(GetDouble(2) - ProbeNumber) < NumberTolerance
        && GetInt(3) == ProbeNegative;

    private int Checked(int index)
    {
        int capacity = GetArrayCapacity();
        if (index < 0 || index > capacity)
            throw new LuaArrAccessException($"index error {index} {capacity}");
        // Script index 0 lies in the array part too, in front of what a job sees.
        return index;
    }
}
