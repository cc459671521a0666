using System.Runtime.InteropServices;

namespace Krin.App;

/// <summary>
/// The C library's heap gives each new thread an arena of its own, up to eight a core, and reserves 64 MB of address
/// space for each. Under a cap on the address space (a <c>ulimit -v</c>, a container's limit) those reservations
/// crowd out what the program needs later: a thread's stack, the scripts' heap. A couple of arenas serve this
/// program's threads as well, since the managed heap is not in them.
/// </summary>
internal static partial class NativeHeap
{
    private const int MaxArenasOption = -8;
    private const int MaxArenas = 2;

    /// <summary>Called first in the process, before the engine starts its threads.</summary>
    public static void UseFewArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MaxArenasOption, MaxArenas);
        }
        // Another C library than the usual one may lack the call; it then keeps its own habits.
        catch (EntryPointNotFoundException) { }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);
}
