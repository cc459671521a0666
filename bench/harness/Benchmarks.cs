using System.Reflection;

namespace Krin.Benchmarking;

/// <summary>Marks a static method that returns a <see cref="Comparison"/> as the benchmark ./bench.sh knows by this name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchmarkAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Our time and the reference's, in seconds.</summary>
public readonly record struct Comparison(double Ours, double Reference);

/// <summary>The entry point of every benchmark project.</summary>
public static class Benchmarks
{
    /// <summary>The folder that holds everything built.</summary>
    public static string Artifacts => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../.."));

    /// <summary>Runs the named benchmark with a headless engine on empty folders, and prints its line.</summary>
    public static void Run(string[] args)
    {
        var method = Assembly
            .GetEntryAssembly()!
            .GetTypes()
            .SelectMany(type => type.GetMethods())
            .Single(method => method.GetCustomAttribute<BenchmarkAttribute>()?.Name == args[0]);
        var folder = Directory.CreateTempSubdirectory("krin-bench-");
        Comparison result;
        using (
            new EngineRuntime(
                new EngineOptions
                {
                    DataFolder = folder.CreateSubdirectory("data").FullName,
                    PackageFolder = folder.CreateSubdirectory("package").FullName,
                    IsRepeatable = true,
                    Seed = 1,
                }
            )
        )
        {
            Log.Written += ShowFaults;
            result = method.CreateDelegate<Func<Comparison>>()();
        }
        folder.Delete(recursive: true);
        Console.WriteLine(
            $"{args[0]} ours={Figure(result.Ours)} reference={Figure(result.Reference)} ratio={result.Ours / result.Reference:0.###}"
        );
    }

    private static void ShowFaults(LogEntry entry)
    {
        if (entry.Level == LogLevel.Exception)
            Console.Error.WriteLine($"{entry.Message}\n{entry.StackTrace}");
    }

    private static string Figure(double seconds) =>
        seconds switch
        {
            >= 1 => $"{seconds:0.##}s",
            >= 1e-3 => $"{seconds * 1e3:0.##}ms",
            >= 1e-6 => $"{seconds * 1e6:0.##}us",
            _ => $"{seconds * 1e9:0.##}ns",
        };
}
