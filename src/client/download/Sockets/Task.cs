namespace Krin.Base.SocketDownload;

public enum TASK_STATE
{
    Ready,
    Downloading,
    Finished,
    Canceling,
    Canceled,
    Error,
}

/// <summary>One ranged GET of the socket download engine.</summary>
[Patchable]
public class Task(string url, string path, DownloadHandler handler, uint id, long startPos, long endPos)
{
    public uint ID = id;
    public string Url = url;
    public string Path = path;

    /// <summary>The bytes that the answer announces.</summary>
    public long Size;

    /// <summary>The bytes received so far.</summary>
    public long Length;

    /// <summary>The first byte asked for; it falls to 0 when the server ignores the range.</summary>
    public long StartPos = startPos;

    /// <summary>The last byte asked for; below <see cref="StartPos"/> for all that follow.</summary>
    public long EndPos = endPos;

    public DownloadHandler Handler = handler;
    public volatile TASK_STATE State;

    /// <summary>Hands a block to the receiver, without what a server sent beyond its announced length.</summary>
    internal void Deliver(byte[] block, int count)
    {
        count = (int)Math.Min(count, Size - Length);
        if (count <= 0)
            return;
        Length += count;
        Handler.OnDataStream(this, block, count);
    }

    internal void Begin()
    {
        if (State != TASK_STATE.Canceling)
            State = TASK_STATE.Downloading;
    }

    internal void Finish()
    {
        State = TASK_STATE.Finished;
        Handler.OnFinished(this);
    }

    internal void Fail(int code, string text)
    {
        State = code == (int)WEB_REQ_CODE.TaskCanceled ? TASK_STATE.Canceled : TASK_STATE.Error;
        Handler.OnError(this, code, text);
    }
}
