namespace Krin.Base;

/// <summary>A received packet, for scripts that raise their own events.</summary>
[Patchable]
public class SocketMessageReceived(ushort packetID, byte[] message, ushort length) : EventArgs
{
    public ushort PacketID => packetID;
    public byte[] Message => message;
    public ushort Length => length;
}
