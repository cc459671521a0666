/*
 * Takes the events of the clients' threads and queues them for the main thread, which picks them
 * up in ProccessMessage. Messages go to m_oRecieveQueue and connection changes to results. An
 * event counts only if its socket id is the current one, and that test shares the receiving lock
 * with RetireClient, so nothing from a retired client is queued after it has been retired.
 */
using Krin.Base;

namespace Krin.Script;

// What the clients' threads report. Only the current client is heard.
public partial class Net
{
    // Around a reconnect an old client's thread and a new one's may both be here, and the queues allow one pusher.
    private readonly Lock receiving = new();
    private readonly Lock recycling = new();

    public void OnReceive(uint nSocketID, byte[] buffer, int nOffset, int size)
    {
        lock (receiving)
        {
            if (!IsCurrent(nSocketID))
                return;
            var node = m_oRecieveRecycle.Pop() ?? new() { item = new NetData() };
            // The size is passed as the end of the message, not as a count from nOffset. The body
            // is copied, since the buffer goes back to the client.
            node.item.ParseData(buffer, size, nOffset, m_oRecieveMemPool);
            node.item.SetClassID(nSocketID);
            m_oRecieveQueue.Push(node);
        }
    }

    public void OnConnect(uint nSocketID)
    {
        lock (receiving)
        {
            if (!IsCurrent(nSocketID))
                return;
            // Set at once on the client's thread; the script hears of it only when the result is
            // dequeued.
            isConnected = true;
            Report(ConnectErrorCode.Success, m_eReason);
        }
    }

    public void OnClose(uint nSocketID) =>
        ReportIfCurrent(nSocketID, ConnectErrorCode.Lost, SOCKET_ERROR.SOCKET_ERROR_CONNECT_CLOSE);

    /// <summary>
    /// Errors of retired clients are logged too, with both ids, but not reported to the script.
    /// </summary>
    public void OnConnectError(uint nSocketID, SOCKET_ERROR eReason)
    {
        string whose =
            m_CurrentSocketClient is null ? $",ISocketClient 未初始化, socket id:{nSocketID}"
            : nSocketID != m_nCurSocketID ? $",current socket id:{m_nCurSocketID}, error occur socket id:{nSocketID}"
            : "";
        NetLog.Error($"OnConnectError error:{eReason}{whose}");
        ReportIfCurrent(nSocketID, ConnectErrorCode.Error, eReason);
    }

    public void OnReconnect(uint nSocketID) => ReportIfCurrent(nSocketID, ConnectErrorCode.Lost, m_eReason);

    /// <summary>
    /// Nodes of a retired client are welcome as well, so the id is not checked.
    /// </summary>
    public void OnFinishSendData(QueueNode<NetData> node)
    {
        lock (recycling)
            Recycle(m_oSendRecycle, node);
    }

    /// <summary>
    /// Call it with receiving held, or the client may be retired between the test and what relies
    /// on it.
    /// </summary>
    private bool IsCurrent(uint socketID) => m_CurrentSocketClient is not null && socketID == m_nCurSocketID;

    private void ReportIfCurrent(uint socketID, ConnectErrorCode code, SOCKET_ERROR reason)
    {
        lock (receiving)
        {
            if (IsCurrent(socketID))
                Report(code, reason);
        }
    }

    private void Report(ConnectErrorCode code, SOCKET_ERROR reason)
    {
        m_eReason = reason;
        results.Enqueue((m_nCurSocketID, code, reason));
    }
}
