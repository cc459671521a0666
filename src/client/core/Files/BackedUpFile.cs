using System.Text;

namespace Krin.Base;

/// <summary>Replaces a file by writing and renaming, with a copy of its previous content beside it meanwhile.</summary>
public static class BackedUpFile
{
    /// <summary>Ends the name of the copy, which exists only while a save runs or after one has failed.</summary>
    public const string BackupSuffix = "backup";

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Creates the folder when it is missing. Safe on any thread.</summary>
    public static void Write(string path, byte[] bytes)
    {
        var backup = path + BackupSuffix;
        if (File.Exists(path))
            Guard.Run(() => File.Copy(path, backup, overwrite: true));
        AtomicFile.Write(path, bytes);
        File.Delete(backup);
    }
}
