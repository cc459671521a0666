using System.Diagnostics;

namespace Krin.Script;

/// <summary>The byte counts that the memory viewer shows.</summary>
public interface IMemoryFigures
{
    /// <summary>What the process holds from the system.</summary>
    long Reserved { get; }

    /// <summary>What the process has taken for itself alone.</summary>
    long Allocated { get; }

    /// <summary>What the garbage-collected heap spans.</summary>
    long HeapSize { get; }

    /// <summary>What lives on that heap now.</summary>
    long HeapUsed { get; }
}

/// <summary>The running process's own figures.</summary>
public sealed class ProcessMemoryFigures : IMemoryFigures
{
    private readonly Process process = Process.GetCurrentProcess();

    public long Reserved => Environment.WorkingSet;

    public long Allocated
    {
        get
        {
            process.Refresh();
            return process.PrivateMemorySize64;
        }
    }

    public long HeapSize => GC.GetGCMemoryInfo().HeapSizeBytes;

    public long HeapUsed => GC.GetTotalMemory(forceFullCollection: false);
}
