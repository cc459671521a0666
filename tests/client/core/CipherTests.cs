/*
 * Checks the ciphers, hashes and file reading of the core against outside references: the openssl
 * program, a published check value and bytes worked out by hand. The openssl comparison writes its
 * plain and encrypted files to the test's own Folder, so the program must be installed where the
 * tests run.
 */
using System.Text;
using Krin.Base;

namespace Krin.Client.Tests.Core;

public sealed class CipherTests : EngineTest
{
    [Theory]
    [InlineData(16, 0)]
    [InlineData(24, 16)]
    [InlineData(32, 1000)]
    public void Aes_and_md5_agree_with_openssl(int keyLength, int size)
    {
        // The slice counts characters while Hex encodes UTF-8, so the key has keyLength bytes only
        // as long as its characters are ASCII.
        var (key, vector) = (BundleCipher.Key[..keyLength], BundleCipher.VectorFor("luascript"));
        var (plainFile, cipherFile) = (Path.Join(Folder, "plain"), Path.Join(Folder, "cipher"));
        var plain = Enumerable.Range(0, size).Select(index => (byte)(index * 7)).ToArray();
        File.WriteAllBytes(plainFile, plain);

        // With its default padding openssl adds a full block to sizes 0 and 16, giving 16 and 32
        // bytes, and rounds 1000 up to 1008.
        OpenSsl(
            "enc",
            $"-aes-{keyLength * 8}-cbc",
            "-K",
            Hex(key),
            "-iv",
            Hex(vector),
            "-in",
            plainFile,
            "-out",
            cipherFile
        );

        Assert.Equal(File.ReadAllBytes(cipherFile), Aes.Encryptor(plain, key, vector));
        Assert.Equal(plain, Aes.Decryptor(File.ReadAllBytes(cipherFile), key, vector));
        Assert.StartsWith(AlgorithmUtils.HashMD5(plain) + " ", OpenSsl("md5", "-r", plainFile)[0]);
    }

    [Fact]
    public void The_checksum_is_that_of_zip() => Assert.Equal(0xCBF43926, Checksum.Of("123456789"u8));

    [Fact]
    public void The_chained_coder_is_undone_by_its_decoder()
    {
        // Each byte is XORed with the coded byte before it, starting from "@" (0x40): 0x40^1=0x41,
        // 0x41^2=0x43, 0x43^4=0x47.
        var coded = FileEd.Encryptor([1, 2, 4], "@", null);
        Assert.Equal([0x41, 0x43, 0x47], coded);
        Assert.Equal([1, 2, 4], FileEd.Decryptor(coded, "@", null));
    }

    [Fact]
    public void A_whole_file_is_read_into_a_rounded_buffer_that_is_never_reused()
    {
        var path = Path.Join(Folder, "text");
        File.WriteAllText(path, "ten bytes!");
        // The array may be far longer than the file, here 1 MiB for 10 bytes, so callers must take
        // the length from size.
        Assert.Equal((1024 * 1024, 10), (FileEd.ReadAllBytes(path, out var size)!.Length, size));
        Assert.Equal(10, FileEd.ReadAllBytes(path, out _)!.Length);
        Assert.Equal(("ten bytes!", null), (FileEd.ReadAllText(path), FileEd.ReadAllText(path + "?")));
    }

    private static string Hex(string text) => Convert.ToHexString(Encoding.UTF8.GetBytes(text));

    private static IReadOnlyList<string> OpenSsl(params string[] arguments)
    {
        using var process = new ChildProcess("openssl", arguments);
        return process.WaitForExit().ShouldExitWith(0).Output;
    }
}
