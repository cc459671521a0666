namespace Krin.Base;

/// <summary>Turns a web call's body into events. A block's buffer is reused once its event has returned.</summary>
[Patchable]
public class EngineWebDownloadHandler() : WebReceiver(BUFFER_SIZE)
{
    public const int BUFFER_SIZE = 16 * 1024;

    public event Action? CompleteEvent;
    public event Action<int>? ReceiveDownloadLengthEvent;
    public event EventHandler<EngineWebRequestReceiveArgs>? ReceiveDataEvent;

    public override bool ReceiveData(byte[]? data, int dataLength)
    {
        if (data is null or [])
        {
            Log.Error("CEngineWebRequest ReceivedData null ");
            return false;
        }
        ReceiveDataEvent?.Invoke(this, new EngineWebRequestReceiveArgs(data, dataLength));
        return true;
    }

    public override void ReceiveContentLength(long contentLength) =>
        ReceiveDownloadLengthEvent?.Invoke((int)contentLength);

    public override void CompleteContent() => CompleteEvent?.Invoke();
}

/// <summary>One received block: the first <see cref="length"/> bytes of <see cref="data"/>.</summary>
public class EngineWebRequestReceiveArgs(byte[] data, int length) : EventArgs
{
    public byte[] data = data;
    public int length = length;
}
