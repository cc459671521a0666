namespace Krin.Packing;

/// <summary>Makes a folder hold exactly the given files, touching only those that differ.</summary>
public static class PackageFolder
{
    public static void Write(string folder, IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        var stale = Directory
            .CreateDirectory(folder)
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => file.FullName)
            .ToHashSet();
        foreach (var (name, bytes) in files)
        {
            string path = Path.GetFullPath(Path.Combine(folder, name));
            if (!stale.Remove(path) || !File.ReadAllBytes(path).SequenceEqual(bytes))
                AtomicFile.Write(path, bytes);
        }
        foreach (string path in stale)
            File.Delete(path);
    }
}
