namespace Krin.Engine;

/// <summary>Why a file of the data folder could not be written, in the player's words.</summary>
public static class WriteFailure
{
    // The system's error numbers, which an input-output exception carries as its result code.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int NoQuota = 122;

    public const string DiskFull = "the disk is full";
    public const string ReadOnly = "the data folder is read-only";
    public const string Unwritable = "the data folder cannot be written to";

    public static string Describe(Exception exception) =>
        exception switch
        {
            IOException { HResult: NoSpace or NoQuota } => DiskFull,
            IOException { HResult: ReadOnlyFileSystem } => ReadOnly,
            _ => Unwritable,
        };

    /// <summary>
    /// Why the file could not be written: what stands in its place when that is no file (a folder, a pipe), which no
    /// free space mends, else what the folder lacks. The file is shown by its path within the data folder.
    /// </summary>
    public static string Describe(Exception exception, string path) =>
        RegularFile.Refusal(path, Path.GetRelativePath(Application.PersistentFolder, path)) ?? Describe(exception);

    /// <summary>Whether the failure is the data folder's, which space or another folder mends, rather than one file's.</summary>
    public static bool IsTheFolders(string problem) => problem is DiskFull or ReadOnly or Unwritable;

    /// <summary>What to do about the failure, after it is told.</summary>
    public static string Advice(string problem) =>
        IsTheFolders(problem)
            ? "Free some space or name a folder that can be written with --data; the next save tries again."
            : "Move it out of the way; the next save tries again.";
}
