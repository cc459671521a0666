/*
 * Connects to a server in the background, then moves messages between the socket and an
 * ISocketSink. CreateConnection starts the connect, and Connected, on a pool thread, reports the
 * result and starts the two threads. Send only queues; ThreadSend takes the nodes and writes them,
 * while ThreadReceive passes what it reads through HandOn and the packer to the sink. Sink
 * callbacks therefore come on these threads, not on the caller's. The abort mark of m_QueueToSend
 * tells that the end was asked for, and lifecycle keeps Disconnect and Connected apart.
 */
using System.Net;
using System.Net.Sockets;

namespace Krin.Base;

/// <summary>A TCP connection with a thread that receives and one that sends, framed by a <see cref="TcpPacker"/>.</summary>
[Patchable]
public class TCPSocketClient : ISocketClient
{
    private readonly FramePacker m_packer;
    private readonly string variant;
    private readonly byte[] m_sendBuffer = new byte[FramePacker.BufferSize];
    private readonly Lock lifecycle = new();
    private SendQueue<QueueNode<NetData>> m_QueueToSend = new();
    private Socket? m_Connection;
    private volatile ISocketSink? m_socketSink;
    private uint m_nSocketID;
    private Thread? m_ThreadReceive;
    private Thread? m_ThreadSend;

    public TCPSocketClient()
        : this(new TcpPacker(), "") { }

    private protected TCPSocketClient(FramePacker packer, string variant) =>
        (m_packer, this.variant) = (packer, variant);

    /// <exception cref="SocketException">The address cannot be resolved.</exception>
    public void CreateConnection(string serverAddress, int port)
    {
        // The threads of the old connection must have ended first, since the packer and the send
        // buffer are used again.
        if (m_Connection is not null)
            CloseConnection();
        var addresses = Dns.GetHostAddresses(IP.GetIpV6(serverAddress));
        var family = addresses is [{ AddressFamily: AddressFamily.InterNetworkV6 }, ..]
            ? AddressFamily.InterNetworkV6
            : AddressFamily.InterNetwork;
        Log.Warning($"connection :{family}");
        var socket = m_Connection = new Socket(family, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (family == AddressFamily.InterNetworkV6)
            socket.DualMode = true;
        // The old queue may be aborted, which would make Connected give up at once.
        m_QueueToSend = new();
        Log.Warning("CreateConnection：");
        socket.ConnectAsync(addresses, port).ContinueWith(connect => Connected(socket, connect), TaskScheduler.Default);
    }

    public void SetSink(ISocketSink? sink) => m_socketSink = sink;

    public void SetSocketID(uint nSocketID) => m_nSocketID = nSocketID;

    public void Send(QueueNode<NetData> node) => m_QueueToSend.Add(node);

    public void Disconnect()
    {
        Log.Warning($"关闭{variant}TCPsocket：");
        lock (lifecycle)
        {
            // Comes before the shutdown, so that the receiving thread, once woken, finds the mark
            // and reports neither a close nor an error.
            m_QueueToSend.Abort();
            try
            {
                if (IsConnected())
                    m_Connection!.Shutdown(SocketShutdown.Both);
            }
            catch (SocketException error)
            {
                Log.Error($"Disconnect error:{error}");
            }
        }
    }

    /// <summary>
    /// Clears the sink first, so that the threads start no further callbacks while they wind down,
    /// and returns when both have ended. It must not be called from a sink callback on one of them,
    /// as Join would wait for its own thread.
    /// </summary>
    public void Close()
    {
        Log.Warning("Close socket：");
        m_socketSink = null;
        CloseConnection();
    }

    public bool CanClose() => m_ThreadReceive is not { IsAlive: true } && m_ThreadSend is not { IsAlive: true };

    public bool IsConnected() => m_Connection is { Connected: true };

    public void Update() { }

    /// <summary>Writes the data as frames; with <see cref="NetData.FLAG_COMBIN"/> as one frame, just as it is.</summary>
    /// <returns>The socket's error code of the first write that failed, else 0.</returns>
    public int _ThreadSend(byte[] data, int offset, int nDataLen, uint dwFlag)
    {
        var message = new ArraySegment<byte>(data, offset, nDataLen);
        try
        {
            // Pack fills m_sendBuffer before Send reads it, so calls must not overlap. The first
            // failed write throws, which leaves the remaining pieces unsent.
            foreach (var piece in (dwFlag & NetData.FLAG_COMBIN) != 0 ? [message] : m_packer.Cut(message))
                m_Connection!.Send(
                    m_sendBuffer,
                    m_packer.Pack(piece.Array!, piece.Offset, piece.Count, m_sendBuffer, 0),
                    SocketFlags.None
                );
            return (int)SocketError.Success;
        }
        catch (Exception error)
        {
            NetLog.SendFailed(error);
            return (int)((error as SocketException)?.SocketErrorCode ?? SocketError.SocketError);
        }
    }

    /// <summary>Closing the socket releases whichever thread is still blocked on it.</summary>
    private void CloseConnection()
    {
        Disconnect();
        try
        {
            m_Connection?.Close();
        }
        catch (SocketException error)
        {
            Log.Error($"Close error:{error}");
        }
        // Joined outside the lock, as a sink callback on either thread may call Disconnect, and
        // before the fields become null, as the threads still read m_Connection.
        m_ThreadSend?.Join();
        m_ThreadReceive?.Join();
        (m_Connection, m_ThreadSend, m_ThreadReceive) = (null, null, null);
    }

    private void Connected(Socket socket, Task connect)
    {
        var failure = connect.Exception?.InnerException;
        lock (lifecycle)
        {
            // A late result for a replaced or closed socket is ignored. As Disconnect aborts under
            // the same lock, either it comes first and no thread starts, or the threads are
            // already there for CloseConnection to join.
            if (socket != m_Connection || m_QueueToSend.IsAborted)
                return;
            Log.Warning($"{variant} Connected：".TrimStart());
            // Drops what was queued while connecting, so callers should send only after OnConnect.
            m_QueueToSend.Clear();
            if (!connect.IsCompletedSuccessfully)
            {
                NetLog.Error($"Connected error:{failure}");
                m_socketSink?.OnConnectError(m_nSocketID, SOCKET_ERROR.SOCKET_ERROR_CONNECT_FAIL);
                return;
            }
            // Before the threads start, so that no close can be reported ahead of it.
            m_socketSink?.OnConnect(m_nSocketID);
            m_ThreadReceive = BackgroundThread.Start("Net receive", () => ThreadReceive(socket));
            m_ThreadSend = BackgroundThread.Start("Net send", ThreadSend);
        }
    }

    private void ThreadReceive(Socket socket)
    {
        var pool = new MemPool();
        pool.Create();
        // One read can bring many small messages, and all of their buffers come back.
        pool.SetMaxQueueSize(FramePacker.BufferSize / NetData.MESSAGE_HEAD_LEN);
        byte[] buffer = new byte[FramePacker.BufferSize];
        int receives = 0;
        try
        {
            for (int count; !m_QueueToSend.IsAborted && (count = socket.Receive(buffer)) > 0; receives++)
                HandOn(buffer, count, pool);
            if (!m_QueueToSend.IsAborted)
                m_socketSink?.OnClose(m_nSocketID);
        }
        catch (Exception error)
        {
            if (!m_QueueToSend.IsAborted)
                FailReceiving(error, receives);
        }
        // The packer outlives this thread, so half a message left in it would be put before the
        // next connection's first bytes.
        m_packer.Release(pool);
    }

    private void HandOn(byte[] buffer, int count, MemPool pool)
    {
        try
        {
            m_packer.Unpack(buffer, count, pool);
        }
        finally
        {
            // Whole messages ahead of a broken frame are still good.
            while (m_packer.RecvQueue.Pop() is { } message)
            {
                // The buffer goes back to the pool right after this, so a sink must copy what it
                // wants to keep.
                m_socketSink?.OnReceive(m_nSocketID, message.item.data!, 0, message.item.nLen);
                pool.Recycle(message);
            }
        }
    }

    private void FailReceiving(Exception error, int receives)
    {
        // Marks the connection as ended before the sink hears of it. An exception from the sink's
        // own OnReceive also ends up here.
        m_QueueToSend.Abort();
        NetLog.Error($"ThreadReceive error:{error}");
        if (error is SocketException socketError)
            Log.Warning($"ThreadReceive error>>:{NetLog.Describe(socketError)} {receives}");
        m_socketSink?.OnConnectError(m_nSocketID, SOCKET_ERROR.SOCKET_ERROR_CONNECT_ERROR);
    }

    private void ThreadSend()
    {
        while (IsConnected() && m_QueueToSend.Take() is { } node)
        {
            var message = node.item.Data!.item;
            var result = (SocketError)_ThreadSend(message.data!, 0, message.nLen, 0);
            // The sink gets the node whether or not the write worked, but not earlier, since its
            // bytes are read until then.
            m_socketSink?.OnFinishSendData(node);
            if (result != SocketError.Success)
                Log.Error($"Send message error:{result}");
        }
    }
}

/// <summary>The same connection framed by a <see cref="TcpPackerNew"/>.</summary>
public class TCPSocketClientNew() : TCPSocketClient(new TcpPackerNew(), "New");
