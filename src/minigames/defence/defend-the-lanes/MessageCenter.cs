namespace ZovoDeruzir;

/// <summary>The kinds of the game's messages.</summary>
public enum MessageType
{
    EnergyChange = 1000,
    SellUnit = 1002,
    BuyUnit = 1003,
    BossHit = 1004,
    StartBattle = 1006,
    UnitDie = 1007,
    MoneyGet = 1008,
    ForceDie = 1009,
    EnemyDie = 1010,
    TutFinish = 1011,
    FPSLow = 1012,
    EnergyWarning = 1013,
    EnergyArrive = 1014,
}

/// <summary>One message: its kind and what it carries.</summary>
public sealed class Message(int type, object? body)
{
    public int Type { get; set; } = type;
    public object? Body { get; set; } = body;

    public Message(MessageType type, object? body = null)
        : this((int)type, body) { }
}

/// <summary>
/// The game's own message centre: each kind has a chain of handlers, and a message reaches all of them before
/// <see cref="SendMessage"/> returns. A handler that fails is logged and the others still hear the message.
/// </summary>
public sealed class MessageCenter : RuvMonoSingleton<MessageCenter>
{
    public delegate void messageDelHandle(Message message);

    public readonly Dictionary<int, messageDelHandle?> messageMap = [];

    public void RegisterListener(MessageType type, messageDelHandle? handler) => RegisterListener((int)type, handler);

    /// <summary>Adds the handler at the end of the kind's chain; a handler added twice hears each message twice.</summary>
    public void RegisterListener(int type, messageDelHandle? handler)
    {
        if (handler is null)
            return;
        messageMap.TryGetValue(type, out var chain);
        messageMap[type] = chain + handler;
    }

    public void RemoveListener(MessageType type, messageDelHandle? handler) => RemoveListener((int)type, handler);

    /// <summary>Takes the handler's last registration out of the kind's chain.</summary>
    public void RemoveListener(int type, messageDelHandle? handler)
    {
        if (handler is not null && messageMap.TryGetValue(type, out var chain))
            messageMap[type] = chain - handler;
    }

    public void ClearListener() => messageMap.Clear();

    public void Clear() => ClearListener();

    public void SendMessage(MessageType type, object? body = null) => SendMessage((int)type, body);

    /// <summary>Delivers a message to every handler of its kind, in the order they came; a kind without any gets none.</summary>
    public void SendMessage(int type, object? body = null)
    {
        if (!messageMap.TryGetValue(type, out var chain) || chain is null)
            return;
        var message = new Message(type, body);
        foreach (messageDelHandle handler in chain.GetInvocationList())
            try
            {
                handler(message);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
    }

    /// <summary>The centre of the running game, if it has one; kept for tests, as a part asks <see cref="Of"/>.</summary>
    public static MessageCenter? Current => RuvGame.GetMgr<MessageCenter>();

    /// <summary>The centre of the part's own game, if it has one.</summary>
    public static MessageCenter? Of(Component part) => part.Mgr<MessageCenter>();
}
