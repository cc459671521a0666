namespace Krin.Base;

/// <summary>Turns pieces of messages into frames, and received bytes into messages.</summary>
public interface IPacker
{
    /// <summary>The complete messages.</summary>
    ThreadQueue<ByteData>? RecvQueue { get; }

    /// <returns>The length of the frame; 0 when there is no room for it.</returns>
    int Pack(byte[] inData, int inOffset, int inLen, byte[] outData, int outOffset);

    /// <returns>The number of messages that wait in <see cref="RecvQueue"/>.</returns>
    int Unpack(byte[] inData, int inLen, MemPool pool);
}
