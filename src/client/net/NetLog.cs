/*
 * Words the connection's log lines: Error and Warning put the shared tag on theirs, while
 * SendFailed goes to Log without it and puts the socket codes from Describe first when the failure
 * is a SocketException.
 */
using System.Net.Sockets;

namespace Krin.Base;

/// <summary>Log lines that the connection component and its clients share.</summary>
internal static class NetLog
{
    private const string Tag = "Net Debug";

    public static void Error(string message) => LogDebug.LogError(message, Tag);

    public static void Warning(string message) => LogDebug.LogWarning(message, Tag);

    public static void SendFailed(Exception error) =>
        Log.Error(
            error is SocketException socket
                ? $"_ThreadSend error>>:{Describe(socket)} {error}"
                : $"_ThreadSend error:{error}"
        );

    public static string Describe(SocketException error) =>
        $"{error.ErrorCode} {error.SocketErrorCode} {error.Message}";
}
