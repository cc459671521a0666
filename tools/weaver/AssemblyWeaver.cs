namespace Krin.Weaver;

/// <summary>Rewrites an assembly and its symbols in place. Equal input gives equal bytes; a second run changes nothing.</summary>
internal static class AssemblyWeaver
{
    private const string Marker = "Krin.Lua.PatchableAttribute";

    public static void Weave(string path, IEnumerable<string> references)
    {
        var symbolsPath = Path.ChangeExtension(path, ".pdb");
        using var resolver = new ReferenceResolver(references);
        using var module = ModuleDefinition.ReadModule(
            path,
            new ReaderParameters
            {
                InMemory = true,
                AssemblyResolver = resolver,
                SymbolReaderProvider = new PortablePdbReaderProvider(),
                SymbolStream = new MemoryStream(File.ReadAllBytes(symbolsPath)),
            }
        );

        var classes = module.GetTypes().Where(IsPatchable).ToList();
        if (classes is [] || classes.Any(ClassWeaver.IsWoven))
            return;

        var runtime = new PatchRuntime(module);
        foreach (var type in classes)
            ClassWeaver.Weave(type, runtime);

        // Written aside first: an interrupted build must not leave half an assembly that looks up to date.
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(path)!, "woven")).FullName;
        var woven = Path.Combine(folder, Path.GetFileName(path));
        module.Write(woven, new WriterParameters { DeterministicMvid = true, WriteSymbols = true });
        File.Move(Path.ChangeExtension(woven, ".pdb"), symbolsPath, overwrite: true);
        File.Move(woven, path, overwrite: true);
    }

    private static bool IsPatchable(TypeDefinition type) =>
        type.HasCustomAttributes && type.CustomAttributes.Any(attribute => attribute.AttributeType.FullName == Marker);
}
