using System.Text;

namespace Krin.Base;

/// <summary>AES in CBC mode with PKCS#7 padding; key and vector are texts taken as UTF-8. Safe on any thread.</summary>
[Patchable]
public static class Aes
{
    public static byte[] Encryptor(byte[] bs, string key, string iv)
    {
        using var cipher = CipherFor(key);
        return cipher.EncryptCbc(bs, Encoding.UTF8.GetBytes(iv));
    }

    public static byte[] Decryptor(byte[] bs, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(bs);
        using var cipher = CipherFor(key);
        return cipher.DecryptCbc(bs, Encoding.UTF8.GetBytes(iv));
    }

    private static System.Security.Cryptography.Aes CipherFor(string key)
    {
        var cipher = System.Security.Cryptography.Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return cipher;
    }
}
