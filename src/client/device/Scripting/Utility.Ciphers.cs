using System.Text;
using Krin.Base;

namespace Krin.Script;

// Hashes, reproducible random numbers, and the cipher for short texts.
public sealed partial class Utility
{
    private static readonly string pwd_key = AlgorithmUtils.HashUtf8MD5(BuildSettings.TextPassPhrase);
    private static ulong nNext = 1;

    public static uint BKDRHash(string strToHash) =>
        strToHash.Aggregate(0u, (hash, unit) => (hash * 131 + unit) % 32749);

    /// <summary>In lower-case hex.</summary>
    public static string Md5(string val) => AlgorithmUtils.HashUtf8MD5(val);

    /// <summary>In upper-case hex.</summary>
    public static string SHA1(string content) => SHA1(content, Encoding.UTF8);

    public static string SHA1(string content, Encoding encode)
    {
        try
        {
            return Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(encode.GetBytes(content)));
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException("SHA1加密出错：" + failure.Message, failure);
        }
    }

    public static string NewGUID() => Guid.NewGuid().ToString();

    public static void SetSeed(ulong seed) => nNext = seed;

    /// <summary>The next whole number from 0 to 32767 of a linear congruential generator.</summary>
    public static double GenerateNum()
    {
        nNext = nNext * 214013 + 2531011;
        return nNext >> 16 & 0x7FFF;
    }

    public static string Encryptor(string plain, string iv) =>
        Convert.ToBase64String(Aes.Encryptor(Encoding.UTF8.GetBytes(plain), pwd_key, iv));

    public static string Decryptor(string encrypted, string iv) =>
        Encoding.UTF8.GetString(Aes.Decryptor(Convert.FromBase64String(encrypted), pwd_key, iv));
}
