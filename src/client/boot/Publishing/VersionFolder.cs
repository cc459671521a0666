using Krin.Base;

namespace Krin.Publishing;

/// <summary>Writes a package's resources as one version of a folder that any static web server can serve.</summary>
public static class VersionFolder
{
    /// <param name="servers">The addresses at which the folder is served; they may differ in host and port only.</param>
    public static void Publish(string package, string folder, int version, IReadOnlyList<string> servers)
    {
        var resources = Path.Join(folder, "resource", $"{version}");
        var list = PackageLayout.ReadList(package);
        foreach (var (name, entry) in list.list!)
        {
            entry[0] = $"{version}";
            AtomicFile.Write(
                Path.Join(resources, name),
                File.ReadAllBytes(Path.Join(package, PackageLayout.BundleFolder, name))
            );
        }
        AtomicFile.Write(Path.Join(resources, AssetBundleManager.FullListName), list.ToJson());

        // Last, so that no client hears of the version before all of it is there.
        AtomicFile.Write(Path.Join(folder, "update.json"), PlainJson.Write(Describe(version, servers), indented: true));
    }

    private static Dictionary<string, object?> Describe(int version, IReadOnlyList<string> servers)
    {
        var roots = servers.Select(server => server.TrimEnd('/')).ToList();
        return new()
        {
            ["version"] = version,
            ["update_url"] = $"{roots[0]}/update.json",
            ["update_urls"] = roots.ConvertAll(root => $"{root}/update.json"),
            ["files_url"] = $"{roots[0]}/resource/{version}/{AssetBundleManager.FileListName}",
            ["resource_url"] = $"{roots[0]}/resource/$file_ver/",
        };
    }
}
