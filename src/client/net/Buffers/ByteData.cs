namespace Krin.Base;

/// <summary>A buffer and how much of it is in use.</summary>
[Patchable]
public class ByteData
{
    public byte[]? data;
    public int nLen;

    internal Span<byte> Used => data.AsSpan(0, nLen);
}
