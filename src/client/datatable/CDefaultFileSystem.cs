/*
 * Reads data files from the local disk, turning the usual read exceptions into a null result whose
 * reason is kept for GetLastError.
 */
namespace basetools;

/// <summary>The local files.</summary>
public sealed class CDefaultFileSystem : ErrorKeeper, IExternalFileSystem
{
    public byte[]? ReadAllBytes(string strFilePath)
    {
        // ArgumentException covers an empty path; other kinds of exception pass through.
        try
        {
            return File.ReadAllBytes(strFilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Fail($"读取文件时发生异常({error.Message}) .  File:{strFilePath}");
            return null;
        }
    }

    public bool IsFileExist(string strFilePath) => File.Exists(strFilePath);
}
