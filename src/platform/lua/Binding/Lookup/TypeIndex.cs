namespace Krin.Lua;

/// <summary>
/// Finds public types by name in every assembly that the application could load. It reads only their metadata, and
/// that in widening circles, so an assembly is loaded only when a script names one of its types.
/// </summary>
internal static class TypeIndex
{
    private const string ProjectPrefix = "Krin.";

    private static readonly Lazy<AssemblyCatalog> Project = new(() => new(Assemblies().Where(IsOurs)));
    private static readonly Lazy<AssemblyCatalog>[] Circles =
    [
        Project,
        new(() => new([typeof(object).Assembly.Location])),
        new(() => new(Assemblies().Where(path => !IsOurs(path)))),
    ];

    /// <summary>Has the program's own assemblies read on a worker, so that the first script need not wait for them.</summary>
    public static Task PrepareInBackground() => Task.Run(() => Project.Value);

    /// <summary>True with a type, or with null when the name is a namespace.</summary>
    public static bool TryFind(string name, out Type? type)
    {
        foreach (var circle in Circles)
        {
            type = circle.Value.Types.TryGetValue(name, out var location) ? Load(location) : null;
            if (type != null || circle.Value.Namespaces.Contains(name))
                return true;
        }
        type = null;
        return false;
    }

    public static IEnumerable<Type> ExtensionClassesWith(string methodName) =>
        Project.Value.ExtensionClasses.GetValueOrDefault(methodName, []).Select(Load);

    public static string WithoutArity(string name) => name.LastIndexOf('`') is var mark and >= 0 ? name[..mark] : name;

    private static Type Load(TypeLocation location) =>
        Assembly.Load(Path.GetFileNameWithoutExtension(location.AssemblyPath)).GetType(location.FullName, true)!;

    private static bool IsOurs(string path) =>
        Path.GetFileName(path).StartsWith(ProjectPrefix, StringComparison.Ordinal);

    private static IEnumerable<string> Assemblies() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Order(StringComparer.Ordinal);
}
