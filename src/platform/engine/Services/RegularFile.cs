using System.Runtime.InteropServices;

namespace Krin.Engine;

/// <summary>
/// Tells a regular file from what only looks like one in a folder: a link in a circle or to nowhere fails to open, a
/// pipe blocks its reader until someone writes, and a device may never end.
/// </summary>
public static partial class RegularFile
{
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;
    private const int Directory = 0x4000;
    private const int Pipe = 0x1000;
    private const int StatusSize = 256;

    /// <summary>
    /// What the path leads to when that is no regular file ("a folder", "a pipe"), or null when it is one or there is
    /// none. A link that leads nowhere counts as none, since writing the file puts one in its place.
    /// </summary>
    public static string? OtherKind(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var link = new FileInfo(path);
        try
        {
            if (link.LinkTarget is not null)
                link.ResolveLinkTarget(returnFinalTarget: true);
        }
        catch (IOException)
        {
            return "a link that leads in a circle";
        }
        return Mode(path) switch
        {
            null or Regular => null,
            Directory => "a folder",
            Pipe => "a pipe",
            _ => "a device or a socket",
        };
    }

    /// <summary>Why the file cannot be read or written, in the player's words, or null when it is a regular file or none.</summary>
    public static string? Refusal(string path, string shownAs) =>
        OtherKind(path) is { } kind ? $"'{shownAs}' is {kind}, not a file" : null;

    /// <summary>The kind of file that the path leads to, or null when the system cannot say.</summary>
    private static unsafe int? Mode(string path)
    {
        int offset = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => 24,
            Architecture.Arm64 => 16,
            _ => -1,
        };
        if (offset < 0)
            return null;
        byte* status = stackalloc byte[StatusSize];
        return stat(path, status) == 0 ? *(int*)(status + offset) & TypeMask : null;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int stat(string path, byte* status);
}
