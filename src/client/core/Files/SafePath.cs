using System.Diagnostics.CodeAnalysis;

namespace Krin.Base;

/// <summary>Keeps names that come from outside (a server's list, a zip entry) inside their folder.</summary>
public static class SafePath
{
    /// <summary>True for a relative name that cannot lead out of a folder on any platform.</summary>
    public static bool IsConfined([NotNullWhen(true)] string? name)
    {
        if (string.IsNullOrEmpty(name) || name[0] is '/' or '\\' || name.AsSpan().ContainsAny(':', '\0'))
            return false;

        foreach (var step in name.AsSpan().SplitAny('/', '\\'))
        {
            if (name.AsSpan(step) is "..")
                return false;
        }
        return true;
    }

    public static bool TryCombine(string folder, string? name, [NotNullWhen(true)] out string? path)
    {
        path = IsConfined(name) ? Path.Join(folder, name) : null;
        return path is not null;
    }

    /// <exception cref="IOException">The name would leave the folder.</exception>
    public static string Combine(string folder, string? name) =>
        TryCombine(folder, name, out var path) ? path : throw new IOException(Refusal(name));

    /// <summary>Logs an error and gives the empty text, which names no file, when the name would leave the folder.</summary>
    public static string CombineOrEmpty(string folder, string? name)
    {
        if (TryCombine(folder, name, out var path))
            return path;

        Log.Error(Refusal(name));
        return "";
    }

    /// <summary>Creates the folder that is to hold a file.</summary>
    public static void CreateFolderOf(string filePath) =>
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);

    private static string Refusal(string? name) => $"The name \"{name}\" leads out of its folder.";
}
