namespace Krin.Base;

/// <summary>Reads files inside the application package, which here is a plain folder. Safe on any thread.</summary>
[Patchable]
public static class AndroidAssetLoader
{
    public const string NativeAssetLoaderDLL = "NativeAssetLoader";

    /// <summary>A package that is a folder needs neither an asset manager nor any other preparation.</summary>
    public static void SetupAssetManager(long assetManager, string? dataPath) { }

    /// <summary>The length of a file given by its path under the package's asset root; -1 when there is none.</summary>
    public static int GetStreamAssetLength(string filename) =>
        Target(new FileInfo(Locate(filename))) is { Exists: true } file ? checked((int)file.Length) : -1;

    /// <returns>The number of bytes copied into <paramref name="data"/>.</returns>
    public static int GetStreamAssetContent(string filename, byte[] data, int count)
    {
        using var file = File.OpenRead(Locate(filename));
        return file.ReadAtLeast(data.AsSpan(0, count), count, throwOnEndOfStream: false);
    }

    /// <summary>
    /// The file that a symbolic link leads to, as in a package made of links to another: the link's own length is
    /// that of the path it holds.
    /// </summary>
    private static FileInfo Target(FileInfo file) =>
        file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file;

    private static string Locate(string filename) =>
        SafePath.Combine(BaseLoader.GetStreamAssetRelativePath(), filename);
}
