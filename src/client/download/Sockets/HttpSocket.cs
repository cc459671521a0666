using System.Net.Sockets;

namespace Krin.Base.SocketDownload;

/// <summary>The plain TCP transport, with the process-wide pool of reusable sockets.</summary>
[Patchable]
public class HttpSocket : WebRequest
{
    private static readonly List<PooledSocket> internalPool = [];
    private static readonly Lock m_lockObj = new();

    private Socket? m_HttpSocket;
    private bool isPooled;

    /// <summary>A free connected socket, or else a new unconnected one; either is busy until released.</summary>
    /// <param name="host">The host with its port.</param>
    public static Socket GetAvaliableSocket(string host)
    {
        lock (m_lockObj)
        {
            while (internalPool.Find(entry => entry.IsFree && entry.Host == host) is { } free)
            {
                free.IsFree = false;
                // An idle socket has something to read only when the server has closed it.
                if (free.Socket.Connected && !free.Socket.Poll(0, SelectMode.SelectRead))
                    return free.Socket;
                free.Socket.Dispose();
                internalPool.Remove(free);
            }
            internalPool.Add(new PooledSocket(NewSocket(), host));
            return internalPool[^1].Socket;
        }
    }

    public static void ReleaseSocket(Socket socket)
    {
        lock (m_lockObj)
            internalPool.Find(entry => entry.Socket == socket)?.IsFree = true;
    }

    /// <summary>Forgets the socket without closing it.</summary>
    public static void RemoveSocket(Socket socket)
    {
        lock (m_lockObj)
            internalPool.RemoveAll(entry => entry.Socket == socket);
    }

    public static void ClearAllAvaliableSocket()
    {
        lock (m_lockObj)
        {
            internalPool.ForEach(entry => entry.Socket.Dispose());
            internalPool.Clear();
        }
    }

    public override int RecvData(byte[] buffer, int offset, int size)
    {
        var count = base.RecvData(buffer, offset, size);
        if (count < 1 && isPooled)
        {
            Record(WEB_REQ_CODE.HeadError);
            ForbidReuse();
        }
        return count;
    }

    public override void Close()
    {
        if (m_HttpSocket is { Connected: false })
            ForbidReuse();
        if (isPooled)
            ReleaseSocket(m_HttpSocket!);
        else
            m_HttpSocket?.Dispose();
        m_HttpSocket = null;
        isPooled = false;
        base.Close();
    }

    internal void ForbidReuse()
    {
        if (isPooled)
            RemoveSocket(m_HttpSocket!);
        isPooled = false;
    }

    protected override async Task<Stream> Open(Uri uri, bool mayReuse, CancellationToken limit)
    {
        isPooled = mayReuse && HttpDownload.isHttpRepeatUse;
        m_HttpSocket = isPooled ? GetAvaliableSocket($"{uri.IdnHost}:{uri.Port}") : NewSocket();
        if (!m_HttpSocket.Connected)
            await m_HttpSocket.ConnectAsync(uri.IdnHost, uri.Port, limit);
        return new NetworkStream(m_HttpSocket, ownsSocket: false);
    }

    private sealed record PooledSocket(Socket Socket, string Host)
    {
        public bool IsFree { get; set; }
    }
}
