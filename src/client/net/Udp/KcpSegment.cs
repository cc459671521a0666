using System.Runtime.InteropServices;

namespace Krin.Base;

internal enum KcpCommand : byte
{
    Push = 81,
    Acknowledge,
    AskWindow,
    TellWindow,
}

/// <summary>The 24 little-endian bytes in front of every KCP segment.</summary>
/// <param name="Remaining">How many more fragments its message has.</param>
/// <param name="Window">How many more segments the sender can take.</param>
/// <param name="Expected">The sender has received every number below this.</param>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct KcpHeader(
    uint Conversation,
    KcpCommand Command,
    byte Remaining,
    ushort Window,
    uint Time,
    uint Number,
    uint Expected,
    uint Length
)
{
    public const int Size = 24;
}

/// <summary>A fragment of a message, with the state of its sending.</summary>
internal sealed class KcpSegment(byte[] data, byte remaining)
{
    public byte[] Data => data;
    public byte Remaining => remaining;
    public uint Number { get; set; }
    public bool WasSent { get; set; }
    public int Timeout { get; set; }
    public uint ResendAt { get; set; }

    /// <summary>How often a later segment was acknowledged first.</summary>
    public int TimesSkipped { get; set; }
}
