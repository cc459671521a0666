using Krin.Publishing;

namespace Krin.App;

/// <summary>The package of a run with --scripts: the usual one with another script bundle, for as long as the run lasts.</summary>
internal sealed class ScriptsPackage(string package, string scripts) : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("krin-package-").FullName;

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

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
