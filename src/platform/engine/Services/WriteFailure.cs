namespace Krin.Engine;

/// <summary>Why a file of the data folder could not be written, in the player's words.</summary>
public static class WriteFailure
{
    // The system's error numbers, which an input-output exception carries as its result code.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int NoQuota = 122;

    public static string Describe(Exception exception) =>
        exception switch
        {
            IOException { HResult: NoSpace or NoQuota } => "the disk is full",
            IOException { HResult: ReadOnlyFileSystem } => "the data folder is read-only",
            _ => "the data folder cannot be written to",
        };
}
