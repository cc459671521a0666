using ICSharpCode.SharpZipLib.Core;
using ICSharpCode.SharpZipLib.Zip;

namespace Krin.Script;

/// <summary>Writes files into zip archives. Failures reach the caller.</summary>
internal static class ZipPacker
{
    public const int BufferSize = 4096;

    public static ZipOutputStream Create(string path, string? password, int level)
    {
        var zip = new ZipOutputStream(File.Create(path), ZipNames.Codec) { Password = password };
        zip.SetLevel(level);
        return zip;
    }

    public static void Add(
        ZipOutputStream zip,
        FileInfo file,
        string name,
        byte[] buffer,
        FileAccess access,
        FileShare share
    )
    {
        // Copied first, because a log may still be growing while the entry must have the length it declares.
        using var content = new MemoryStream();
        using (FileStream source = file.Open(FileMode.Open, access, share))
            StreamUtils.Copy(source, content, buffer);
        zip.PutNextEntry(
            new ZipEntry(ZipEntry.CleanName(name))
            {
                DateTime = file.LastWriteTime,
                Size = content.Length,
                IsUnicodeText = true,
            }
        );
        content.WriteTo(zip);
        zip.CloseEntry();
    }
}
