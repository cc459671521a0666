namespace Krin.Engine;

/// <summary>
/// Takes a successful answer's body block by block on the main thread, so that it is never held in memory whole.
/// The body of an error status is not given to it.
/// </summary>
public abstract class WebReceiver : IDisposable
{
    private const int DefaultBlockSize = 64 * 1024;

    /// <param name="blockSize">No block is longer than this.</param>
    protected WebReceiver(int blockSize = DefaultBlockSize) => Buffer = new byte[Math.Max(1, blockSize)];

    internal byte[] Buffer { get; }

    /// <summary>The answer has begun; the call's status and headers can be read.</summary>
    public virtual void ReceiveHeaders(WebCall call) { }

    /// <summary>Not called when the server announces no length.</summary>
    public virtual void ReceiveContentLength(long contentLength) { }

    /// <summary>Takes one block; the buffer is reused afterwards. False stops the transfer.</summary>
    public abstract bool ReceiveData(byte[]? data, int dataLength);

    /// <summary>The whole body has arrived.</summary>
    public virtual void CompleteContent() { }

    public virtual void Dispose() { }
}
