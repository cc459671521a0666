namespace Krin.Base;

/// <summary>Reads files that a download or the logger may be writing at the same time.</summary>
public static class SharedFile
{
    public static FileStream OpenRead(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    /// <summary>The bytes that the file held when it was opened.</summary>
    public static byte[] ReadAllBytes(
        string path,
        FileAccess access = FileAccess.Read,
        FileShare share = FileShare.ReadWrite
    )
    {
        using var file = new FileStream(path, FileMode.Open, access, share);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }
}
