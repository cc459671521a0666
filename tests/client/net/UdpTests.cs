/*
 * Tests the client's UDP connection against a plain UDP socket, with the test itself as the sink
 * that collects events and messages. The client opens with four zero bytes and the server answers
 * with a conversation number; from then on messages travel as KCP segments. The client does its
 * work in Update, so waiting goes through Pump, which calls it each time round. Open performs the
 * handshake, and a test that needs a session calls it first.
 */
using System.Net;
using System.Net.Sockets;
using Krin.Base;

namespace Krin.Client.Tests.Transport;

public sealed class UdpTests : EngineTest, ISocketSink
{
    private const uint Conversation = 42;

    private readonly UdpClient server = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UDPSocketClient client = new();
    private readonly List<string> events = [];
    private readonly List<byte[]> received = [];
    /// <summary>
    /// Filled in when the server first receives something, so TakeHandshake has to come before any
    /// Answer.
    /// </summary>
    private IPEndPoint? clientAddress;

    public UdpTests()
    {
        // A packet that never comes ends in an exception after 30 seconds instead of a hang.
        server.Client.ReceiveTimeout = 30_000;
        client.SetSink(this);
        client.CreateConnection("127.0.0.1", ((IPEndPoint)server.Client.LocalEndPoint!).Port);
    }

    [Fact]
    public void Segments_are_laid_out_as_the_protocol_has_them()
    {
        var written = new List<string>();
        var kcp = new Kcp(Conversation, datagram => written.Add(Convert.ToHexString(datagram)));
        // Fields are little-endian: conversation, command, fragment, window, time stamp, sequence
        // number, next number expected, and length, followed by the data.
        kcp.Input(
            Convert.FromHexString(
                "2A000000" + "51" + "00" + "8000" + "07000000" + "00000000" + "00000000" + "02000000" + "6869"
            ),
            now: 9
        );
        Assert.Equal("hi"u8.ToArray(), kcp.Receive());
        kcp.Update(now: 9);
        // The acknowledgement repeats time stamp 7 and sequence number 0, expects number 1 next,
        // and carries no data.
        Assert.Equal(["2A000000" + "52" + "00" + "8000" + "07000000" + "00000000" + "01000000" + "00000000"], written);
    }

    [Fact]
    public void Messages_arrive_in_order_over_a_relay_that_drops_repeats_and_reorders()
    {
        Open();
        // Each direction has its own list, because feeding a datagram to one end may make it
        // write, and a list must not change while Relay walks it.
        var toServer = new List<byte[]>();
        var toClient = new List<byte[]>();
        var echo = new Kcp(Conversation, datagram => toClient.Add(datagram.ToArray()));
        // Lengths run from 0 to 149 * 131 = 19,519 bytes, from an empty message to ones that need
        // many datagrams. Each is filled with its own number, so a mix-up shows.
        var sent = Enumerable.Range(0, 150).Select(i => Enumerable.Repeat((byte)i, i * 131).ToArray()).ToList();
        sent.ForEach(message => client.Send(message, message.Length));

        Pump(() =>
        {
            while (server.Available > 0)
                toServer.Add(server.Receive(ref clientAddress));
            Relay(toServer, datagram => echo.Input(datagram, UDPSocketClient.iclock()));
            // An empty message is an empty array and not null, so it does not end this loop.
            while (echo.Receive() is { } message)
                echo.Send(message);
            echo.Update(UDPSocketClient.iclock());
            Relay(toClient, Answer);
            return received.Count == sent.Count;
        });

        Assert.Equal(sent, received);
    }

    [Fact]
    public void Without_a_valid_answer_the_connect_fails_after_five_seconds()
    {
        TakeHandshake();
        // Zero is not accepted as a conversation number, so the client goes on waiting until its
        // time is up.
        Answer([0, 0, 0, 0]);
        Pump(() => events.Count > 0);
        Assert.Equal(["SOCKET_ERROR_CONNECT_FAIL"], events);
        Assert.InRange(Time.Elapsed, 5, 5.1f);
    }

    [Fact]
    public void A_silent_server_gets_heartbeats_and_then_the_disconnect_packet()
    {
        Open();
        Pump(() => events.Count > 1);
        Assert.Equal("SOCKET_ERROR_CLIENT_HANDSHAKE_TIMEOUT", events[1]);
        var packets = new List<byte>();
        // The first byte tells the kind of packet: 1 is a heartbeat and 2 the disconnect, which
        // ends the reading.
        while (packets is not [.., 2])
            packets.Add(server.Receive(ref clientAddress)[0]);
        Assert.InRange(packets.Count(kind => kind == 1), 5, 11);
    }

    [Fact]
    public void The_servers_disconnect_packet_ends_the_session()
    {
        Open();
        Answer([2, 2, 2, 2]);
        Pump(client.CanClose);
        Assert.Equal("SOCKET_ERROR_SERVER_HANDSHAKE_DISCONNECT", events[1]);
    }

    public override void Dispose()
    {
        client.Close();
        server.Dispose();
        base.Dispose();
    }

    void ISocketSink.OnReceive(uint nSocketID, byte[] buffer, int nOffset, int size) =>
        received.Add(buffer[nOffset..size]);

    void ISocketSink.OnConnect(uint nSocketID) => events.Add("connected");

    void ISocketSink.OnClose(uint nSocketID) => events.Add("closed");

    void ISocketSink.OnConnectError(uint nSocketID, SOCKET_ERROR eReason) => events.Add(eReason.ToString());

    void ISocketSink.OnReconnect(uint nSocketID) => events.Add("reconnect");

    void ISocketSink.OnFinishSendData(QueueNode<NetData> node) => events.Add("sent");

    /// <summary>
    /// Shuffles what is held, drops about 15 percent, delivers the rest and keeps about a tenth of
    /// that for the next call. Of 100 datagrams, some 85 arrive and 8 or 9 of them stay to be
    /// repeated.
    /// </summary>
    private static void Relay(List<byte[]> held, Action<byte[]> deliver)
    {
        Rng.Shared.Shuffle(held);
        held.RemoveAll(_ => Rng.Value < 0.15f);
        held.ForEach(deliver);
        held.RemoveAll(_ => Rng.Value < 0.9f);
    }

    private void Answer(byte[] datagram) => server.Send(datagram, clientAddress);

    private void TakeHandshake()
    {
        // One update is enough to send the opening packet.
        client.Update();
        Assert.Equal(new byte[4], server.Receive(ref clientAddress));
    }

    private void Open()
    {
        TakeHandshake();
        Answer(BitConverter.GetBytes(Conversation));
        Pump(() => events.Count > 0);
        Assert.Equal(["connected"], events);
    }

    /// <summary>
    /// The client is updated before the condition is checked, so the check sees what that update
    /// brought.
    /// </summary>
    private void Pump(Func<bool> isDone) =>
        WaitUntil(() =>
        {
            client.Update();
            return isDone();
        });
}
