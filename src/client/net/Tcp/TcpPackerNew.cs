namespace Krin.Base;

/// <summary>Pieces of 16382 bytes; a full last piece gets one pad byte.</summary>
[Patchable]
public class TcpPackerNew : FramePacker
{
    private protected override int FullPiece => LongestPiece - 1;

    private protected override ArraySegment<byte>[] Padded(ArraySegment<byte> piece) => [(byte[])[.. piece, 0]];

    private protected override int PaddingOf(ReadOnlySpan<byte> message, int lastPiece) =>
        lastPiece == LongestPiece ? 1 : 0;
}
