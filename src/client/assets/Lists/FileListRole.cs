/*
 * Holds the constant texts that a file list carries in its name field to say which place it
 * describes.
 */
namespace Krin.Base;

/// <summary>The values of <see cref="hashCheck.name"/>.</summary>
public static class FileListRole
{
    public const string Remote = "hashRemote";
    public const string Packaged = "hashStreamingAssets";
    public const string Persistent = "hashPersistent";
    public const string DownloadCache = "hashCaching";
    public const string VirtualRemote = "hashRemoteVirtual";
}
