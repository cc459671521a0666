using ICSharpCode.SharpZipLib.Zip;

namespace Krin.Script;

// Zip archives. The asynchronous forms work on another thread and always call back, on the main one, with "true" or "false".
public sealed partial class Utility
{
    public static void SetSharpZipDefaultCodePage(int codePage) => ZipNames.CodePage = codePage;

    /// <summary>Writes every file of the archive below a folder; false at the first failure. The stream stays open.</summary>
    public static bool DecompressFile(ZipInputStream zipInputStream, string? zipedFilePath, string saveDirectoryPath) =>
        ZipUnpacker.Unpack(zipInputStream, saveDirectoryPath);

    public static void DecompressFileAsync(
        string zipedFilePath,
        string saveDirectoryPath,
        LuaFunction? callback,
        string? password = null
    ) =>
        InBackground(
            () => ZipUnpacker.Unpack(zipedFilePath, saveDirectoryPath, password),
            unpacked => callback?.Invoke(Verdict(unpacked))
        );

    public static void DecompressFileAsync2(
        string zipedFilePath,
        string saveDirectoryPath,
        LuaFunction? callback,
        string? password = null
    )
    {
        DecompressFileAsync(zipedFilePath, saveDirectoryPath, callback, password);
        Log.Warning("====DecompressFileAsync 开始回调");
    }

    /// <summary>Unpacks a pack of bundles, moves them into the download cache, calls back, and after a success tidies up.</summary>
    public static void DecompressFileAndUpdateNewCachingAsync(
        string zipedFilePath,
        string saveDirectoryPath,
        LuaFunction? callback,
        string? url,
        bool updateNewCaching,
        bool deleteZipFile,
        bool deleteSaveDirPath,
        string? password = null
    )
    {
        var pack = new ResourcePack(zipedFilePath, saveDirectoryPath);
        InBackground(
            () =>
                ZipUnpacker.Unpack(zipedFilePath, saveDirectoryPath, password)
                && (!updateNewCaching || pack.MoveIntoCache()),
            succeeded =>
            {
                Attempt(() => callback?.Invoke(Verdict(succeeded), url));
                if (succeeded)
                    Operation.InBackground(() => pack.Delete(deleteZipFile, deleteSaveDirPath));
            }
        );
    }

    /// <summary>Packs the listed files, named relative to a root folder; those that do not exist are left out.</summary>
    public static void CreateZip(
        string outPathName,
        string? password,
        string rootDirPath,
        string[] fileList,
        int zipLevel,
        FileAccess access,
        FileShare share
    )
    {
        using ZipOutputStream zip = ZipPacker.Create(outPathName, password, zipLevel);
        var buffer = new byte[ZipPacker.BufferSize];
        foreach (string file in fileList)
            CompressFile(rootDirPath, zip, buffer, file, access, share);
    }

    /// <summary>Packs a folder and all below it.</summary>
    public static void CreateZip(
        string outPathName,
        string? password,
        string folderName,
        int zipLevel,
        FileAccess access,
        FileShare share
    )
    {
        using ZipOutputStream zip = ZipPacker.Create(outPathName, password, zipLevel);
        CompressFolder(
            folderName,
            zip,
            folderName.Length + (Path.EndsInDirectorySeparator(folderName) ? 0 : 1),
            access,
            share
        );
    }

    public static void CompressFile(
        string rootDirPath,
        ZipOutputStream zipStream,
        byte[] buffer,
        string filePath,
        FileAccess access,
        FileShare share
    )
    {
        var file = new FileInfo(Path.Combine(rootDirPath, filePath));
        if (file.Exists)
            ZipPacker.Add(zipStream, file, filePath, buffer, access, share);
    }

    /// <summary>Adds a tree of files, each named by its path from character <paramref name="folderOffset"/> on.</summary>
    public static void CompressFolder(
        string path,
        ZipOutputStream zipStream,
        int folderOffset,
        FileAccess access,
        FileShare share
    )
    {
        var buffer = new byte[ZipPacker.BufferSize];
        foreach (string file in Directory.GetFiles(path).Order())
            ZipPacker.Add(zipStream, new FileInfo(file), file[folderOffset..], buffer, access, share);
        foreach (string folder in Directory.GetDirectories(path).Order())
            CompressFolder(folder, zipStream, folderOffset, FileAccess.Read, FileShare.ReadWrite);
    }

    private static void InBackground(Func<bool> work, Action<bool> then)
    {
        Operation<bool> operation = Operation.InBackground(work);
        operation.Completed += () => then(operation.Result);
    }

    private static string Verdict(bool succeeded) => succeeded ? "true" : "false";
}
