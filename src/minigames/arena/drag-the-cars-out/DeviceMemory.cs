namespace DorArIra;

/// <summary>How much memory the device has, as the runtime sees it.</summary>
public static class DeviceMemory
{
    private const long BytesInMegabyte = 1024 * 1024;

    public static long TotalMegabytes { get; } = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesInMegabyte;
}
