using System.IO.Compression;
using Krin.Base;

namespace Krin.GameUp;

/// <summary>An application package is a zip archive, which carries checksums of its own.</summary>
internal static class PackageArchive
{
    /// <summary>Whether the file is an archive whose every entry has its stated CRC-32.</summary>
    public static bool IsIntact(string path)
    {
        try
        {
            using var archive = ZipFile.OpenRead(path);
            return archive.Entries.Count > 0 && archive.Entries.All(HasItsChecksum);
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private static bool HasItsChecksum(ZipArchiveEntry entry)
    {
        using var content = entry.Open();
        return Checksum.Of(content) == entry.Crc32;
    }
}
