using System.Diagnostics;

namespace Krin.Engine;

/// <summary>Whether another process still runs, for files that a process names after itself and a kill may leave.</summary>
public static class RunningProcess
{
    public static bool Exists(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
