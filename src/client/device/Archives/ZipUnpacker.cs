using ICSharpCode.SharpZipLib.Zip;
using Krin.Base;

namespace Krin.Script;

/// <summary>Unpacks zip archives into a folder and nowhere else. Failures are logged and answered with false.</summary>
internal static class ZipUnpacker
{
    private const int BufferSize = 2048;

    public static bool Unpack(string archive, string? folder, string? password)
    {
        if (!File.Exists(archive) || string.IsNullOrEmpty(folder))
            return false;
        try
        {
            ZipNames.CodePage = ZipNames.Utf8;
            using var zip = new ZipInputStream(File.OpenRead(archive), ZipNames.Codec)
            {
                Password = password is "" ? null : password,
            };
            return Unpack(zip, folder);
        }
        catch (Exception failure)
        {
            Log.Error($"DecompressFile Error:{failure}");
            return false;
        }
    }

    public static bool Unpack(byte[] archive, string folder)
    {
        using var zip = new ZipInputStream(new MemoryStream(archive), ZipNames.Codec);
        return Unpack(zip, folder);
    }

    public static bool Unpack(ZipInputStream zip, string folder)
    {
        try
        {
            while (zip.GetNextEntry() is { } entry)
            {
                if (Path.GetFileName(entry.Name) is "")
                    Log.Warning("decompressPath fileName is empty:" + entry.Name);
                else if (!SafePath.TryCombine(folder, entry.Name, out string? path))
                    Log.Warning("decompressPath leads out of the folder:" + entry.Name);
                else if (!Extract(zip, path))
                    return false;
            }
            return true;
        }
        catch (Exception failure)
        {
            Log.Error("DecompressFile Exception:" + failure.Message);
            return false;
        }
    }

    private static bool Extract(ZipInputStream zip, string path)
    {
        SafePath.CreateFolderOf(path);
        using FileStream file = File.Create(path);
        try
        {
            zip.CopyTo(file, BufferSize);
            return true;
        }
        catch (Exception failure)
        {
            Log.Error("DecompressFile read Exception:" + failure.Message);
            return false;
        }
    }
}
