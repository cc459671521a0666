using Krin.Base;

namespace Krin.Publishing;

/// <summary>A bundle's file, as a package or a server stores it.</summary>
internal sealed record StoredBundle(string Name, byte[] Bytes, string Hash, uint EngineCrc)
{
    private const string PackagedVersion = "0";

    /// <summary>Its line of a file list. Size and CRC-32 are those of the stored bytes, the rest of the bundle inside.</summary>
    public string[] Entry => [PackagedVersion, Hash, $"{Bytes.Length}", $"{Checksum.Of(Bytes)}", $"{EngineCrc}"];

    public static StoredBundle Plain(PackedBundle bundle) => new(bundle.Name, bundle.Bytes, bundle.Hash, bundle.Crc);

    public static StoredBundle Encrypted(PackedBundle bundle) =>
        new(bundle.Name + ".zip", BundleCipher.Encrypt(bundle.Bytes, bundle.Name), bundle.Hash, bundle.Crc);
}
