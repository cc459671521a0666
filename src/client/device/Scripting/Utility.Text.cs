using System.Text;

namespace Krin.Script;

// Texts by characters and bytes, and numbers by bits. Positions count from 1, as in Lua.
public sealed partial class Utility
{
    /// <summary>A table of 1 and 0 for the bits 0 to 30; key 31 tells whether the number is 2^31 or more.</summary>
    public static LuaTable IntToBiteArray(long num)
    {
        LuaTable bits = LuaEnvironment.LuaEnv!.NewTable();
        for (int bit = 0; bit < 32; bit++)
            bits.Set(bit, (num & 1 << bit) > 0 ? 1 : 0);
        return bits;
    }

    /// <summary>The longest run of whole symbols from the start that fits into <paramref name="maxLength"/> bytes of UTF-8.</summary>
    public static string LimitString(int maxLength, string str)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxLength);
        int length = 0;
        foreach (Rune symbol in str.EnumerateRunes())
        {
            maxLength -= symbol.Utf8SequenceLength;
            if (maxLength < 0)
                break;
            length += symbol.Utf16SequenceLength;
        }
        return str[..length];
    }

    public static int GetStringByteLen(string str) => Encoding.UTF8.GetByteCount(str);

    public static string? GetCharInString(string str, int index) => GetSubString(str, index, 1);

    public static string? GetSubString(string str, int index, int count) =>
        index + count - 1 > str.Length ? null : str.Substring(index - 1, count);

    public static string[] GetCharArray(string str) => [.. str.Select(char.ToString)];
}
