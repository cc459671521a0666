using System.Globalization;
using Krin.Publishing;

namespace Krin.App;

/// <summary>
/// The package of a run with --scripts: the usual one with another script bundle, for as long as the run lasts. Its
/// folder is named after the process, so that the next run removes one that a kill left.
/// </summary>
internal sealed class ScriptsPackage : IDisposable
{
    private const string FolderPrefix = "krin-package-";

    private readonly string package;
    private readonly string scripts;
    private readonly Lock removal = new();
    private bool isRemoved;

    public ScriptsPackage(string package, string scripts)
    {
        (this.package, this.scripts) = (package, scripts);
        RemoveLeftFolders();
        Folder = Directory.CreateTempSubdirectory($"{FolderPrefix}{Environment.ProcessId}-").FullName;
    }

    public string Folder { get; }

    /// <summary>Needs the engine to be running.</summary>
    public void Pack()
    {
        if (!File.Exists(Path.Join(scripts, "init.lua")))
            throw new StartUpException($"'{scripts}' has no init.lua, which is the script that runs first.");
        try
        {
            PackageOverlay.Write(Folder, package, PackageLayout.ReplaceScripts(package, scripts));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartUpException($"The scripts in '{scripts}' cannot be packed. {exception.Message}");
        }
    }

    /// <summary>
    /// Removes the folder, once, from whichever thread the run ends on. A second caller waits until the removal is
    /// done, since the process may end as soon as it returns: a stop signal's default ends it mid-way otherwise.
    /// </summary>
    public void Dispose()
    {
        lock (removal)
        {
            if (isRemoved)
                return;
            Remove(Folder);
            isRemoved = true;
        }
    }

    /// <summary>Removes the packages of earlier runs whose process is gone: a kill gave them no moment to do so.</summary>
    private static void RemoveLeftFolders()
    {
        foreach (string folder in Directory.EnumerateDirectories(Path.GetTempPath(), FolderPrefix + "*-*"))
            if (WriterOf(folder) is { } process && process != Environment.ProcessId && !RunningProcess.Exists(process))
                Remove(folder);
    }

    private static int? WriterOf(string folder)
    {
        string rest = Path.GetFileName(folder)[FolderPrefix.Length..];
        int dash = rest.IndexOf('-');
        return dash > 0 && int.TryParse(rest[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int process)
            ? process
            : null;
    }

    private static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The package of scripts at '{folder}' could not be removed: {exception.Message}");
        }
    }
}
