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

    public void AddListener(MessageType type, messageDelHandle handler)
    {
        messageMap.TryGetValue((int)type, out var chain);
        messageMap[(int)type] = chain + handler;
    }

    public void RemoveListener(MessageType type, messageDelHandle handler)
    {
        if (messageMap.TryGetValue((int)type, out var chain))
            messageMap[(int)type] = chain - handler;
    }

    public void ClearListener() => messageMap.Clear();

    public void SendMessage(Message message)
    {
        if (!messageMap.TryGetValue(message.Type, out var chain) || chain is null)
            return;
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

    public void SendMessage(MessageType type, object? body = null) => SendMessage(new Message(type, body));

    /// <summary>The centre of the running game, if it has one.</summary>
    public static MessageCenter? Current => RuvGame.GetMgr<MessageCenter>();
}
