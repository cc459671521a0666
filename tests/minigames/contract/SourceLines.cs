using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// Where an instruction of a compiled method was written: its file and line, read from the assembly's symbols beside
/// it, so that a figure can count lines of code rather than instructions.
/// </summary>
public static class SourceLines
{
    /// <summary>A line of a source file.</summary>
    public readonly record struct Line(string File, int Number)
    {
        /// <summary>Whether a person wrote the line, rather than a generator of source at build time.</summary>
        public bool IsWritten => !File.EndsWith(".g.cs", StringComparison.Ordinal);

        /// <summary>The file from the source tree's top folder on, and the line's number.</summary>
        public override string ToString()
        {
            int top = File.IndexOf("/src/", StringComparison.Ordinal);
            return $"{(top < 0 ? File : File[(top + 1)..])}:{Number}";
        }
    }

    // The providers own the memory that their readers read, so they stay for the run.
    private static readonly Dictionary<Module, MetadataReaderProvider?> Symbols = [];
    private static readonly Lock Guard = new();

    /// <summary>The line that the instruction at the offset belongs to; none where the symbols are missing or hide it.</summary>
    public static Line? Of(MethodBase method, int offset)
    {
        if (SymbolsOf(method.Module) is not { } reader)
            return null;
        var handle = MetadataTokens.MethodDebugInformationHandle(method.MetadataToken);
        SequencePoint? found = null;
        foreach (var point in reader.GetMethodDebugInformation(handle).GetSequencePoints())
        {
            if (point.Offset > offset)
                break;
            if (!point.IsHidden)
                found = point;
        }
        return found is { } at ? new Line(reader.GetString(reader.GetDocument(at.Document).Name), at.StartLine) : null;
    }

    /// <summary>Whether the module's symbols lie beside it.</summary>
    public static bool HasSymbols(Module module) => SymbolsOf(module) is not null;

    private static MetadataReader? SymbolsOf(Module module)
    {
        lock (Guard)
        {
            if (!Symbols.TryGetValue(module, out var provider))
                Symbols[module] = provider = Read(Path.ChangeExtension(module.Assembly.Location, ".pdb"));
            return provider?.GetMetadataReader();
        }
    }

    private static MetadataReaderProvider? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        using var stream = File.OpenRead(path);
        return MetadataReaderProvider.FromPortablePdbStream(stream, MetadataStreamOptions.PrefetchMetadata);
    }
}
