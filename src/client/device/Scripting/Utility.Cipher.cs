using System.Text;
using Krin.Base;

namespace Krin.Script;

// The cipher for texts.
public sealed partial class Utility
{
    private static readonly string pwd_key = AlgorithmUtils.HashUtf8MD5(BuildSettings.TextPassPhrase);

    /// <summary>Encrypts a text and gives it as Base64. The vector must be 16 bytes of UTF-8.</summary>
    public static string Encryptor(string plain, string iv) =>
        Convert.ToBase64String(Aes.Encryptor(Encoding.UTF8.GetBytes(plain), pwd_key, iv));

    public static string Decryptor(string encrypted, string iv) =>
        Encoding.UTF8.GetString(Aes.Decryptor(Convert.FromBase64String(encrypted), pwd_key, iv));
}
