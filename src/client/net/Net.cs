/*
 * Ties the scripts to one current socket client at a time. Connect retires the old client, makes a
 * new one under a fresh id and starts it; the client's threads then report through the sink
 * methods into queues. OnFrame empties these on the main thread: it closes a retired client,
 * updates the current one, reports one connection result and delivers a limited number of
 * messages. Message records circle between the queues and their spare queues, so that they are
 * reused.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using Krin.Base;

namespace Krin.Script;

/// <summary>The scripts' connection to the game server. Messages and connect results reach them on the main thread.</summary>
[Patchable]
public partial class Net : Component, ISocketSink
{
    public const int MAX_ACTION_MODULE_MSG = NetData.MAX_ACTION_MODULE_MSG;

    /// <summary>The most spare records kept of each kind.</summary>
    public const int MAX_CACHE_SIZE = 100;

    /// <summary>The most messages delivered in a frame.</summary>
    public static int STATIC_MAX_LOOP = 50;

    /// <summary>The framing of the next connect, as an <see cref="ENUM_UNPACK_STRATEGY"/>.</summary>
    public int TCP_UNPACK_TYPE = (int)ENUM_UNPACK_STRATEGY.BADDBADD;

    /// <summary>
    /// Set by a client's thread on success, and by the main thread as results are reported or the
    /// connection is dropped.
    /// </summary>
    [NotSaved]
    public volatile bool isConnected;

    /// <summary>The messages delivered in this frame.</summary>
    [NotSaved]
    public int recvMessageCount;

    [NotSaved]
    public string m_IP = "127.0.0.1";

    [NotSaved]
    public int m_Port;

    /// <summary>
    /// Goes up by one with each new client, so that late events and messages of an earlier one can
    /// be told apart.
    /// </summary>
    [NotSaved]
    public volatile uint m_nCurSocketID;

    /// <summary>
    /// The reason last reported; MakeClient resets it for the new client.
    /// </summary>
    [NotSaved]
    public volatile SOCKET_ERROR m_eReason;

    /// <summary>
    /// Pushed by the clients' threads under the recycling lock, popped by the main thread in
    /// SendMessage.
    /// </summary>
    private readonly ThreadQueue<NetData> m_oSendRecycle = new();
    /// <summary>
    /// Runs the other way: the main thread pushes, the clients' threads pop under the receiving
    /// lock.
    /// </summary>
    private readonly ThreadQueue<NetData> m_oRecieveRecycle = new();
    private readonly ThreadQueue<NetData> m_oRecieveQueue = new();
    private readonly MemPool m_oRecieveMemPool = new();
    /// <summary>
    /// Retired clients that still have to be closed; the current one is not among them.
    /// </summary>
    private readonly List<ISocketClient> m_SocketList = [];
    /// <summary>
    /// Concurrent because the main thread reports failures too, without taking the receiving lock.
    /// </summary>
    private readonly ConcurrentQueue<(uint SocketID, ConnectErrorCode Code, SOCKET_ERROR Reason)> results = new();
    private volatile ISocketClient? m_CurrentSocketClient;
    private LuaFunction? m_LuaConnectCallback;
    private LuaFunction? m_MessageFunc;

    /// <summary>
    /// Reaches the connect callback as a number: Success is 0, Error 1, Lost 2. Unknow is what
    /// m_ConnErrorCode answers when nothing waits.
    /// </summary>
    public enum ConnectErrorCode
    {
        Unknow = -1,
        Success,
        Error,
        Lost,
    }

    /// <summary>
    /// Connect tells only UDP, 0, apart; other numbers go on to a TCP client.
    /// </summary>
    public enum CONNECT_TYPE
    {
        Connect_Type_UDP,
        Connect_Type_TCP,
        Connect_Type_Max,
    }

    /// <summary>
    /// INVALID_LENGTH selects TCPSocketClientNew; other values select TCPSocketClient.
    /// </summary>
    public enum ENUM_UNPACK_STRATEGY
    {
        BADDBADD = 1,
        INVALID_LENGTH,
    }

    /// <summary>The next result that waits to be reported.</summary>
    public ConnectErrorCode m_ConnErrorCode => results.TryPeek(out var next) ? next.Code : ConnectErrorCode.Unknow;

    /// <param name="callback">Gets source, destination, module, action, session id and the body as a string.</param>
    public void RegistMessageFunction(LuaFunction? callback) => Replace(ref m_MessageFunc, callback);

    /// <param name="callback">Gets a <see cref="ConnectErrorCode"/> and a <see cref="SOCKET_ERROR"/> at each change, as numbers.</param>
    public void Connect(string ip, int port, int type, LuaFunction? callback)
    {
        // While connected the call is ignored and the new callback is not taken over, so changing
        // servers needs a Disconnect first.
        if (isConnected)
            return;
        (m_IP, m_Port) = (ip, port);
        Replace(ref m_LuaConnectCallback, callback);
        Log.Info($" udp==0,tcp==1 当前尝试连接的类型 :{type}连接IP:{ip}连接的端口：{port}");
        if (type == (int)CONNECT_TYPE.Connect_Type_UDP)
        {
            m_Port = 0;
            Log.Info(" 当前不支持 udp功能，暂时屏蔽，待优化完成后开放！");
        }
        // UDP and a port of 0 end alike: a Lost result is queued, and the callback gets it in a
        // later CheckConnectError, not from inside this call.
        if (m_Port == 0)
        {
            Report(ConnectErrorCode.Lost, m_eReason);
            return;
        }
        // Must come before MakeClient, which overwrites the current client; otherwise the old one
        // would never reach m_SocketList to be closed.
        RetireClient();
        MakeClient();
        ReConnect(ip, port);
    }

    public void ReConnect(string ip, int port)
    {
        // Results of an earlier attempt must not be taken for this one's.
        results.Clear();
        try
        {
            m_CurrentSocketClient?.CreateConnection(ip, port);
        }
        catch (SocketException error)
        {
            // A SocketException becomes a queued Error, so the script learns of it as it does of
            // failures on the threads. Other exceptions pass to the caller.
            Report(ConnectErrorCode.Error, m_eReason);
            Log.Error($"connecting {ip}:{port}, {error.Message}");
        }
    }

    /// <summary>A message sent before the connect has succeeded is discarded.</summary>
    public void SendMessage(byte srcEndPoint, byte dstEndPoint, ushort keyModule, uint keyAction, byte[] messageBuffer)
    {
        if (m_CurrentSocketClient is not { } client)
            return;
        // The record comes back through OnFinishSendData once the client is done with it.
        var node = m_oSendRecycle.Pop() ?? new() { item = new NetData() };
        node.item.BuildMessage(srcEndPoint, dstEndPoint, keyModule, keyAction, messageBuffer);
        try
        {
            client.Send(node);
        }
        catch (Exception error)
        {
            NetLog.SendFailed(error);
        }
    }

    /// <summary>Drops the connection and whatever waits from it. The connect callback is not called again.</summary>
    public void Disconnect()
    {
        Replace(ref m_LuaConnectCallback, null);
        // Comes before the queue is drained: once the client is retired its threads can push
        // nothing more, so the queue stays empty and isConnected stays false.
        RetireClient();
        while (m_oRecieveQueue.Pop() is { } node)
            Recycle(m_oRecieveRecycle, node);
        results.Clear();
        isConnected = false;
    }

    /// <summary>Reports the oldest waiting result.</summary>
    public void CheckConnectError()
    {
        // Without a callback the results stay queued. With one, a result of another socket is
        // taken out and dropped.
        if (m_LuaConnectCallback is null || !results.TryDequeue(out var result) || result.SocketID != m_nCurSocketID)
            return;
        // Set before the callback runs, so that a script told of a loss can call Connect from
        // inside it without being turned away.
        isConnected = result.Code == ConnectErrorCode.Success;
        NetLog.Warning($"OnConnectError error:{result.Code},error reason:{result.Reason},调用回调处理函数");
        m_LuaConnectCallback.Invoke((int)result.Code, (int)result.Reason);
    }

    public void ProccessMessage()
    {
        // Comes first, so that a script hears of the connection before its messages.
        CheckConnectError();
        if (m_CurrentSocketClient is null || m_MessageFunc is null)
            return;
        // The function is read anew each round because a handler may replace or clear it. The
        // queue is popped last, so no message is taken out that will not be delivered. With 120
        // waiting and a limit of 50, three frames deliver 50, 50 and 20.
        for (
            recvMessageCount = 0;
            recvMessageCount < STATIC_MAX_LOOP && m_MessageFunc is { } function && m_oRecieveQueue.Pop() is { } node;
            recvMessageCount++
        )
        {
            Deliver(node.item, function);
            Recycle(m_oRecieveRecycle, node);
        }
    }

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        m_oRecieveMemPool.Create();
    }

    protected override void OnFrame()
    {
        // At most one client is closed per frame, and only when its threads have ended, so the
        // frame does not wait for them.
        if (m_SocketList.Find(static client => client.CanClose()) is { } ended)
        {
            ended.Close();
            m_SocketList.Remove(ended);
        }
        m_CurrentSocketClient?.Update();
        ProccessMessage();
    }

    protected override void OnDestroy()
    {
        RegistMessageFunction(null);
        Disconnect();
        // There is no later frame to wait for, so clients are closed without asking CanClose, and
        // this may block until their threads end. Disconnect has just added the current client to
        // the list.
        m_SocketList.ForEach(client => client.Close());
        m_SocketList.Clear();
    }

    /// <summary>
    /// Disposes the function held before, unless the same object is passed again, which would
    /// otherwise be kept after its disposal.
    /// </summary>
    private static void Replace(ref LuaFunction? held, LuaFunction? replacement)
    {
        if (!ReferenceEquals(held, replacement))
            held?.Dispose();
        held = replacement;
    }

    /// <summary>
    /// Beyond the limit a record is left to the garbage collector. The caller must be the only one
    /// pushing to that queue at the time, and as Size may lag behind the other thread, the limit is
    /// approximate.
    /// </summary>
    private static void Recycle(ThreadQueue<NetData> spare, QueueNode<NetData> node)
    {
        if (spare.Size() < MAX_CACHE_SIZE)
            spare.Push(node);
    }

    private void MakeClient()
    {
        ISocketClient client =
            TCP_UNPACK_TYPE == (int)ENUM_UNPACK_STRATEGY.INVALID_LENGTH
                ? new TCPSocketClientNew()
                : new TCPSocketClient();
        // The id changes while no client is current, and the client becomes current only when it
        // has its sink and id, so no event is matched to a half-prepared client.
        m_nCurSocketID++;
        m_eReason = SOCKET_ERROR.SOCKET_ERROR_NON;
        client.SetSink(this);
        client.SetSocketID(m_nCurSocketID);
        m_CurrentSocketClient = client;
        NetLog.Warning($"Connect Socket, socketID:{m_nCurSocketID}");
    }

    /// <summary>The client is closed in a later frame, once its threads have ended.</summary>
    private void RetireClient()
    {
        if (m_CurrentSocketClient is not { } client)
            return;
        // Waits for an event being handled to finish; later ones from this client find it no
        // longer current.
        lock (receiving)
            m_CurrentSocketClient = null;
        // Called after the lock is released, so a client thread that reports its end meanwhile can
        // enter, be ignored and leave.
        client.Disconnect();
        m_SocketList.Add(client);
    }

    private void Deliver(NetData message, LuaFunction function)
    {
        // Connect does not drain the queue, so messages of the previous client may still be
        // waiting in it.
        if (message.GetClassID() != m_nCurSocketID)
        {
            Log.Warning("executePacket: Ignore the old connection data");
            return;
        }
        try
        {
            Call(function, message);
        }
        catch (LuaException error) when (message.m_keyAction < MAX_ACTION_MODULE_MSG)
        {
            // A failing handler is logged and the loop goes on to the next message; only a
            // LuaException is caught.
            message.WarnOfActionFailure(error.Message, LogLevel.Exception);
        }
        catch (LuaException error)
        {
            Log.Fault(error.Message, error);
        }
    }

    private static void Call(LuaFunction function, NetData message)
    {
        // Must match the number of pushes below, whose order is the one RegistMessageFunction
        // promises to scripts.
        const int Arguments = 6;
        using var scope = function.Enter();
        var stack = scope.Stack;
        stack.PushNumber(message.m_srcEndPoint);
        stack.PushNumber(message.m_dstEndPoint);
        stack.PushNumber(message.m_keyModule);
        stack.PushNumber(message.m_keyAction);
        stack.PushNumber(message.m_sid);
        // Data is set here, because ParseData gives a record a buffer before it is queued, even
        // for an empty body.
        stack.PushBytes(message.Data!.item.Used);
        stack.Call(Arguments, results: 0);
    }
}
