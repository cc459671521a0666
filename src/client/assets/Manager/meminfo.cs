/*
 * Reads the system's memory file into one static set of figures, which the other members share.
 * getMemInfoAndroid passes each line to Store, which keeps the sizes whose keys match a field of
 * Figures. Until a reading succeeds the figures are 0, and getMemInfo with useCache takes an
 * available size under one megabyte to mean that there are none.
 */
namespace Krin.Base;

#pragma warning disable CS8981 // The scripts know the class by this lower-case name.

/// <summary>The system's memory figures.</summary>
[Patchable]
public static class meminfo
{
    private const string SourcePath = "/proc/meminfo";
    private const int KilobytesPerMegabyte = 1024;

    /// <summary>The last reading.</summary>
    public static Figures minf;

    /// <summary>Megabytes, by the last reading.</summary>
    public static int getAvailableMem() => minf.memavailable / KilobytesPerMegabyte;

    /// <returns>Whether there are figures.</returns>
    public static bool getMemInfo(bool useCache = false) => useCache ? getAvailableMem() != 0 : getMemInfoAndroid();

    /// <summary>Reads the figures afresh.</summary>
    public static bool getMemInfoAndroid()
    {
        try
        {
            // Lines are read lazily, so a failure midway is caught here too and leaves the fields
            // already stored with their new values.
            foreach (var line in File.ReadLines(SourcePath))
                Store(line);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Store(string line)
    {
        // "MemTotal:  3809036 kB" splits into "MemTotal", "3809036" and "kB"; a line with fewer
        // than two parts is skipped.
        if (line.Split([':', ' '], StringSplitOptions.RemoveEmptyEntries) is not [var key, var digits, ..])
            return;

        // Text that is not a number counts as 0, and a size beyond the int range is capped instead
        // of wrapping to a negative.
        var size = (int)Math.Min(long.TryParse(digits, out var parsed) ? parsed : 0, int.MaxValue);
        // The field names double as the lower-cased keys, so renaming a field stops its line from
        // matching. The whole key must match: "Active(anon)" does not touch active.
        _ = key.ToLowerInvariant() switch
        {
            nameof(minf.memtotal) => minf.memtotal = size,
            nameof(minf.memfree) => minf.memfree = size,
            nameof(minf.active) => minf.active = size,
            nameof(minf.inactive) => minf.inactive = size,
            nameof(minf.cached) => minf.cached = size,
            nameof(minf.swapcached) => minf.swapcached = size,
            nameof(minf.swaptotal) => minf.swaptotal = size,
            nameof(minf.swapfree) => minf.swapfree = size,
            nameof(minf.memavailable) => minf.memavailable = size,
            _ => 0,
        };
    }

    /// <summary>Sizes in kilobytes.</summary>
    public struct Figures
    {
        public int memtotal;
        public int memfree;
        public int active;
        public int inactive;
        public int cached;
        public int swapcached;
        public int swaptotal;
        public int swapfree;
        public int memavailable;
    }
}
