namespace Krin.World;

/// <summary>How an element of a table's array part is tagged in this interpreter's build.</summary>
public static class LuaJitType
{
    /// <summary>The tag of a 32-bit integer held in the low half of the element.</summary>
    public const int IntegerTag = -14;

    private const int Gc64TagShift = 47;

    /// <summary>With 64-bit object references the tag is the top 17 bits, else the upper half.</summary>
    public static bool GC64 { get; set; } = true;

    internal static int TagOf(ulong element, bool gc64) =>
        gc64 ? (int)((long)element >> Gc64TagShift) : (int)(element >> 32);
}
