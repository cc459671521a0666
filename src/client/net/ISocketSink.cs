namespace Krin.Base;

/// <summary>Receives a socket client's events, on whichever thread they happen.</summary>
public interface ISocketSink
{
    /// <summary>The buffer is the client's again when the call returns.</summary>
    void OnReceive(uint nSocketID, byte[] buffer, int nOffset, int size);

    void OnConnect(uint nSocketID);

    void OnClose(uint nSocketID);

    void OnConnectError(uint nSocketID, SOCKET_ERROR eReason);

    void OnReconnect(uint nSocketID);

    /// <summary>The node belongs to the sink from here on.</summary>
    void OnFinishSendData(QueueNode<NetData> node);
}
