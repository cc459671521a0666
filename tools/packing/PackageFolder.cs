namespace Krin.Packing;

/// <summary>Makes a folder hold exactly the given files, touching only those that differ.</summary>
public static class PackageFolder
{
    public static void Write(string folder, IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        var wanted = files.ToDictionary(file => Path.GetFullPath(Path.Combine(folder, file.Key)), file => file.Value);
        // Stale files go first: an old bundle may stand where a new one needs a folder.
        foreach (var stale in Directory.CreateDirectory(folder).EnumerateFiles("*", SearchOption.AllDirectories))
            if (!wanted.ContainsKey(stale.FullName))
                stale.Delete();
        foreach (var (path, bytes) in wanted)
            if (!File.Exists(path) || !File.ReadAllBytes(path).SequenceEqual(bytes))
                AtomicFile.Write(path, bytes);
    }
}
