using System.IO.Compression;
using Krin.Base;

namespace Krin.GameUp;

/// <summary>Unpacks an archive from a server. Safe on any thread.</summary>
internal static class ZipUnpacker
{
    /// <summary>Each file is replaced whole. An entry that would lie outside the folder is skipped.</summary>
    /// <exception cref="InvalidDataException">The archive is damaged.</exception>
    public static void Unpack(byte[] zip, string folder)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        foreach (var entry in archive.Entries.Where(entry => entry.Name is not ""))
        {
            if (SafePath.CombineOrEmpty(folder, entry.FullName) is not { Length: > 0 } path)
                continue;
            SafePath.CreateFolderOf(path);
            entry.ExtractToFile(path + ".new", overwrite: true);
            File.Move(path + ".new", path, overwrite: true);
        }
    }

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
