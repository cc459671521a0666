using System.Text;

namespace Krin.Base;

/// <summary>An update or package description stored under a mapped name: UTF-16 text, encrypted.</summary>
public static class DescriptionCipher
{
    public static byte[] Encrypt(string text, string storedName, string key) =>
        Aes.Encryptor(Encoding.Unicode.GetBytes(text), key, BundleCipher.VectorFor(storedName));

    /// <summary>Throws when the bytes were not encrypted for this name and key. Keep the result out of logs.</summary>
    public static string Decrypt(byte[] stored, string storedName, string key) =>
        Encoding.Unicode.GetString(Aes.Decryptor(stored, key, BundleCipher.VectorFor(storedName))).TrimStart('\uFEFF');
}
