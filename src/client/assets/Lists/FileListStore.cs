namespace Krin.Base;

/// <summary>Reads and writes the file lists that the device keeps.</summary>
public static class FileListStore
{
    private static readonly Lock Saving = new();

    /// <summary>
    /// Reads the list, or its backup when the file is missing, unreadable or no list. The result is not dirty;
    /// null when neither serves.
    /// </summary>
    public static hashCheck? Read(string path) => Read(path, out _);

    /// <inheritdoc cref="Read(string)"/>
    public static hashCheck? Read(string path, out string? text)
    {
        foreach (var candidate in new[] { path, path + BackedUpFile.BackupSuffix })
        {
            text = TryReadText(candidate);
            if (hashCheck.Parse(text) is { } list)
            {
                list.isDirty = false;
                return list;
            }
        }
        text = null;
        return null;
    }

    /// <summary>Replaces the file and clears the dirty flag; a failure leaves the flag set and throws. Any thread.</summary>
    public static void Save(hashCheck list, string path, bool indented = false)
    {
        // Two savers must write in the order in which they took their snapshots.
        lock (Saving)
        {
            try
            {
                BackedUpFile.Write(path, list.TakeForSaving(indented));
            }
            catch
            {
                list.isDirty = true;
                throw;
            }
        }
    }

    /// <summary>The file as UTF-8 text; null when it is missing or cannot be read.</summary>
    internal static string? TryReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Read [{path}] failed! error: {failure.Message}");
            return null;
        }
    }
}
