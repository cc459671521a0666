namespace Krin.Engine;

/// <summary>How a <see cref="WebCall"/> ended.</summary>
public enum WebOutcome
{
    Pending,
    Success,

    /// <summary>No complete answer: unreachable, untrusted, cut short, timed out or aborted.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or above.</summary>
    ProtocolError,

    /// <summary>The receiver refused or failed on the body.</summary>
    ReceiverError,
}
