namespace Krin.Base;

/// <summary>Pieces of 16383 bytes; a full last piece is followed by a pad piece.</summary>
[Patchable]
public class TcpPacker : FramePacker
{
    private static readonly byte[] PadPiece = BitConverter.GetBytes(NetData.COMBIN_SEND_PADDING);

    private protected override int FullPiece => LongestPiece;

    private protected override ArraySegment<byte>[] Padded(ArraySegment<byte> piece) => [piece, PadPiece];

    private protected override int PaddingOf(ReadOnlySpan<byte> message, int lastPiece) =>
        lastPiece == NetData.COMBIN_SEND_PADDING_LEN && message.Length >= FullPiece && message.EndsWith(PadPiece)
            ? lastPiece
            : 0;
}
