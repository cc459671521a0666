namespace Krin.Engine;

/// <summary>Writes a file whole and renames it into place, so that a kill at any moment leaves the old or the new.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = $"{path}.{Environment.CurrentManagedThreadId}.new";
        File.WriteAllBytes(draft, contents);
        File.Move(draft, path, overwrite: true);
    }

    public static void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));
}
