using System.Diagnostics;

namespace Krin.Engine;

/// <summary>
/// Makes a read-then-write of a file in the data folder whole across the programs that share the folder: each holds
/// the folder's lock file, which the system gives to one open file at a time, between its read and its write.
/// </summary>
public static class FolderLock
{
    private const string FileName = ".lock";

    /// <summary>The codes for a file that another holder has locked: the system's error number, or the portable one.</summary>
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    /// <summary>Far beyond a write of a store or the preferences, which holds the lock for milliseconds.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan RetryAfter = TimeSpan.FromMilliseconds(2);

    /// <summary>Waits for the folder's lock and holds it until the result is disposed.</summary>
    /// <exception cref="IOException">The folder cannot be written, or another program kept the lock too long.</exception>
    public static IDisposable Take(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(RetryAfter))
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException exception) when (exception.HResult is WouldBlock or SharingViolation)
            {
                if (waited.Elapsed > LongestWait)
                    throw new IOException(
                        $"another program kept the data folder's lock for {LongestWait.TotalSeconds:0} s"
                    );
            }
        }
    }
}
