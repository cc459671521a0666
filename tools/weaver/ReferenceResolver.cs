namespace Krin.Weaver;

/// <summary>Opens exactly the assemblies that the compiler was given, each when it is first needed.</summary>
internal sealed class ReferenceResolver(IEnumerable<string> references) : IAssemblyResolver
{
    private readonly ILookup<string?, string> paths = references.ToLookup(Path.GetFileNameWithoutExtension);
    private readonly Dictionary<string, AssemblyDefinition> opened = [];

    public AssemblyDefinition Resolve(AssemblyNameReference name)
    {
        if (opened.TryGetValue(name.Name, out var assembly))
            return assembly;
        var path = paths[name.Name].FirstOrDefault() ?? throw new AssemblyResolutionException(name);
        return opened[name.Name] = AssemblyDefinition.ReadAssembly(path, new() { AssemblyResolver = this });
    }

    public AssemblyDefinition Resolve(AssemblyNameReference name, ReaderParameters parameters) => Resolve(name);

    public void Dispose()
    {
        foreach (var assembly in opened.Values)
            assembly.Dispose();
    }
}
