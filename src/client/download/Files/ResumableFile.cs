using System.IO.Hashing;
using System.Net.Http.Headers;

namespace Krin.Base;

/// <summary>
/// A claimed download target that is continued at some offset, with a CRC-32 that always covers the whole file.
/// Every downloader writes through it; where to resume and what to delete is the downloader's own rule.
/// </summary>
internal sealed class ResumableFile(string path, FileStream stream) : IDisposable
{
    private const int PartialContent = 206;

    private bool isReturned;

    public Crc32 Running { get; } = new();
    public uint Crc => Running.GetCurrentHashAsUInt32();

    /// <summary>The bytes that the checksum covers: those kept and those written since.</summary>
    public long Length { get; private set; }

    /// <summary>
    /// The size that the file list gives, which no body may pass; below 1 for none. A server that sends more, or
    /// announces another length, is refused and nothing of its body is kept, so that it cannot fill the disk.
    /// </summary>
    public long Limit { get; set; }

    public static ResumableFile Claim(string path) =>
        new(path, FSMgr.Instance.TryClaim(path) ?? throw new IOException($"{path} is in use by another download"));

    public static long LengthOnDisk(string path) => new FileInfo(path) is { Exists: true } file ? file.Length : 0;

    /// <summary>Where in the file an answer's body belongs. A server that ignores the range sends all of it.</summary>
    public static long BodyOffset(long status, string? contentRange, long requested)
    {
        if (status != PartialContent)
            return 0;
        if (ContentRangeHeaderValue.TryParse(contentRange, out var range) && range.From != requested)
            throw new IOException($"Asked for the bytes from {requested}, but got {contentRange}");
        return requested;
    }

    /// <summary>The file's size as the Content-Range of a refused range tells it, or 0.</summary>
    public static long AnnouncedSize(string? contentRange) =>
        ContentRangeHeaderValue.TryParse(contentRange, out var range) ? range.Length ?? 0 : 0;

    /// <summary>Checks a file that no transfer has just written; see <see cref="Mismatch"/>.</summary>
    public static string? MismatchOnDisk(string path, long expectedSize, long expectedCrc) =>
        FileVerifier.Check(path, expectedSize, expectedCrc) is { IsMatch: false } found
            ? Describe(found, expectedSize, expectedCrc)
            : null;

    /// <summary>Keeps the first bytes of the file and drops the rest.</summary>
    public void ContinueAt(long offset)
    {
        if (offset > stream.Length)
            throw new IOException($"{path} is shorter than its resume point {offset}");
        if (offset < stream.Length)
            stream.SetLength(offset);
        stream.Position = 0;
        Running.Reset();
        if (offset > 0)
            Running.Append(stream);
        Length = offset;
    }

    /// <summary>Refuses an answer whose announced length (below 1 when there is none) disagrees with the list.</summary>
    /// <exception cref="OverlongBodyException">The answer would not end at the listed size.</exception>
    public void CheckAnnounced(long offset, long announced)
    {
        if (Limit > 0 && announced > 0 && offset + announced != Limit)
            Refuse($"The server announced {announced} bytes from {offset}, but the list gives {Limit} bytes in all");
    }

    /// <exception cref="OverlongBodyException">The block would take the file past <see cref="Limit"/>.</exception>
    public void Append(ReadOnlySpan<byte> block)
    {
        if (Limit > 0 && Length + block.Length > Limit)
            Refuse($"The server sent more than the {Limit} bytes that the list gives");
        stream.Write(block);
        Running.Append(block);
        Length += block.Length;
    }

    /// <summary>How the file differs from what is expected, or null. An expectation below 1 is not checked.</summary>
    public string? Mismatch(long expectedSize, long expectedCrc) =>
        expectedCrc > 0 && Crc != (uint)expectedCrc
            ? Describe(new(FileVerdict.WrongCrc, Length, Crc), expectedSize, expectedCrc)
        : expectedSize > 0 && Length != expectedSize
            ? Describe(new(FileVerdict.WrongSize, Length, Crc), expectedSize, expectedCrc)
        : null;

    private void Refuse(string reason)
    {
        ContinueAt(0);
        throw new OverlongBodyException($"{path}: {reason}");
    }

    public void Dispose()
    {
        if (!isReturned)
            FSMgr.Instance.Return(path, stream);
        isReturned = true;
    }

    // The manager derives its error code from the word CRC32 in either text.
    private static string Describe(FileCheck found, long expectedSize, long expectedCrc) =>
        found.Verdict == FileVerdict.WrongCrc
            ? $"CRC32校验失败: 期望 {(uint)expectedCrc:X8}, 实际 {found.Crc:X8}"
            : $"CRC32校验失败: 期望 {expectedSize} bytes, 实际 {found.Size} bytes";
}

/// <summary>A server's body that does not end at the size that the file list gives; nothing of it is kept.</summary>
internal sealed class OverlongBodyException(string message) : IOException(message);
