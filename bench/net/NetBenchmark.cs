/*
 * Sends a prepared stream of identical frames over loopback and times how long it takes until Lua
 * has received them. Serve starts a sender on another thread, then lets one of two readers connect
 * and drain the stream. ThroughTheComponent steps the engine until the Net component has counted
 * the messages, while Bare parses the frames itself and calls the same Lua function.
 */
using System.Net;
using System.Net.Sockets;
using Krin.Script;

namespace Krin.Benchmarking.Transport;

/// <summary>A million messages from a socket to a Lua function, against a bare reader that calls the same function.</summary>
public static class NetBenchmark
{
    private const int Messages = 1_000_000;
    private const int MessageSize = 64;
    private const int HeaderSize = 8;
    private const int FrameSize = 2 + MessageSize;

    [Benchmark("net")]
    public static Comparison Run()
    {
        using var lua = new ScriptEnvironment();
        lua.Run(
            "bytes = 0 function receive(source, destination, module, action, session, body) bytes = bytes + #body end"
        );
        // Port 0 lets the system pick a free one, which Serve reads back from the listener.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Little-endian: length 64, then the bytes 1 and 2, the 16-bit 7, the 32-bit 500 (0x1F4),
        // and 56 zero bytes as body. With the two length bytes that makes 66.
        byte[] frame = [MessageSize, 0, 1, 2, 7, 0, 0xF4, 1, 0, 0, .. new byte[MessageSize - HeaderSize]];
        byte[] stream = [.. Enumerable.Repeat(frame, Messages).SelectMany(bytes => bytes)];
        Net.STATIC_MAX_LOOP = Messages;
        return Measure.Compare(() => Serve(ThroughTheComponent), () => Serve(Bare), rounds: 7);

        void Serve(Action<ScriptEnvironment, int> read)
        {
            // The stream of 66 MB outgrows the socket buffers, so sending on this thread would
            // block before anyone reads.
            var writing = Task.Run(() =>
            {
                using var peer = server.AcceptSocket();
                peer.Send(stream);
            });
            read(lua, ((IPEndPoint)server.LocalEndpoint).Port);
            // Rethrows a failure of the sender, and ends this connection's task before the next
            // round accepts one.
            writing.Wait();
        }
    }

    private static void ThroughTheComponent(ScriptEnvironment lua, int port)
    {
        var net = new SceneObject().AddComponent<Net>();
        net.RegistMessageFunction(lua.Globals.Get<LuaFunction>("receive"));
        net.Connect("127.0.0.1", port, (int)Net.CONNECT_TYPE.Connect_Type_TCP, null);
        // The count is added after each step, so it is taken as that frame's messages and not as a
        // running total.
        for (int received = 0; received < Messages; received += net.recvMessageCount)
        {
            // Frames that spin on an empty queue would only get in the receive thread's way.
            if (net.recvMessageCount == 0)
                Thread.Sleep(1);
            EngineRuntime.Current.Step(1f / 60f);
        }
        net.Owner.DestroyNow();
    }

    private static void Bare(ScriptEnvironment lua, int port)
    {
        using var client = new TcpClient("127.0.0.1", port);
        using var function = lua.Globals.Get<LuaFunction>("receive")!;
        using var scope = function.Enter();
        var stack = scope.Stack;
        // Holds 250 whole frames, so none is split between reads. Messages must stay a multiple of
        // 250, or the last ReadExactly would wait for bytes that never come and throw at the
        // stream's end.
        byte[] buffer = new byte[FrameSize * 250];
        for (int left = Messages * FrameSize; left > 0; left -= buffer.Length)
        {
            client.GetStream().ReadExactly(buffer);
            // Starts at 2 to skip the length, which is not checked because the frame size is
            // fixed.
            for (int at = 2; at < buffer.Length; at += FrameSize)
            {
                // A call consumes the function with its arguments, so a copy is called and the
                // function itself stays on top for the next message.
                stack.PushCopy(-1);
                stack.PushNumber(buffer[at]);
                stack.PushNumber(buffer[at + 1]);
                stack.PushNumber(BitConverter.ToUInt16(buffer, at + 2));
                stack.PushNumber(BitConverter.ToUInt32(buffer, at + 4));
                stack.PushNumber(0);
                stack.PushBytes(buffer.AsSpan(at + HeaderSize, MessageSize - HeaderSize));
                stack.Call(arguments: 6, results: 0);
            }
        }
    }
}
