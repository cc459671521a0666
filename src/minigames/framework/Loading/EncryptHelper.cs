/*
 * Encrypts and decrypts text with AES or DES, and offers digests and Base64. The cipher methods
 * differ only in algorithm and fallback key; each resolves its key through KeyOr, then hands a new
 * cipher to Encrypt or Decrypt, which disposes it. Ciphertext travels as Base64 of the UTF-8
 * text's encrypted bytes.
 */
using System.Security.Cryptography;
using System.Text;

namespace DezeveRera.RuvG;

/// <summary>Text ciphers and digests. An empty key selects the key of the settings.</summary>
public static class EncryptHelper
{
    /// <summary>The keys that an empty key stands for: 16 characters for AES, 8 for DES. They are settings, not code.</summary>
    public static (string Aes, string Des) DefaultKeys { get; set; } = ("", "");

    public static string AESEncrypt(string value, string key) =>
        Encrypt(Aes.Create(), KeyOr(key, DefaultKeys.Aes), value);

    public static string AESDecrypt(string value, string key) =>
        Decrypt(Aes.Create(), KeyOr(key, DefaultKeys.Aes), value);

    public static string DESEncrypt(string value, string key) =>
        Encrypt(DES.Create(), KeyOr(key, DefaultKeys.Des), value);

    public static string DESDecrypt(string value, string key) =>
        Decrypt(DES.Create(), KeyOr(key, DefaultKeys.Des), value);

    /// <summary>
    /// Gives 32 uppercase hex digits, so compare with lowercase digests ignoring case.
    /// </summary>
    public static string MD5(string value) =>
        Convert.ToHexString(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(value)));

    /// <summary>Keyed with SHA-1, whatever the name says; callers compare against such digests.</summary>
    public static string HMACMD5(string value, string hmacKey) =>
        Convert.ToHexString(HMACSHA1.HashData(Encoding.UTF8.GetBytes(hmacKey), Encoding.UTF8.GetBytes(value)));

    public static string Base64Encode(string value) => Convert.ToBase64String(Encoding.Default.GetBytes(value));

    /// <summary>
    /// Unlike the decrypt methods, this throws on malformed Base64.
    /// </summary>
    public static string Base64Decode(string value) => Encoding.Default.GetString(Convert.FromBase64String(value));

    private static string KeyOr(string key, string fallback) => string.IsNullOrEmpty(key) ? fallback : key;

    /// <summary>
    /// The key's UTF-8 bytes must have a length the cipher accepts (16, 24 or 32 for AES, 8 for
    /// DES), or setting it throws. ECB takes no initialisation vector, so the same text and key
    /// give the same output.
    /// </summary>
    private static string Encrypt(SymmetricAlgorithm cipher, string key, string value)
    {
        using (cipher)
        {
            cipher.Key = Encoding.UTF8.GetBytes(key);
            return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(value), PaddingMode.PKCS7));
        }
    }

    private static string Decrypt(SymmetricAlgorithm cipher, string key, string value)
    {
        try
        {
            using (cipher)
            {
                cipher.Key = Encoding.UTF8.GetBytes(key);
                return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(value), PaddingMode.PKCS7));
            }
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or ArgumentException)
        {
            // Malformed Base64, a null value, a key of the wrong length or bad padding all end
            // here, so callers cannot tell failure from an encrypted empty text.
            return "";
        }
    }
}
