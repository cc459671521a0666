using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Krin.Base;

/// <summary>String helpers, and timed prints of tab-separated values. A print does not use the object it is called on.</summary>
[Patchable]
public static class StringEx
{
    /// <summary>The engine's frame count, copied here every frame for scripts and worker threads.</summary>
    public static int frameCount;

    /// <summary>The engine's real time in seconds, copied together with <see cref="frameCount"/>.</summary>
    public static float realtimeSinceStartup;

    /// <summary>The buffer that <see cref="Format"/> reuses.</summary>
    public static readonly StringBuilder sb = new();

    private static readonly Lazy<DateTime> FirstTimedPrint = new(() => Time.UtcNow);

    /// <summary>Main thread only.</summary>
    [return: NotNullIfNotNull(nameof(format))]
    public static string? Format(string? format, params object?[]? args)
    {
        if (format is null || args is null)
            return format;

        sb.Clear().EnsureCapacity(format.Length + args.Sum(EstimatedLength));
        return sb.AppendFormat(format, args).ToString();
    }

    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] this string? str) => string.IsNullOrWhiteSpace(str);

    /// <summary>0 when the text is no integer.</summary>
    public static int ToInt(this string? str) => int.TryParse(str, out var number) ? number : 0;

    public static string Append(this string first, string? second) => first + second;

    public static string Append(this string first, string second, string third) => first + second + third;

    /// <summary>An ordinal ends-with that is false when either text is empty.</summary>
    public static bool CEndsWith(this string? str, string? value) =>
        !string.IsNullOrEmpty(value) && str is not null && str.EndsWith(value, StringComparison.Ordinal);

    /// <summary>Logs after the game time. Main thread only.</summary>
    public static void print(this object? ob, params object?[] args) => Log.Info($"{Time.Elapsed}:{GetLogStr(args)}");

    /// <summary>Has the main thread <see cref="print"/>.</summary>
    public static void printA(this object? ob, params object?[] args) => MainThread.Post(() => ob.print(args));

    public static void PrintError(this object? ob, params object?[] args) => Log.Error(Timed(args));

    /// <summary>Speaks only in builds with developer facilities.</summary>
    public static void PrintEditor(this object? ob, params object?[] args)
    {
        if (BuildSettings.DeveloperFacilities)
            ob.PrintError(args);
    }

    public static void PrintThread(this object? ob, params object?[] args) => Log.Info(Timed(args));

    public static string GetLogStr(params object?[]? args) =>
        string.Join('\t', (args ?? [null]).Select(value => value?.ToString() ?? "null"));

    public static bool IsUTFBOM(byte[] bytes) => bytes is [0xEF, 0xBB, 0xBF, ..];

    /// <summary>Whether lead and continuation bytes alternate as in UTF-8, with up to six bytes a character.</summary>
    /// <exception cref="FormatException">The last character is cut off.</exception>
    public static bool IsUTF8Bytes(byte[] bytes)
    {
        const int longestCharacter = 6;
        var continuations = 0;
        foreach (var value in bytes)
        {
            var leadingOnes = byte.LeadingZeroCount((byte)~value);
            var isContinuation = leadingOnes == 1;
            if (isContinuation != continuations > 0 || leadingOnes > longestCharacter)
                return false;
            continuations = isContinuation ? continuations - 1 : Math.Max(leadingOnes - 1, 0);
        }
        return continuations == 0 ? true : throw new FormatException("非预期的byte格式");
    }

    /// <summary>The encoding that the content shows, or null.</summary>
    public static Encoding? GetEncode(byte[] bytes) =>
        bytes switch
        {
            _ when IsUTF8Bytes(bytes) || IsUTFBOM(bytes) => Encoding.UTF8,
            [0xFF, 0xFE, 0x41, ..] => Encoding.Unicode,
            [0xFE, 0xFF, 0x00, ..] => Encoding.BigEndianUnicode,
            _ => null,
        };

    private static string Timed(object?[] args)
    {
        var origin = FirstTimedPrint.Value;
        return $"{(Time.UtcNow - origin).TotalSeconds}:{GetLogStr(args)}";
    }

    private static int EstimatedLength(object? value) =>
        value switch
        {
            string text => text.Length,
            int or double or float => 16,
            _ => 8,
        };
}
