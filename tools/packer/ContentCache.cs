using System.IO.Hashing;
using System.Reflection;
using Krin.Packing;

namespace Krin.Packer;

/// <summary>Keeps what each content source built, and builds again only those whose code has changed.</summary>
internal sealed class ContentCache(string folder)
{
    /// <returns>Null if a source failed; it has said why.</returns>
    public PackedContent? BuildAll()
    {
        var files = FindSources()
            .ToDictionary(
                source => source,
                source =>
                    Path.GetFullPath(Path.Combine(folder, $"{source.FullName}.{Fingerprint(source.Assembly)}.json"))
            );
        foreach (
            var old in Directory.CreateDirectory(folder).GetFiles().Where(file => !files.ContainsValue(file.FullName))
        )
            old.Delete();

        var missing = files.Where(pair => !File.Exists(pair.Value)).ToList();
        Parallel.ForEach(
            missing,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            pair => SourceProcess.Build(pair.Key, pair.Value)
        );
        return files.Values.All(File.Exists) ? PackedContent.Merge(files.Values.Select(PackedContent.Load)) : null;
    }

    private static IEnumerable<Type> FindSources() =>
        Directory
            .GetFiles(AppContext.BaseDirectory, "Krin.Content.*.dll")
            .SelectMany(path => Assembly.Load(Path.GetFileNameWithoutExtension(path)).GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(ContentSource)) && !type.IsAbstract);

    /// <summary>Builds are deterministic, so an assembly's module id changes exactly when its code or embedded files do.</summary>
    private static string Fingerprint(Assembly assembly)
    {
        List<Assembly> used = [assembly];
        for (int i = 0; i < used.Count; i++)
            used.AddRange([
                .. used[i]
                    .GetReferencedAssemblies()
                    .Where(name => name.Name!.StartsWith("Krin."))
                    .Select(Assembly.Load)
                    .Except(used),
            ]);
        return XxHash64
            .HashToUInt64([.. used.SelectMany(part => part.ManifestModule.ModuleVersionId.ToByteArray())])
            .ToString("x16");
    }
}
