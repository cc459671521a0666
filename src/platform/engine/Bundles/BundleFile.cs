/*
 * Reads and composes the layout of a bundle: a fixed header, then a body with the bundle's name,
 * the name table and the entries. Both ways in, from memory and from disk, check the header first
 * and then share the private Parse, which verifies the body before splitting it. Entries stay
 * packed here until someone calls Unpack on them.
 */
namespace Krin.Engine;

/// <summary>A bundle's bytes, checked and split into entries. It makes no object, so any thread may read one.</summary>
internal sealed record BundleFile(BundleHeader Header, string Name, string[] Names, BundleEntry[] Entries)
{
    public static BundleFile Parse(ReadOnlyMemory<byte> bytes, uint crc)
    {
        var header = BundleHeader.Read(bytes.Span, bytes.Length);
        return Parse(header, bytes.Slice(BundleHeader.Size, header.BodyLength), crc);
    }

    public static BundleFile Read(string path, uint crc, long offset)
    {
        try
        {
            using var file = new FileStream(
                path,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete,
                bufferSize: 0
            )
            {
                Position = offset,
            };
            Span<byte> start = stackalloc byte[BundleHeader.Size];
            // A file shorter than a header gives a short span instead of an end-of-stream error,
            // so the header check can report that it is not a bundle.
            var header = BundleHeader.Read(
                start[..file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false)],
                file.Length - offset
            );
            // The header check has already held BodyLength to what the file has left, and
            // ReadExactly fills the whole array or throws, so no uninitialized byte is parsed.
            byte[] body = GC.AllocateUninitializedArray<byte>(header.BodyLength);
            file.ReadExactly(body);
            return Parse(header, body, crc);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or BundleException)
        {
            throw new BundleException($"'{path}' cannot be opened. {exception.Message}", exception);
        }
    }

    public static byte[] Compose(
        string name,
        IReadOnlyCollection<string> names,
        IReadOnlyCollection<BundleEntry> entries
    )
    {
        // The body takes only texts, counts and finished entry bytes, so this writer needs no
        // names and its reference callback does nothing.
        var body = new SaveWriter([], static (_, _) => { });
        body.WriteText(name);
        body.WriteCount(names.Count);
        foreach (string text in names)
            body.WriteText(text);
        body.WriteCount(entries.Count);
        foreach (var entry in entries)
            entry.Write(body);
        var header = BundleHeader.For(body.Written);
        return
        [
            .. System.Runtime.InteropServices.MemoryMarshal.AsBytes(new ReadOnlySpan<BundleHeader>(in header)),
            .. body.Written,
        ];
    }

    private static BundleFile Parse(BundleHeader header, ReadOnlyMemory<byte> body, uint crc)
    {
        header.Verify(body.Span, crc);
        var reader = new SaveReader(body);
        // Arguments are evaluated from left to right, which must stay the order in which Compose
        // writes them.
        return new(header, reader.ReadText(), ReadMany(reader.ReadText), ReadMany(() => BundleEntry.Read(reader)));

        T[] ReadMany<T>(Func<T> read) => [.. Enumerable.Range(0, reader.ReadCount()).Select(_ => read())];
    }
}
