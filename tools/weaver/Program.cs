using Krin.Weaver;

if (args is not [var assemblyPath, var referenceListPath])
{
    Console.Error.WriteLine("usage: Krin.Weaver ASSEMBLY FILE-LISTING-ITS-REFERENCES");
    return 2;
}

AssemblyWeaver.Weave(assemblyPath, File.ReadAllLines(referenceListPath));
return 0;
