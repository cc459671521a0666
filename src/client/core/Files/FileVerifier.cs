namespace Krin.Base;

/// <summary>Compares a file with the size and CRC-32 that a list promises. A promise of 0 is not checked.</summary>
public static class FileVerifier
{
    /// <summary>Throws when the file exists but cannot be read.</summary>
    public static FileCheck Check(string path, long size, long crc)
    {
        if (!File.Exists(path))
            return new FileCheck(FileVerdict.Missing, 0, 0);

        using var file = SharedFile.OpenRead(path);
        return Check(file, size, crc);
    }

    /// <summary>Checks the whole stream, wherever it stands. One of the wrong length is not read.</summary>
    public static FileCheck Check(Stream file, long size, long crc)
    {
        if (size > 0 && file.Length != size)
            return new FileCheck(FileVerdict.WrongSize, file.Length, 0);
        if (crc == 0)
            return new FileCheck(FileVerdict.Match, file.Length, 0);

        file.Position = 0;
        var actual = Checksum.Of(file);
        return new FileCheck(actual == crc ? FileVerdict.Match : FileVerdict.WrongCrc, file.Length, actual);
    }

    public static FileCheck Check(byte[] bytes, long size, long crc) =>
        Check(new MemoryStream(bytes, writable: false), size, crc);
}
