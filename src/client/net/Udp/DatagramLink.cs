using System.Net;
using System.Net.Sockets;

namespace Krin.Base;

/// <summary>A UDP socket with its send thread. Datagrams are given and taken on the main thread.</summary>
internal sealed class DatagramLink : IDisposable
{
    private const int IdleMilliseconds = 2000;

    private readonly UdpClient mUdpClient;
    private readonly SendQueue<QueueNode<ByteData>> m_QueueToSend = new();
    private readonly ThreadDataSwap m_oSendDataSwap = new();
    private readonly SwitchQueue<byte[]> mRecvQueue = new(128);
    private readonly Thread m_ThreadSend;

    /// <param name="idlePacket">What the send thread writes when it has had nothing to send for a while.</param>
    public DatagramLink(IPEndPoint server, Func<byte[]> idlePacket)
    {
        mUdpClient = new UdpClient(server.AddressFamily);
        mUdpClient.Connect(server);
        m_oSendDataSwap.Create();
        _ = Task.Run(ReceiveAll);
        m_ThreadSend = BackgroundThread.Start("Net send", () => ThreadSend(idlePacket));
    }

    public bool IsSending => m_ThreadSend.IsAlive;

    public void Send(ReadOnlySpan<byte> datagram)
    {
        m_oSendDataSwap.Update();
        var node = m_oSendDataSwap.Aloc(datagram.Length);
        node.item.nLen = datagram.Length;
        datagram.CopyTo(node.item.data);
        m_QueueToSend.Add(node);
    }

    /// <summary>Writes past the queue, for a last word before it is emptied.</summary>
    public void SendNow(ReadOnlySpan<byte> datagram)
    {
        try
        {
            if (mUdpClient.Send(datagram) < datagram.Length)
                Log.Error("Send message error: num==");
        }
        catch (SocketException)
        {
            // The network's word that an earlier datagram found nobody. The session's time-outs judge that.
        }
    }

    /// <summary>The oldest datagram that has come, if any.</summary>
    public byte[]? Receive()
    {
        if (mRecvQueue.Empty())
            mRecvQueue.Switch();
        return mRecvQueue.Empty() ? null : mRecvQueue.Pop();
    }

    public void StopSending() => m_QueueToSend.Abort();

    public void Dispose()
    {
        StopSending();
        m_ThreadSend.Join();
        m_oSendDataSwap.Release();
        mUdpClient.Dispose();
    }

    private void ThreadSend(Func<byte[]> idlePacket)
    {
        while (!m_QueueToSend.IsAborted)
        {
            if (m_QueueToSend.Take(IdleMilliseconds) is { } node)
            {
                SendNow(node.item.Used);
                m_oSendDataSwap.Recycle(node);
            }
            else if (!m_QueueToSend.IsAborted)
                SendNow(idlePacket());
        }
    }

    private async Task ReceiveAll()
    {
        while (!m_QueueToSend.IsAborted)
        {
            try
            {
                mRecvQueue.Push((await mUdpClient.ReceiveAsync()).Buffer);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // As in sending; a closed link leaves by the loop's condition.
            }
        }
    }
}
