/*
 * Cuts messages into pieces with a two-byte length in front, and joins the client's pieces again.
 * A piece shorter than the full length ends a message, so one that fills its last piece needs a
 * mark: variant 1 adds the piece Pad, variant 2 lengthens the last piece by one byte. Accept must
 * come before anything is sent or received, and one client is served at a time.
 */
using System.Net;
using System.Net.Sockets;

namespace Krin.Client.Tests.Transport;

/// <summary>The server's end of the game connection on loopback, with framing that shares no code with the client's.</summary>
internal sealed class GameServer : IDisposable
{
    private static readonly byte[] Pad = [0xDD, 0xBA, 0xDD, 0xBA];

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly int variant;
    private TcpClient? peer;

    public GameServer(int variant = 1)
    {
        this.variant = variant;
        listener.Start();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    private int Piece => variant == 1 ? 16383 : 16382;

    /// <summary>
    /// The header takes eight bytes: source, destination, two for the module and four for the
    /// action.
    /// </summary>
    public static byte[] Message(uint action, byte[] body, ushort module = 7) =>
        [1, 2, .. BitConverter.GetBytes(module), .. BitConverter.GetBytes(action), .. body];

    /// <summary>
    /// The low byte of the length comes first, and the top bit of the second byte marks
    /// compression: 16383 gives FF 3F plain and FF BF compressed.
    /// </summary>
    public static byte[] Frame(byte[] body, bool compressed = false) =>
        [(byte)body.Length, (byte)(body.Length >> 8 | (compressed ? 0x80 : 0)), .. body];

    public void Accept()
    {
        peer = listener.AcceptTcpClient();
        (peer.NoDelay, peer.ReceiveTimeout) = (true, 30_000);
    }

    public void HangUp() => peer?.Dispose();

    public byte[] Frames(byte[] message, Func<byte[], byte[]>? compress = null)
    {
        // The message must not be empty, as the last piece is looked at. In variant 1, 32766 bytes
        // become two full pieces and Pad; in variant 2, 16382 bytes become one piece of 16383.
        var pieces = message.Chunk(Piece).ToList();
        if (pieces[^1].Length == Piece && variant == 1)
            pieces.Add(Pad);
        else if (pieces[^1].Length == Piece)
            pieces[^1] = [.. pieces[^1], 0];
        return [.. pieces.SelectMany(piece => Frame(compress?.Invoke(piece) ?? piece, compress is not null))];
    }

    public void Send(byte[] message) => Write(Frames(message));

    public void Write(byte[] bytes) => peer!.GetStream().Write(bytes);

    public byte[] Receive()
    {
        var reader = new BinaryReader(peer!.GetStream());
        var message = new List<byte>();
        while (true)
        {
            // The length is taken as it stands, without masking the compression bit, so this reads
            // plain frames only.
            byte[] piece = reader.ReadBytes(reader.ReadUInt16());
            if (variant == 1 && message.Count > 0 && piece.SequenceEqual(Pad))
                return [.. message];
            // In variant 2 a piece of 16383 is a full last one, so its extra byte is dropped, and
            // its length ends the loop below.
            message.AddRange(variant == 2 && piece.Length == 16383 ? piece[..^1] : piece);
            if (piece.Length != Piece)
                return [.. message];
        }
    }

    public void Dispose()
    {
        HangUp();
        listener.Dispose();
    }
}
