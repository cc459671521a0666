using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Krin.Base;

/// <summary>MD5 digests as 32 lower-case hexadecimal digits, and a single-byte XOR.</summary>
[Patchable]
public static class AlgorithmUtils
{
    public static string HashMD5(byte[] bs) => Convert.ToHexStringLower(MD5.HashData(bs));

    public static string HashTextMD5(string text, Encoding encoder) => HashMD5(encoder.GetBytes(text));

    public static string HashUtf8MD5(string text) => HashTextMD5(text, Encoding.UTF8);

    /// <summary>A new array; the input is left alone.</summary>
    [return: NotNullIfNotNull(nameof(bytes))]
    public static byte[]? XorEncrypt(byte[]? bytes, byte xor) =>
        bytes is null ? null : Array.ConvertAll(bytes, value => (byte)(value ^ xor));
}
