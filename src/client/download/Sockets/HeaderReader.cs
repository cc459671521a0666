using System.Text;

namespace Krin.Base.SocketDownload;

/// <summary>Reads an answer's head out of a receive buffer, however the receives split it.</summary>
internal sealed class HeaderReader(HttpHeader header, byte[] buffer)
{
    public bool IsComplete { get; private set; }

    /// <summary>The bytes left at the start of the buffer: an unfinished line or, once complete, the body's first.</summary>
    public int Held { get; private set; }

    /// <summary>One line fills the whole buffer.</summary>
    public bool IsStuck => !IsComplete && Held == buffer.Length;

    /// <summary>Takes the bytes that were received behind the held ones.</summary>
    public void Advance(int received)
    {
        var rest = buffer.AsSpan(0, Held + received);
        while (!IsComplete && rest.IndexOf((byte)'\n') is >= 0 and var end)
        {
            var line = rest[..(end + 1)];
            rest = rest[(end + 1)..];
            IsComplete = !line.ContainsAnyExcept((byte)'\r', (byte)'\n');
            if (!IsComplete)
                HttpUtil.SetThisHeaders(Encoding.UTF8.GetString(line), header);
        }
        rest.CopyTo(buffer);
        Held = rest.Length;
    }
}
