namespace Krin.Base;

/// <summary>The packer of a transport that frames its messages itself: it has nothing to do.</summary>
[Patchable]
public class UDPPacker : IPacker
{
    public ThreadQueue<ByteData>? RecvQueue => null;

    public int Pack(byte[] inData, int inOffset, int inLen, byte[] outData, int outOffset) => 0;

    public int Unpack(byte[] inData, int inLen, MemPool pool) => 0;
}
