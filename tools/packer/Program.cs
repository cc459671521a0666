using Krin.Packer;
using Krin.Packing;

switch (args)
{
    case ["pack", var cache, var package]:
        if (new ContentCache(cache).BuildAll() is not { } content)
            return 1;
        PackageFolder.Write(
            package,
            content.Files.Concat(content.Bundles.Select(bundle => KeyValuePair.Create(bundle.Name, bundle.Bytes)))
        );
        return 0;
    case [SourceProcess.Command, var source, var file]:
        return SourceProcess.BuildHere(source, file);
    default:
        Console.Error.WriteLine("Usage: packer pack CACHE-FOLDER PACKAGE-FOLDER");
        return 2;
}
