namespace Krin.Base;

/// <summary>The encryption of script bundles, shared by the packer and the client.</summary>
public static class BundleCipher
{
    private const int VectorStart = 8;
    private const int VectorLength = 16;

    /// <summary>The AES key text that follows from the build's pass phrase.</summary>
    public static string Key { get; } = AlgorithmUtils.HashUtf8MD5(BuildSettings.BundlePassPhrase);

    /// <summary>The vector text of a file. A bundle goes by its own name, without ".zip".</summary>
    public static string VectorFor(string name) =>
        AlgorithmUtils.HashUtf8MD5(name).Substring(VectorStart, VectorLength);

    public static byte[] Encrypt(byte[] content, string name) => Aes.Encryptor(content, Key, VectorFor(name));

    public static byte[] Decrypt(byte[] content, string name) => Aes.Decryptor(content, Key, VectorFor(name));
}
