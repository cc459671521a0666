namespace Krin.Engine;

/// <summary>
/// Writes a file whole and renames it into place, so that a kill at any moment leaves the old or the new. The draft
/// is named after the process and the thread, so that two programs writing one file at once each rename their own.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.new";
        File.WriteAllBytes(draft, contents);
        File.Move(draft, path, overwrite: true);
    }

    public static void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));
}
