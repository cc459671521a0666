/*
 * Reads and writes the numbers of a pinned Lua table straight in its memory. OnPin keeps just the
 * header's address; the array's address and size are read from that header at each access, so a
 * table that has grown is followed. Before OnPin, and again after OnGC, reads give 0 and writes do
 * nothing.
 */
using System.Runtime.InteropServices;

namespace Krin.World;

/// <summary>A table of a standard 64-bit Lua, whose elements are a value and a tag in 16 bytes. Jobs do not use it.</summary>
public sealed class LuaArrAccess64 : LuaArrAccess
{
    private const int ArrayPointerOffset = 24;
    private const int ArraySizeOffset = 56;
    private const int ElementSize = 16;
    private const int IntegerTag = 0x03;

    private nint header;

    public override void OnPin(nint address) => header = address;

    public override void OnGC()
    {
        header = 0;
        base.OnGC();
    }

    public override void AutoDetectArch() { }

    public override bool IsValid() => header != 0;

    public override int GetArrayCapacity() => header == 0 ? 0 : Marshal.ReadInt32(header, ArraySizeOffset);

    public override int GetStrideSize() => ElementSize;

    public override nint GetArrayPtr() => header == 0 ? 0 : Marshal.ReadIntPtr(header, ArrayPointerOffset);

    /// <summary>
    /// Goes through GetDouble, so a fraction is cut toward zero: 2.9 becomes 2.
    /// </summary>
    public override int GetInt(int index) => IsValid() ? (int)GetDouble(index) : 0;

    public override void SetInt(int index, int value) => SetDouble(index, value);

    public override double GetDouble(int index)
    {
        if (!IsValid())
            return 0;
        nint element = Element(index);
        long bits = Marshal.ReadInt64(element);
        return Marshal.ReadInt32(element, sizeof(long)) == IntegerTag ? bits : BitConverter.Int64BitsToDouble(bits);
    }

    public override void SetDouble(int index, double value)
    {
        if (IsValid())
            Marshal.WriteInt64(Element(index), BitConverter.DoubleToInt64Bits(value));
    }

    private nint Element(int index)
    {
        int capacity = GetArrayCapacity();
        // Script indices start at 1, so index 3 lies 32 bytes into the array; 0 or anything above
        // the capacity throws before memory is touched.
        if (index < 1 || index > capacity)
            throw new LuaArrAccessException($"index error {index} {capacity}");
        return GetArrayPtr() + (index - 1) * ElementSize;
    }
}
