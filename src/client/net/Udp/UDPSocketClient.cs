/*
 * Drives one connection at a time from Update. CreateConnection opens a DatagramLink, and Update
 * repeats the handshake until the server answers with a conversation number. From then on Update
 * feeds datagrams to a Kcp, hands whole messages to the sink and writes what is due. The sink may
 * disconnect or close from inside OnReceive, so the loops there look at the flag and at mKcp
 * again. Clock differences are taken in unsigned arithmetic, which survives the wrap of the
 * millisecond count.
 */
using System.Buffers.Binary;
using System.Net;

namespace Krin.Base;

/// <summary>
/// A KCP session over UDP, opened by a handshake and kept alive by heartbeats. The protocol runs in
/// <see cref="Update"/>, so the sink hears from it on the main thread. Times are in milliseconds.
/// </summary>
[Patchable]
public class UDPSocketClient : ISocketClient
{
    public const uint CONNECT_TIMEOUT = 5000;
    public const uint RESEND_CONNECT = 500;
    public const uint RECEIVE_TIMEOUT = 10000;
    public const uint RESEND_HEART = 1000;

    /// <summary>Silence counts only if this many updates have passed too, so that a stalled client does not blame the server.</summary>
    public const uint RECEIVE_FRAME_OUT = 300;

    private static readonly byte[] mHandshakePack = [0, 0, 0, 0];
    private static readonly byte[] mHeartPack = [1, 1, 1, 1];
    private static readonly byte[] mDisconnectPack = [2, 2, 2, 2];

    private DatagramLink? link;
    private Kcp? mKcp;
    private ISocketSink? m_socketSink;
    private uint m_nSocketID;
    private bool mInConnectStage;
    /// <summary>
    /// Volatile because the link's send thread reads it when choosing its idle packet.
    /// </summary>
    private volatile bool mConnectSucceed;
    private bool mNeedUpdateFlag;
    private uint mNextUpdateTime;
    private uint mConnectStartTime;
    private uint mLastSendTime;
    private uint mLastReceiveTime;
    private uint mCurFrame;
    private uint mLasRecieveFrame;

    public static uint iclock() => (uint)(long)Math.Round((Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);

    public static string dump_bytes(byte[] buf, int size) => string.Concat(buf.Take(size).Select(value => $"{value} "));

    public void CreateConnection(string serverAddress, int port)
    {
        CloseLink();
        // The idle packet goes out from the link's own thread, so one is still sent when Update is
        // not being called.
        link = new DatagramLink(
            new IPEndPoint(Dns.GetHostAddresses(serverAddress)[0], port),
            () => mConnectSucceed ? mHeartPack : mHandshakePack
        );
        mInConnectStage = true;
        mConnectStartTime = mLastReceiveTime = iclock();
        // Puts the last send 501 ms back, just over RESEND_CONNECT, so the first Update sends a
        // handshake at once.
        mLastSendTime = mConnectStartTime - RESEND_CONNECT - 1;
    }

    public void SetSink(ISocketSink? sink) => m_socketSink = sink;

    public void SetSocketID(uint nSocketID) => m_nSocketID = nSocketID;

    /// <summary>Does nothing while the session is not open.</summary>
    public void Send(byte[] data, int nSize)
    {
        if (!mConnectSucceed)
            return;
        mKcp!.Send(data.AsSpan(0, nSize));
        mNeedUpdateFlag = true;
    }

    /// <summary>The server takes no game messages this way.</summary>
    public void Send(QueueNode<NetData> node) =>
        throw new NotSupportedException("public void Send(QueueNode<NetData> node) not implemented!");

    /// <summary>
    /// Tells the send thread to stop without waiting for it. CanClose turns true once it has ended,
    /// and from then on the join in CloseLink does not block.
    /// </summary>
    public void Disconnect()
    {
        mConnectSucceed = mInConnectStage = false;
        link?.StopSending();
    }

    public void Close()
    {
        CloseLink();
        m_socketSink = null;
    }

    public bool CanClose() => link is not { IsSending: true };

    public void Update()
    {
        uint now = iclock();
        mCurFrame++;
        if (mInConnectStage)
            Handshake(now);
        if (mConnectSucceed)
            TakeDatagrams(now);
        if (mConnectSucceed)
            KeepAlive(now);
    }

    private void CloseLink()
    {
        Disconnect();
        link?.Dispose();
        (link, mKcp) = (null, null);
    }

    private void Handshake(uint now)
    {
        if (now - mConnectStartTime > CONNECT_TIMEOUT)
        {
            Fail(SOCKET_ERROR.SOCKET_ERROR_CONNECT_FAIL);
            return;
        }
        Repeat(mHandshakePack, RESEND_CONNECT, now);
        NoteTraffic(now);
        if (link!.Receive() is not { } answer)
            return;
        // An answer of fewer than four bytes, or of number 0, is dropped and the handshake goes
        // on; the bytes 5, 0, 0, 0 open conversation 5.
        if (!BinaryPrimitives.TryReadUInt32LittleEndian(answer, out uint conversation) || conversation == 0)
        {
            Log.Error("inlvaid connect back packet");
            return;
        }
        // The session and its flags are set before OnConnect, so that the sink can already Send
        // from inside that call.
        mKcp = new Kcp(conversation, link.Send);
        (mInConnectStage, mConnectSucceed, mNeedUpdateFlag) = (false, true, true);
        m_socketSink?.OnConnect(m_nSocketID);
    }

    private void TakeDatagrams(uint now)
    {
        while (mConnectSucceed && link!.Receive() is { } datagram)
        {
            mNeedUpdateFlag = true;
            NoteTraffic(now);
            if (datagram.SequenceEqual(mDisconnectPack))
            {
                Log.Warning("recive disconnect data....");
                Fail(SOCKET_ERROR.SOCKET_ERROR_SERVER_HANDSHAKE_DISCONNECT);
                return;
            }
            // A datagram shorter than the 24-byte header yields no segment here, yet it has
            // already counted as traffic.
            mKcp!.Input(datagram, now);
            while (mKcp?.Receive() is { } message)
                m_socketSink?.OnReceive(m_nSocketID, message, 0, message.Length);
        }
    }

    private void KeepAlive(uint now)
    {
        if (mNeedUpdateFlag || (int)(now - mNextUpdateTime) >= 0)
        {
            mKcp!.Update(now);
            (mNextUpdateTime, mNeedUpdateFlag) = (now + Kcp.Interval, false);
        }
        // Both limits must be passed to give up. After a stall of 12 s the next update is only one
        // frame on, so the session lives.
        if (now - mLastReceiveTime <= RECEIVE_TIMEOUT || mCurFrame - mLasRecieveFrame <= RECEIVE_FRAME_OUT)
        {
            Repeat(mHeartPack, RESEND_HEART, now);
            return;
        }
        // Goes before Fail, which stops the queue, and past that queue.
        link!.SendNow(mDisconnectPack);
        Log.Warning("send disconnect data....");
        Fail(SOCKET_ERROR.SOCKET_ERROR_CLIENT_HANDSHAKE_TIMEOUT);
    }

    /// <summary>
    /// Handshakes and heartbeats share mLastSendTime, which KCP's own datagrams leave alone, so
    /// heartbeats go on while messages flow.
    /// </summary>
    private void Repeat(byte[] packet, uint interval, uint now)
    {
        if (now - mLastSendTime <= interval)
            return;
        mLastSendTime = now;
        link!.Send(packet);
    }

    private void NoteTraffic(uint now) => (mLastReceiveTime, mLasRecieveFrame) = (now, mCurFrame);

    private void Fail(SOCKET_ERROR reason)
    {
        Disconnect();
        m_socketSink?.OnConnectError(m_nSocketID, reason);
    }
}
