namespace Krin.Engine;

/// <summary>Memory in bytes: the machine's whole, what of it is free, and what this process holds.</summary>
public readonly record struct MemoryFigures(long Total, long Available, long UsedByProcess)
{
    internal static MemoryFigures Measure()
    {
        var info = GC.GetGCMemoryInfo();
        return new(
            info.TotalAvailableMemoryBytes,
            info.TotalAvailableMemoryBytes - info.MemoryLoadBytes,
            Environment.WorkingSet
        );
    }
}
