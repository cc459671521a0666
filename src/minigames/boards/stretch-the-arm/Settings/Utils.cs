using System.Security.Cryptography;
using System.Text;

namespace ThiefPuzzleEnter;

/// <summary>Small text helpers of the settings record.</summary>
public static class Utils
{
    /// <summary>The moment from which <see cref="GetDateTime"/> counts, in the game's home time.</summary>
    private static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0);

    /// <summary>The MD5 of the text's UTF-8 bytes, as upper-case hex.</summary>
    public static string GetMD5(string str) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    /// <summary>The bytes as two-digit lower-case hex.</summary>
    public static string GetbyteToString(byte[] data) => Convert.ToHexStringLower(data);

    /// <summary>Whole seconds from the start of 1970, eight in the morning, to the time.</summary>
    public static long GetDateTime(DateTime time) => (long)(time - Epoch).TotalSeconds;
}
