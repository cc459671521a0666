using System.Runtime.InteropServices;

namespace Krin.World;

/// <summary>A table of this process's interpreter, with 64-bit references: the one the entity jobs work with.</summary>
public sealed class LuaJitArrAccess : TaggedArrAccess
{
    private const int ArrayPointerOffset = 16;

    private protected override int ArraySizeOffset => 48;

    private protected override bool WideReferences => true;

    private protected override nint ReadArrayPointer(nint header) => Marshal.ReadIntPtr(header, ArrayPointerOffset);
}
