namespace Krin.World;

/// <summary>
/// The array memory of a pinned table as a job sees it: element k is script index k + 1. Reads follow the
/// interpreter's tagging; writes are always plain doubles. Jobs index it without checks, so whoever schedules
/// them sees to it that every index stays below <see cref="Count"/>.
/// </summary>
public readonly unsafe struct LuaSlots
{
    private readonly ulong* elements;
    private readonly bool gc64;

    internal LuaSlots(nint arrayStart, int count, bool gc64)
    {
        elements = (ulong*)arrayStart;
        Count = arrayStart == 0 ? 0 : count;
        this.gc64 = gc64;
    }

    /// <summary>How many elements follow the pointer.</summary>
    public int Count { get; }

    public bool IsEmpty => Count == 0;

    public int Int(int k)
    {
        ulong element = elements[k];
        return LuaJitType.TagOf(element, gc64) == LuaJitType.IntegerTag
            ? (int)(uint)element
            : (int)BitConverter.UInt64BitsToDouble(element);
    }

    public double Double(int k)
    {
        ulong element = elements[k];
        return LuaJitType.TagOf(element, gc64) == LuaJitType.IntegerTag
            ? (int)(uint)element
            : BitConverter.UInt64BitsToDouble(element);
    }

    public float Float(int k) => (float)Double(k);

    /// <summary>A packed value; exact below 2^53.</summary>
    public long Long(int k)
    {
        double value = Double(k);
        return value < 0 ? (long)value : (long)(ulong)value;
    }

    public void Set(int k, double value) => elements[k] = BitConverter.DoubleToUInt64Bits(value);
}
