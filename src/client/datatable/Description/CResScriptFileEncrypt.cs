using System.Runtime.InteropServices;

namespace basetools;

/// <summary>The 29 little-endian bytes in front of a coded description.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct TResScriptEncryptHead()
{
    public uint dwMagic = 0xC9B2F1BA;
    public uint dwVer = 1;
    public sbyte cCharSize = 1;
    public int arrRevert0;
    public int arrRevert1;
    public int arrRevert2;
    public int arrRevert3;

    /// <summary>The length of the plain text.</summary>
    public uint dwDecryptDataLen;

    public static int GetSizeof() => Marshal.SizeOf<TResScriptEncryptHead>();

    /// <summary>Reads the head from the start of the bytes, or writes it there. False if they are too few.</summary>
    public bool Serialize(bool bLoadData, byte[] arrData)
    {
        if (arrData.Length < GetSizeof())
            return false;
        return bLoadData ? MemoryMarshal.TryRead(arrData, out this) : MemoryMarshal.TryWrite(arrData, in this);
    }
}

/// <summary>The coded form of a description: after the head, 32-bit words that are each combined with the coded word before.</summary>
public sealed class CResScriptFileEncrypt : ErrorKeeper
{
    /// <summary>Stands before the first word. The coding only keeps a description from being read at a glance.</summary>
    public const uint FirstWordMask = 0x4B72696E;

    /// <param name="bNeedDecrypt">Whether the bytes are in the coded form at all.</param>
    /// <param name="arrOutBuffer">Their plain text, if they are.</param>
    public bool Decrypt(out bool bNeedDecrypt, out byte[]? arrOutBuffer, byte[] arrInBuffer)
    {
        TResScriptEncryptHead head = new(),
            expected = new();
        arrOutBuffer = null;
        bNeedDecrypt =
            head.Serialize(bLoadData: true, arrInBuffer)
            && (head.dwMagic, head.dwVer) == (expected.dwMagic, expected.dwVer);
        if (!bNeedDecrypt)
            return true;

        byte[] body = arrInBuffer[TResScriptEncryptHead.GetSizeof()..];
        if (body.Length % sizeof(uint) != 0)
            return Fail("数据解码异常.   bit align fail.");
        if (body.Length < head.dwDecryptDataLen)
            return Fail("数据解码异常.   body too short.");

        var words = MemoryMarshal.Cast<byte, uint>(body.AsSpan());
        for (int i = words.Length - 1; i >= 0; i--)
            words[i] ^= i == 0 ? FirstWordMask : words[i - 1];
        arrOutBuffer = body[..(int)head.dwDecryptDataLen];
        return true;
    }
}
