namespace Krin.Publishing;

/// <summary>Makes a package that differs from another in a few files, and links to it for the rest.</summary>
public static class PackageOverlay
{
    /// <param name="folder">Where the new package is made; empty or missing.</param>
    /// <param name="changes">Bytes by their paths within the package.</param>
    public static void Write(string folder, string package, IReadOnlyDictionary<string, byte[]> changes)
    {
        foreach (var (name, bytes) in changes)
        {
            var path = Path.Join(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        LinkWhatIsMissing(folder, Path.GetFullPath(package));
    }

    private static void LinkWhatIsMissing(string folder, string source)
    {
        foreach (var entry in Directory.GetFileSystemEntries(source))
        {
            var path = Path.Join(folder, Path.GetFileName(entry));
            if (Directory.Exists(path))
                LinkWhatIsMissing(path, entry);
            else if (!File.Exists(path))
                File.CreateSymbolicLink(path, entry);
        }
    }
}
