using System.Diagnostics;
using Krin.Packing;

namespace Krin.Packer;

/// <summary>Builds one source in a process of its own, so that its bytes never depend on what was built before it.</summary>
internal static class SourceProcess
{
    public const string Command = "build-source";

    public static void Build(Type source, string file)
    {
        using var process = Process.Start(
            Environment.ProcessPath!,
            [typeof(SourceProcess).Assembly.Location, Command, source.AssemblyQualifiedName!, file]
        );
        process.WaitForExit();
    }

    public static int BuildHere(string sourceName, string file)
    {
        var source = (ContentSource)Activator.CreateInstance(Type.GetType(sourceName, throwOnError: true)!)!;
        string folder = Path.GetDirectoryName(file)!;
        using var runtime = new EngineRuntime(
            new EngineOptions
            {
                DataFolder = folder,
                PackageFolder = folder,
                IsRepeatable = true,
            }
        );
        // A source that builds cleanly says nothing; the game code that it runs may log its everyday lines.
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Warning)
                Console.Error.WriteLine($"{source}: {entry.Message}");
        };
        try
        {
            source.Pack().Save(file);
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"error: {source} cannot be built. {exception}");
            return 1;
        }
    }
}
