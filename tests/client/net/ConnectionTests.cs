/*
 * Plays a script's network component against a GameServer on loopback, from connecting to framing,
 * broken streams and lost connections. The constructor adds the component through Lua and
 * registers a message function that leaves its results in the globals bodies and last. Connect
 * sets the framing variant, accepts the client, and returns once the success note has come and
 * both network threads run. Tests then write frames from the server and wait for what the script
 * has seen.
 */
using Krin.Base;
using Krin.Client.Tests.Script;
using Krin.Script;

namespace Krin.Client.Tests.Transport;

public sealed class ConnectionTests : ScriptHostTest
{
    private readonly Net net;

    public ConnectionTests()
    {
        // The body is stored before the function can raise its error, so failing messages are
        // counted too. Action 401 sends the message back, and the body "fail" raises.
        Lua.Run(
            """
            net = Native.Krin.Engine.SceneObject("Net"):AddComponent(typeof(Script.Net))
            bodies = {}
            net:RegistMessageFunction(function(source, destination, module, action, session, body)
              bodies[#bodies + 1] = body
              last = table.concat({ source, destination, module, action, session, #body }, " ")
              if action == 401 then net:SendMessage(source, destination, module, action, body) end
              if body == "fail" then error("slip") end
            end)
            function connect(port, kind) net:Connect("127.0.0.1", port, kind or 1, note) end
            """
        );
        net = Scenes.Find<Net>()!;
    }

    /// <summary>
    /// The number comes out of Lua as a boxed double, which must be unboxed as one before it can
    /// become an int.
    /// </summary>
    private static int Received => (int)(double)Lua.Run("return #bodies")[0]!;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Messages_of_every_size_around_the_piece_lengths_come_back_whole(int variant, bool compressed)
    {
        using var server = Connect(variant);
        // Pieces hold 16383 bytes in variant 1 and 16382 in variant 2. The sizes lie around one
        // and two pieces and hit three exactly; 8 is a message with a header and no body.
        int[] sizes = [8, 9, .. Enumerable.Range(16380, 6), .. Enumerable.Range(32762, 7), 3 * 16382, 3 * 16383];
        foreach (var (index, size) in sizes.Index())
        {
            // The body repeats every 15 bytes, so the compressed runs have something to compress.
            byte[] message = GameServer.Message(401, [.. Enumerable.Range(0, size - 8).Select(i => (byte)(i / 3 % 5))]);
            server.Write(server.Frames(message, compressed ? piece => Lzo1x.Compress(piece) : null));
            WaitUntil(() => Received == index + 1);
            Assert.Equal(message, server.Receive());
        }
    }

    /// <summary>
    /// For action 399 the first four body bytes are the session id: four fives make 0x05050505, or
    /// 84215045, and two bytes stay as the body. Action 400 keeps all six bytes, and a body of two
    /// is too short for an id.
    /// </summary>
    [Theory]
    [InlineData(399, 6, "1 2 7 399 84215045 2")]
    [InlineData(400, 6, "1 2 7 400 0 6")]
    [InlineData(399, 2, "1 2 7 399 0 2")]
    public void Only_action_messages_carry_a_session_id_even_when_the_bytes_come_one_by_one(
        uint action,
        int length,
        string expected
    )
    {
        using var server = Connect();
        // Accept sets NoDelay, so the single bytes are not held back and gathered into larger
        // packets.
        foreach (byte value in server.Frames(GameServer.Message(action, [.. Enumerable.Repeat((byte)5, length)])))
            server.Write([value]);
        WaitUntil(() => Received == 1);
        Assert.Equal(expected, Lua.Globals["last"]);
    }

    [Fact]
    public void Fifty_messages_are_delivered_a_frame_and_a_script_error_stops_none()
    {
        using var server = Connect();
        // While the component is disabled it hands no message to the script, so all 120 are
        // waiting when it is enabled again.
        net.Enabled = false;
        for (int i = 0; i < 120; i++)
            server.Send(GameServer.Message(500, "fail"u8.ToArray()));
        server.HangUp();
        // The loss shows that the client has read up to the end of the stream; what arrived before
        // it must still be delivered.
        WaitUntil(() => net.m_ConnErrorCode == Net.ConnectErrorCode.Lost);

        net.Enabled = true;
        Assert.Equal(
            [50, 50, 20],
            Enumerable
                .Range(0, 3)
                .Select(_ =>
                {
                    Step();
                    return net.recvMessageCount;
                })
        );
        Assert.Equal(120, TakeExceptions().Count(entry => entry.Message.Contains("slip")));
    }

    [Fact]
    public void An_instant_close_is_reported_after_the_success_and_reconnecting_leaves_no_thread()
    {
        using var server = new GameServer();
        for (int round = 0; round < 5; round++)
        {
            Lua.Run($"connect({server.Port})");
            server.Accept();
            server.HangUp();
            // Success and loss may be noted in different frames, so the test waits for both before
            // it takes them.
            WaitUntil(() => (double)Lua.Run("return #notes")[0]! == 2);
            Assert.Equal("0 0; 2 2", TakeNotes());
            Assert.False(net.isConnected);
        }
        net.Disconnect();
        WaitUntil(() => NetThreads() == 0);
    }

    /// <summary>
    /// Zero counts as true in Lua, so connect(80, 0) really passes kind 0 and does not fall back to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("connect(1)", "1 1")]
    [InlineData("connect(0)", "2 0")]
    [InlineData("connect(80, 0)", "2 0")]
    [InlineData("net:Connect('no such host', 80, 1, note)", "1 0")]
    public void A_connect_that_cannot_work_is_reported(string call, string expected)
    {
        Lua.Run(call);
        Assert.Equal(expected, NextNote());
    }

    [Theory]
    [InlineData("shorter than a header")]
    [InlineData("not LZO")]
    [InlineData("decodes too long")]
    [InlineData("never ends")]
    public async Task A_broken_stream_fails_the_connection(string fault)
    {
        using var server = Connect();
        // The last case sends 4200 full pieces, which unpack to 68,808,600 bytes, and none of them
        // is short enough to close the message.
        byte[] bytes = fault switch
        {
            "shorter than a header" => GameServer.Frame([1, 2, 3]),
            "not LZO" => GameServer.Frame([0xFF, 1, 2], compressed: true),
            "decodes too long" => GameServer.Frame(Lzo1x.Compress(new byte[20_000]), compressed: true),
            _ =>
            [
                .. Enumerable
                    .Repeat(GameServer.Frame(Lzo1x.Compress(new byte[16383]), compressed: true), 4200)
                    .SelectMany(frame => frame),
            ],
        };
        // The write blocks once the client stops reading, so it runs beside the test. HangUp then
        // breaks it off, and WhenAny waits for its end without throwing its exception.
        var writing = Task.Run(() => server.Write(bytes));
        Assert.Equal("1 3", NextNote());
        server.HangUp();
        await Task.WhenAny(writing);
    }

    [Theory]
    [InlineData(1, 40_000)]
    [InlineData(1, 16383)]
    [InlineData(2, 40_000)]
    [InlineData(2, 16382)]
    public void A_message_cut_into_pieces_reports_a_failed_write(int variant, int size)
    {
        using var server = new GameServer(variant);
        TCPSocketClient client = variant == 1 ? new TCPSocketClient() : new TCPSocketClientNew();
        client.CreateConnection("127.0.0.1", server.Port);
        server.Accept();
        WaitUntil(client.IsConnected);
        // Disconnecting first makes the write fail, and _ThreadSend is called directly so that its
        // result can be seen.
        client.Disconnect();

        Assert.NotEqual(0, client._ThreadSend(new byte[size], 0, size, 0));
        client.Close();
    }

    [Fact]
    [Trait("Category", Fuzz.Category)]
    public void Mutated_frames_give_messages_or_the_decoders_error()
    {
        using var server = new GameServer();
        // The bodies run from 4000 to 24,000 bytes, so the last two messages take two pieces each.
        byte[] stream =
        [
            .. Enumerable
                .Range(1, 6)
                .SelectMany(i =>
                    server.Frames(GameServer.Message(500, new byte[i * 4000]), piece => Lzo1x.Compress(piece))
                ),
        ];
        var pool = new MemPool();
        Fuzz.Run(
            stream,
            2000,
            mutated =>
                Assert.True(
                    Record.Exception(() => new TcpPacker().Unpack(mutated, mutated.Length, pool))
                        is null
                            or InvalidDataException
                )
        );
    }

    /// <summary>
    /// Counts by the name the system keeps for each thread of the process, so threads left over
    /// from an earlier connection are counted as well.
    /// </summary>
    private static int NetThreads() =>
        Directory
            .GetDirectories("/proc/self/task")
            .Count(task =>
            {
                try
                {
                    return File.ReadAllText($"{task}/comm").StartsWith("Net ");
                }
                catch (IOException)
                {
                    return false; // it has just ended
                }
            });

    /// <summary>
    /// Taking the notes also clears them, so the text is kept from the one call that found some.
    /// </summary>
    private string NextNote()
    {
        string notes = "";
        WaitUntil(() => (notes = TakeNotes()) != "");
        return notes;
    }

    private GameServer Connect(int variant = 1)
    {
        var server = new GameServer(variant);
        Lua.Run($"net.TCP_UNPACK_TYPE = {variant} connect({server.Port})");
        server.Accept();
        Assert.Equal("0 0", NextNote());
        WaitUntil(() => NetThreads() == 2);
        return server;
    }
}
