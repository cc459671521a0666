using System.Collections.Concurrent;
using System.Globalization;

namespace Krin.Engine;

/// <summary>
/// Writes a file whole and renames it into place, so that a kill at any moment leaves the old or the new. The draft
/// is named after the process and the thread, so that two programs writing one file at once each rename their own.
/// A draft whose write failed is removed at once; one that a killed writer left is removed by
/// <see cref="RemoveLeftDrafts"/>, and is never read in place of the file.
/// </summary>
public static class AtomicFile
{
    private const string DraftEnding = ".new";

    /// <summary>The drafts that this process is writing now, which no clean-up may take.</summary>
    private static readonly ConcurrentDictionary<string, byte> writing = [];

    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{DraftEnding}";
        writing[draft] = 0;
        try
        {
            File.WriteAllBytes(draft, contents);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // A full disk leaves the draft cut short, and a path that cannot be replaced leaves it whole: neither is kept.
            TryDelete(draft);
            throw;
        }
        finally
        {
            writing.TryRemove(draft, out _);
        }
    }

    public static void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Removes the drafts of the file that a writer killed inside its save left. A draft of a process that still
    /// runs is spared, since that process may be about to rename it into place.
    /// </summary>
    /// <returns>How many drafts were removed.</returns>
    public static int RemoveLeftDrafts(string path)
    {
        string full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is not { } folder || !Directory.Exists(folder))
            return 0;
        int removed = 0;
        try
        {
            foreach (string draft in Directory.EnumerateFiles(folder, Path.GetFileName(full) + ".*" + DraftEnding))
                if (WriterOf(full, draft) is { } writer && !IsWriting(writer, draft) && TryDelete(draft))
                    removed++;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The drafts beside '{full}' could not be looked through: {exception.Message}");
        }
        return removed;
    }

    /// <summary>The process that named the draft, or null for a file that is no draft of this one.</summary>
    private static int? WriterOf(string path, string draft)
    {
        string middle = draft[(path.Length + 1)..^DraftEnding.Length];
        int dash = middle.IndexOf('-');
        return
            dash > 0
            && int.TryParse(middle[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int process)
            && int.TryParse(middle[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out _)
            ? process
            : null;
    }

    private static bool IsWriting(int process, string draft) =>
        process == Environment.ProcessId ? writing.ContainsKey(draft) : RunningProcess.Exists(process);

    private static bool TryDelete(string draft)
    {
        try
        {
            File.Delete(draft);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The draft '{draft}' could not be removed: {exception.Message}");
            return false;
        }
    }
}
