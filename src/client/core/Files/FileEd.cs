using System.Text;

namespace Krin.Base;

/// <summary>Whole-file reads through a size-rounded buffer, and a chained XOR coder. Main thread only.</summary>
[Patchable]
public static class FileEd
{
    /// <summary>The granule to which a new largest buffer is rounded up.</summary>
    public static uint MIN_BUFF_SIZE = 1024 * 1024;

    /// <summary>The largest buffer made so far.</summary>
    public static byte[]? fileBuff;

    /// <summary>The array may be longer than <paramref name="size"/>; null when the file does not exist.</summary>
    public static byte[]? ReadAllBytes(string path, out int size)
    {
        size = 0;
        if (!File.Exists(path))
            return null;

        using var file = File.OpenRead(path);
        size = checked((int)file.Length);
        var bytes = GetBytes(size);
        file.ReadExactly(bytes, 0, size);
        return bytes;
    }

    /// <summary>A leading byte-order mark stays in the text; null when the file does not exist.</summary>
    public static string? ReadAllText(string path) =>
        ReadAllBytes(path, out var size) is { } bytes ? Encoding.UTF8.GetString(bytes, 0, size) : null;

    /// <summary>An array of at least <paramref name="size"/> bytes that no later call overwrites.</summary>
    public static byte[] GetBytes(int size)
    {
        if (fileBuff is not null && fileBuff.Length >= size)
            return new byte[size];

        fileBuff = new byte[(MIN_BUFF_SIZE + size - 1) / MIN_BUFF_SIZE * MIN_BUFF_SIZE];
        Print("fileBuff size:" + fileBuff.Length);
        return fileBuff;
    }

    /// <summary>Codes in place. Only the key's first byte counts, and the vector not at all.</summary>
    public static byte[] Encryptor(byte[] bs, string key, string? iv)
    {
        for (var i = 0; i < bs.Length; i++)
            bs[i] ^= i == 0 ? FirstByte(key) : bs[i - 1];
        return bs;
    }

    /// <summary>Undoes <see cref="Encryptor"/> in place.</summary>
    public static byte[] Decryptor(byte[] bs, string key, string? iv)
    {
        for (var i = bs.Length - 1; i >= 0; i--)
            bs[i] ^= i == 0 ? FirstByte(key) : bs[i - 1];
        return bs;
    }

    public static void Print(string s) => Log.Info(s);

    private static byte FirstByte(string key) => Encoding.UTF8.GetBytes(key)[0];
}
