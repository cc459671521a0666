namespace Krin.Engine;

/// <summary>
/// The mark that some editors write at the start of a UTF-8 file. Text reading drops it by itself; a JSON reader
/// given the bytes would take it for a damaged file, so it is cut off first.
/// </summary>
public static class ByteOrderMark
{
    private static ReadOnlySpan<byte> Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>The bytes without the mark, if they begin with it.</summary>
    public static ReadOnlyMemory<byte> Skip(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Mark) ? bytes.AsMemory(Mark.Length) : bytes;

    /// <summary>A file's bytes without the mark.</summary>
    public static ReadOnlyMemory<byte> ReadFile(string path) => Skip(File.ReadAllBytes(path));
}
