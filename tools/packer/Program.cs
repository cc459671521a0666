/*
 * Runs one of three commands chosen by the shape of the arguments; ContentCache starts this same
 * program with the third, through SourceProcess.Build, once for each source that has no cached
 * file.
 */
using Krin.Packer;
using Krin.Packing;
using Krin.Publishing;

switch (args)
{
    case ["pack", var cache, var package]:
        if (new ContentCache(cache).BuildAll() is not { } content)
            return 1;
        using (new EngineRuntime(new EngineOptions { DataFolder = cache, PackageFolder = cache }))
            PackageFolder.Write(package, content.Files.Concat(PackageLayout.LayOut(content.Bundles, content.Scripts)));
        return 0;
    case ["publish", var package, var folder, var number, .. var servers]
        when int.TryParse(number, out int version) && servers.Length > 0:
        VersionFolder.Publish(package, folder, version, servers);
        return 0;
    case [SourceProcess.Command, var source, var file]:
        return SourceProcess.BuildHere(source, file);
    // A publish whose version is not an integer or that names no server also ends here.
    default:
        Console.Error.WriteLine("Usage: packer pack CACHE-FOLDER PACKAGE-FOLDER");
        Console.Error.WriteLine("       packer publish PACKAGE-FOLDER SERVED-FOLDER VERSION SERVER-ADDRESS...");
        return 2;
}
