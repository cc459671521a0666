using System.Runtime.InteropServices;

namespace Krin.World;

/// <summary>
/// A table of a 32-bit build of the interpreter, whose header holds 4-byte references: the array's address at
/// byte 8 and its size at byte 24. Elements are 8 bytes as in the 64-bit build, with the tag in the upper half.
/// </summary>
public sealed class LuaArrAccess32 : TaggedArrAccess
{
    private const int ArrayPointerOffset = 8;

    private protected override int ArraySizeOffset => 24;

    private protected override bool WideReferences => false;

    private protected override nint ReadArrayPointer(nint header) =>
        (nint)(uint)Marshal.ReadInt32(header, ArrayPointerOffset);
}
